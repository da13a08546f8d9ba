using System.Globalization;
using Crease.Game.Core;
using Crease.Game.Play;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Special;

/// <summary>
/// Owner of the special levels' state, on the scene object "SpecialLevelController": the live
/// records, restored from the player record or the built-in table, the catalogue entries and
/// pictures of the special levels, and which catalogue entries are not normal levels. Its
/// scene-configured values steer start-up and the offers between levels (<see cref="Offers"/>).
/// </summary>
public sealed class SpecialLevelController : GameComponent
{
    /// <summary>Where stored special-level lines that could not be decoded are kept, so nothing is lost.</summary>
    public const string UnreadableLinesName = PlayerRecord.DataName + ".specialLevelData.unreadable";

    /// <summary>When set, every launch starts from the default player record.</summary>
    public bool ResetOnLaunch;

    /// <summary>Counted wins at which a special level is offered.</summary>
    public int Interval = 3;

    /// <summary>Catalogue indices of blocked levels, separated by "." (such as "5.17.40"); blank means none.</summary>
    public string BlockedLevelsText = "";

    /// <summary>The catalogue entries of the records, in record order.</summary>
    public List<LevelDefinition> LevelEntries = new();

    /// <summary>The built-in records, all locked: used on a first launch and after a wipe.</summary>
    private readonly List<string> defaultLines =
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

    private readonly List<int> levelIndices = new();

    private List<int> blockedIndices = new();

    private SpecialLevelOffers? offers;

    /// <summary>The built-in record lines, for tools that check the catalogue holds every level they play.</summary>
    public IReadOnlyList<string> DefaultLines => defaultLines;

    /// <summary>The catalogue index of every record, in record order.</summary>
    public IReadOnlyList<int> LevelIndices => levelIndices;

    /// <summary>The blocked catalogue indices; the single value -1 when none are configured.</summary>
    public IReadOnlyList<int> BlockedIndices => blockedIndices;

    /// <summary>The offers between normal levels and the starts of special levels.</summary>
    public SpecialLevelOffers Offers => offers ??= new SpecialLevelOffers(Session, this);

    public void InitData()
    {
        RestoreRecords();
        ReadBlockedLevels();
        LoadLevelEntries();
    }

    /// <summary>
    /// Restores the records from the player record, or from the built-in table when it holds
    /// none, and lists their catalogue indices. Stored lines that cannot be decoded give way to
    /// the built-in table; they are kept under <see cref="UnreadableLinesName"/>.
    /// </summary>
    public void RestoreRecords()
    {
        var record = Session.Record;
        Session.Special.Records.Clear();
        if (record.SpecialLevelLines.Count == 0)
        {
            Session.Special.Records = SpecialLevelLines.Decode(defaultLines);
        }
        else
        {
            Session.Special.Records = DecodeStored(record);
            Session.Special.WinsSinceOffer = record.WinsSinceOffer;
        }

        levelIndices.Clear();
        foreach (var entry in Session.Special.Records.Values)
        {
            levelIndices.Add(entry.Level);
        }
    }

    public void ReadBlockedLevels() => blockedIndices = ParseBlocked(BlockedLevelsText);

    /// <summary>True when catalogue index <paramref name="id"/> is neither a special nor a blocked level.</summary>
    public bool IsNormalLevel(int id)
    {
        if (levelIndices.Count == 0 || blockedIndices.Count == 0)
        {
            RestoreRecords();
            ReadBlockedLevels();
        }

        return !levelIndices.Contains(id) && !blockedIndices.Contains(id);
    }

    /// <summary>
    /// The key of the first locked record at or after <paramref name="index"/>, wrapping to 0;
    /// when none is locked, sets <see cref="SpecialLevelState.NoneLeftLocked"/> and returns 0.
    /// </summary>
    public int NextLockedKey(int index)
    {
        while (true)
        {
            if (NoneLocked())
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
    public bool NoneLocked()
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

    /// <summary>Loads the catalogue and keeps the entries of the special levels.</summary>
    public void LoadLevelEntries()
    {
        LevelEntries.Clear();
        var catalogue = LevelCatalogue.Load(Engine.Resources);
        for (var i = 0; i < catalogue.Levels.Count; i++)
        {
            if (levelIndices.Contains(i))
            {
                LevelEntries.Add(catalogue.Levels[i]);
            }
        }
    }

    /// <summary>The picture of the special level at catalogue index <paramref name="id"/>; null for any other level.</summary>
    public Sprite? LoadSpecialLevelImg(int id)
    {
        var k = levelIndices.IndexOf(id);
        return k < 0 || k >= LevelEntries.Count ? null : PictureOf(LevelEntries[k]);
    }

    protected override void Awake() => InitData();

    protected override void Start() => RestoreRecords();

    // The picture under the main paper's centre marker, as every level's paper carries it.
    private static Sprite? PictureOf(LevelDefinition level) => level.Template is PaperTemplate paper ? paper.MainPaper.Picture : null;

    private static List<int> ParseBlocked(string text)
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
            var defaults = SpecialLevelLines.Decode(defaultLines);
            record.SetSpecialLevelLines(SpecialLevelLines.Encode(defaults));
            return defaults;
        }
    }
}
