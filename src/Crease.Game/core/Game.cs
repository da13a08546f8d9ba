using System.Text.Json;
using Crease.Game.Core;
using Crease.Game.Services;
using Crease.Game.Special;
using Crease.Platform;
using Crease.Platform.Storage;

// Game lives in the root namespace: under any Crease.* namespace the simple name "Game" would
// otherwise resolve to the namespace Crease.Game rather than to this class.
namespace Crease.Game;

/// <summary>
/// Run-wide state shared by every screen: the player record, its view model, the play flags and
/// counters, and the engine, settings and host service captured at launch. Loads and saves the record.
/// </summary>
public static class Game
{
    public const string DataName = "Data";

    /// <summary>Where a stored record that could not be read is kept, so nothing is lost.</summary>
    public const string UnreadableDataName = DataName + ".unreadable";

    public const string savePath = "UserData.dat";

    public static bool initialized;

    /// <summary>No level has been started from the home screen yet in this run.</summary>
    public static bool isFirstOpenGame = true;

    /// <summary>Number of normal levels, until the level controller knows the real count.</summary>
    public static int maxLevel = 99;

    public static bool isTiping;

    public static bool isGameClear;

    public static int levelPass;

    /// <summary>Real time since start, in seconds, at which the current level began.</summary>
    public static float gameLevelTime;

    /// <summary>Index of the background being earned now; -1 when none is left.</summary>
    public static int currentLockBG = -1;

    private static Engine? engine;
    private static GameSettings? settings;
    private static IHostService? hostService;
    private static UserData? data;
    private static GameViewModel? viewModel;
    private static SpecialLevelController? controller;

    /// <summary>The engine of this run, captured at launch.</summary>
    public static Engine Engine => engine ?? throw NotLaunched();

    public static GameSettings Settings => settings ?? throw NotLaunched();

    /// <summary>The host platform service the bridge delegates to, chosen at launch.</summary>
    public static IHostService HostService => hostService ?? throw NotLaunched();

    /// <summary>The player record; exists from <see cref="Init"/> on and is never replaced.</summary>
    public static UserData userData => data ?? throw new InvalidOperationException("The player record is read before Game.Init has run.");

    /// <summary>The view model over the record, bound by start-up.</summary>
    public static GameViewModel model
    {
        get => viewModel ?? throw new InvalidOperationException("The view model is read before start-up has bound it.");
        set => viewModel = value;
    }

    public static SpecialLevelController specialLevelController =>
        controller ?? throw new InvalidOperationException("The special-level controller is read before Game.Init has run.");

    /// <summary>The engine's persistent data folder and the record's file name; nothing reads or writes this file.</summary>
    public static string SavePath => (Engine.Options.DataFolder ?? DataFolder.Default()) + "/" + savePath;

    /// <summary>Once per run: finds the special-level controller, creates the default record and loads the stored one over it.</summary>
    public static void Init()
    {
        if (initialized)
        {
            return;
        }

        controller = Engine.Scene.Find("SpecialLevelController")?.GetComponent<SpecialLevelController>()
            ?? throw new InvalidOperationException("The scene has no \"SpecialLevelController\" object with its component.");
        data = new UserData();
        initialized = true;
        Load();
    }

    /// <summary>
    /// Applies the stored record onto the current one. The text is parsed whole before anything
    /// is applied; a text that is not a valid record leaves the record as it was and is kept
    /// under <see cref="UnreadableDataName"/>.
    /// </summary>
    public static void Load()
    {
        var prefs = Engine.Prefs;
        if (!prefs.HasKey(DataName))
        {
            return;
        }

        var text = prefs.GetString(DataName);
        UserData? stored;
        string? problem;
        try
        {
            stored = JsonSerializer.Deserialize(text, GameJson.Default.UserData);
            problem = stored is null ? "it holds null" : stored.IsComplete() ? null : "a list or list entry is null";
        }
        catch (JsonException e)
        {
            stored = null;
            problem = e.Message;
        }

        if (problem is not null)
        {
            prefs.SetString(UnreadableDataName, text);
            Engine.Log.Warning($"stored player record is unreadable ({problem}); starting from the defaults, its text is kept under \"{UnreadableDataName}\"");
            return;
        }

        userData.CopyFrom(stored!);
        RecordBounds.FitBackgrounds(userData, Rewards.BGData.Load(Engine.Resources).data.Count, Engine.Log);
        Engine.Log.Info("我保存了");
    }

    /// <summary>Writes the special-level table into the record, stores the record and flushes the preference store.</summary>
    public static void Save()
    {
        var table = SpecialLevelController.SpeLevelDis;
        if (table.Count > 0)
        {
            userData.specialLevelData = HelpClass.Instance.SaveSpecialLevelData(table);
        }

        Engine.Prefs.SetString(DataName, JsonSerializer.Serialize(userData, GameJson.Default.UserData));
        Engine.Prefs.Save();
    }

    /// <summary>Captures what this run's static code needs from the host.</summary>
    internal static void Attach(Engine runEngine, GameSettings runSettings, IHostService runHost)
    {
        engine = runEngine;
        settings = runSettings;
        hostService = runHost;
    }

    /// <summary>Puts every run-wide static value of the game back to its initial value.</summary>
    internal static void ResetRunState()
    {
        initialized = false;
        isFirstOpenGame = true;
        maxLevel = 99;
        isTiping = false;
        isGameClear = false;
        levelPass = 0;
        gameLevelTime = 0f;
        currentLockBG = -1;
        engine = null;
        settings = null;
        hostService = null;
        data = null;
        viewModel = null;
        controller = null;
        RunReset.RunAll();
    }

    private static InvalidOperationException NotLaunched() => new("The game has not been launched.");
}
