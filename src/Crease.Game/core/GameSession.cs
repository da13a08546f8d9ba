using Crease.Game.Languages;
using Crease.Game.Play;
using Crease.Game.Services;
using Crease.Game.Special;
using Crease.Game.Ui;
using Crease.Platform;
using Crease.Platform.Scenes;

namespace Crease.Game.Core;

/// <summary>
/// One launch of the game: the engine, settings and host service it was started with, the
/// player record and the state of play that screens share. Made once per launch and handed to
/// every component through the engine's dependencies (see <see cref="GameComponent"/>).
/// </summary>
public sealed class GameSession
{
    private LevelController? levelController;
    private ScreenRegistry? screens;
    private Navigation? navigation;
    private SoundPlayer? audio;
    private SpecialLevelController? specialLevels;
    private bool saveRequested;
    private bool languageSaveRequested;

    public GameSession(Engine engine, GameSettings settings, IHostService hostService)
    {
        Engine = engine;
        Settings = settings;
        Host = new HostBridge(settings, hostService);
        Tracker = new EventTracker();
        Tracker.AttachTo(engine, settings);
        Saver = new ProgressSaver(engine.Prefs, engine.Log);
        Record = new PlayerRecord(engine.Prefs, engine.Log);
        Language = LanguagePreference.Read(engine.Prefs, engine.Log);
        Preferences = new PlayerPreferences(this);
        engine.FrameEnding += WriteRecordIfChanged;
    }

    public Engine Engine { get; }

    public GameSettings Settings { get; }

    /// <summary>Adverts, screen recording and sharing, through the host service chosen at launch.</summary>
    public HostBridge Host { get; }

    public EventTracker Tracker { get; }

    public PlayerRecord Record { get; }

    /// <summary>Writes the preference store and knows whether the latest write failed.</summary>
    public ProgressSaver Saver { get; }

    /// <summary>The player's settings: music, sound effects, full screen.</summary>
    public PlayerPreferences Preferences { get; }

    public PlayState Play { get; } = new();

    public SpecialLevelState Special { get; } = new();

    /// <summary>The language every caption is shown in: the stored choice, or Chinese.</summary>
    public Language Language { get; private set; }

    /// <summary>The level on screen and its fold moves.</summary>
    public LevelController LevelController => Live(ref levelController);

    /// <summary>Every screen of the authored scene.</summary>
    public ScreenRegistry Screens => Live(ref screens);

    /// <summary>The screen switches.</summary>
    public Navigation Navigation => Live(ref navigation);

    public SoundPlayer Audio => Live(ref audio);

    public SpecialLevelController SpecialLevels => Live(ref specialLevels);

    /// <summary>
    /// Shows every caption of the scene, shown or hidden, in <paramref name="language"/> from now
    /// on, and stores the choice (written at the end of the frame). Log lines, events and stored
    /// values stay as they are.
    /// </summary>
    public void UseLanguage(Language language)
    {
        Language = language;
        languageSaveRequested |= LanguagePreference.Write(Engine.Prefs, language);
        ShowCaptions();
    }

    /// <summary>Writes every caption label of the scene in the session's language.</summary>
    internal void ShowCaptions() =>
        Engine.Scene.Walk(o =>
        {
            foreach (var component in o.Components)
            {
                if (component is CaptionLabel label)
                {
                    label.Render(Language);
                }
            }
        });

    /// <summary>Asks for the record to be written at the end of this frame, with the special levels' live records.</summary>
    public void RequestSave() => saveRequested = true;

    /// <summary>
    /// Writes the record now, with the special levels' live records: at quit, and where a wipe must
    /// reach the disk at once. A failed write does not throw: <see cref="Saver"/> logs it and keeps it.
    /// </summary>
    public void SaveNow()
    {
        if (Special.Records.Count > 0)
        {
            Record.SetSpecialLevelLines(SpecialLevelLines.Encode(Special.Records));
        }

        saveRequested = false;
        Record.Write(Saver);
    }

    private void WriteRecordIfChanged()
    {
        Preferences.FollowDisplay();
        if (saveRequested || Record.HasChanges)
        {
            SaveNow();
        }
        else if (languageSaveRequested)
        {
            Saver.TryWrite();
        }

        languageSaveRequested = false;
    }

    /// <summary>The scene's one live component of type <typeparamref name="T"/>, found once and again after it is destroyed.</summary>
    private T Live<T>(ref T? cached) where T : Component
    {
        if (!Component.IsAlive(cached))
        {
            cached = Engine.Scene.FindFirstComponent<T>()
                ?? throw new InvalidOperationException($"The scene has no \"{typeof(T).Name}\" component.");
        }

        return cached!;
    }
}
