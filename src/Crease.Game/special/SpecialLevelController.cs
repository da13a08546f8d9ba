using System.Globalization;
using Crease.Game.Core;
using Crease.Platform.Scenes;

namespace Crease.Game.Special;

/// <summary>
/// Owner of the special levels' state, on the scene object "SpecialLevelController": the live
/// records, restored from the player record or the built-in table, and the list of catalogue
/// entries that are not normal levels. Its scene-configured values steer start-up and the
/// offers between levels; the offers and starts are in the other part of this class.
/// </summary>
public sealed partial class SpecialLevelController : GameComponent
{
    /// <summary>Where stored special-level lines that could not be decoded are kept, so nothing is lost.</summary>
    public const string UnreadableLinesName = PlayerRecord.DataName + ".specialLevelData.unreadable";

    /// <summary>When set, every launch starts from the default player record.</summary>
    public bool IsInit;

    /// <summary>Counted wins at which a special level is offered.</summary>
    public int Interval = 3;

    /// <summary>Key of the record the next offer shows; starts at 0 on every launch.</summary>
    public int currentSpecialLevel;

    /// <summary>Catalogue indices of blocked levels, separated by "." (such as "5.17.40"); blank means none.</summary>
    public string ShieldLevel = "";

    /// <summary>The built-in records, all locked: used on a first launch and after a wipe.</summary>
    private readonly List<string> _specialLevelData =
    [
        "0_3_0_0_1_100_0",
        "1_13_0_0_2_1_0",
        "2_23_0_0_1_120_0",
        "3_25_0_0_1_170_0",
        "4_26_0_0_2_2_0",
        "5_27_0_0_2_3_0",
        "6_31_0_0_1_200_0",
        "7_32_0_0_1_230_0",
        "8_60_0_0_2_2_0",
        "9_70_0_0_1_250_0",
        "10_76_0_0_1_200_0",
    ];

    /// <summary>The built-in record lines, for tools that check the catalogue holds every level they play.</summary>
    public IReadOnlyList<string> DefaultSpecialLevelData => _specialLevelData;

    private readonly List<int> SpecialLevelList = new();

    private List<int> ShieldLevelList = new();

    /// <summary>The catalogue index of every record, in record order.</summary>
    public IReadOnlyList<int> GetSpecialLevel => SpecialLevelList;

    /// <summary>The blocked catalogue indices; the single value -1 when none are configured.</summary>
    public IReadOnlyList<int> GetShieldLevel => ShieldLevelList;

    public void InitData()
    {
        InitSpecialLevelData();
        InitShieldLevelData();
        LoadSpecialLevelPaper();
    }

    /// <summary>
    /// Restores the records from the player record, or from the built-in table when it holds
    /// none, and lists their catalogue indices. Stored lines that cannot be decoded give way to
    /// the built-in table; they are kept under <see cref="UnreadableLinesName"/>.
    /// </summary>
    public void InitSpecialLevelData()
    {
        var record = Session.Record;
        Session.Special.Records.Clear();
        if (record.SpecialLevelLines.Count == 0)
        {
            Session.Special.Records = SpecialLevelLines.Decode(_specialLevelData);
        }
        else
        {
            Session.Special.Records = DecodeStored(record);
            Session.Special.WinsSinceOffer = record.WinsSinceOffer;
        }

        SpecialLevelList.Clear();
        foreach (var entry in Session.Special.Records.Values)
        {
            SpecialLevelList.Add(entry.Level);
        }
    }

    public void InitShieldLevelData() => ShieldLevelList = ParseString(ShieldLevel);

    /// <summary>True when catalogue index <paramref name="id"/> is neither a special nor a blocked level.</summary>
    public bool IsNormalLevel(int id)
    {
        if (SpecialLevelList.Count == 0 || ShieldLevelList.Count == 0)
        {
            InitSpecialLevelData();
            InitShieldLevelData();
        }

        return !SpecialLevelList.Contains(id) && !ShieldLevelList.Contains(id);
    }

    /// <summary>
    /// The key of the first locked record at or after <paramref name="index"/>, wrapping to 0;
    /// when none is locked, sets <see cref="Session.Special.NoneLeftLocked"/> and returns 0.
    /// </summary>
    public int DiGui(int index)
    {
        while (true)
        {
            if (IsLevelNull())
            {
                Session.Special.NoneLeftLocked = true;
                return 0;
            }

            var key = index < Session.Special.Records.Count ? index : 0;
            if (Session.Special.Records[key].UnlockedFlag != 1)
            {
                return key;
            }

            index = key + 1;
        }
    }

    /// <summary>True when no record is locked, also when there are no records.</summary>
    public bool IsLevelNull()
    {
        foreach (var entry in Session.Special.Records.Values)
        {
            if (entry.UnlockedFlag != 1)
            {
                return false;
            }
        }

        return true;
    }

    protected override void Awake() => InitData();

    protected override void Start() => InitSpecialLevelData();

    private static List<int> ParseString(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return [-1];
        }

        var pieces = text.Split('.');
        var values = new List<int>(pieces.Length);
        foreach (var piece in pieces)
        {
            values.Add(int.Parse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
        }

        return values;
    }

    /// <summary>
    /// The stored records; lines that cannot be decoded are set aside and the built-in table
    /// takes their place in the record too, so the next start reads it without complaint and
    /// the next save writes it.
    /// </summary>
    private Dictionary<int, SpecialLevelRecord> DecodeStored(PlayerRecord record)
    {
        try
        {
            return SpecialLevelLines.Decode(record.SpecialLevelLines);
        }
        catch (Exception e) when (e is IndexOutOfRangeException or FormatException or OverflowException or ArgumentException)
        {
            Engine.Prefs.SetString(UnreadableLinesName, string.Join("\n", record.SpecialLevelLines));
            Log.Warning($"stored special levels are unreadable ({e.Message}); starting from the built-in table, the lines are kept under \"{UnreadableLinesName}\"");
            var defaults = SpecialLevelLines.Decode(_specialLevelData);
            record.SetSpecialLevelLines(SpecialLevelLines.Encode(defaults));
            return defaults;
        }
    }
}
