using Crease.Platform.Storage;

namespace Crease.Game.Core;

/// <summary>
/// The player's settings: music, sound effects and full screen, each stored in the preference
/// store as an int (1 on, 0 off) beside the record and written with it at the end of the frame.
/// A change is applied at once (the sound player, the window through the engine's display) and
/// logged as one line; the launch applies the stored choices again. Full screen also follows the
/// window's own F11, so what is stored, shown and applied never differ.
/// </summary>
public sealed class PlayerPreferences
{
    public const string MusicKey = "musicOn", SoundKey = "soundOn", FullScreenKey = "fullScreen";

    // The log's words: they stay as they are whatever language the panel shows.
    public const string MusicLog = "音乐：", SoundLog = "音效：", FullScreenLog = "全屏：", OnLog = "开", OffLog = "关";
    public const string LaunchLog = "初始设置为：";

    private readonly GameSession session;

    // The full screen last applied or seen: null until the launch has applied the stored choice.
    private bool? fullScreenKnown;

    public PlayerPreferences(GameSession session) => this.session = session;

    public bool Music => Read(MusicKey, true);

    public bool Sound => Read(SoundKey, true);

    public bool FullScreen => Read(FullScreenKey, false);

    private PreferenceStore Prefs => session.Engine.Prefs;

    /// <summary>At launch: the sound player and the window take the stored choices, and one line says what they are.</summary>
    public void ApplyAtLaunch()
    {
        session.Audio.MusicOn = Music;
        session.Audio.EffectsOn = Sound;
        session.Engine.Display.FullScreen = FullScreen;
        fullScreenKnown = FullScreen;
        session.Engine.Log.Info(LaunchLog + MusicLog + Word(Music) + "，" + SoundLog + Word(Sound) + "，" + FullScreenLog + Word(FullScreen));
    }

    public void SetMusic(bool on)
    {
        if (Store(MusicKey, MusicLog, Music, on))
        {
            session.Audio.MusicOn = on;
        }
    }

    public void SetSound(bool on)
    {
        if (Store(SoundKey, SoundLog, Sound, on))
        {
            session.Audio.EffectsOn = on;
        }
    }

    /// <summary>Asks the window for full screen or the window; stored and logged at once.</summary>
    public void SetFullScreen(bool on)
    {
        session.Engine.Display.FullScreen = on;
        FollowDisplay();
    }

    /// <summary>Once a frame: a change the window made itself (F11) is stored and logged like one made in the panel.</summary>
    public void FollowDisplay()
    {
        var shown = session.Engine.Display.FullScreen;
        if (fullScreenKnown is { } known && known != shown)
        {
            fullScreenKnown = shown;
            Store(FullScreenKey, FullScreenLog, FullScreen, shown);
        }
    }

    private static string Word(bool on) => on ? OnLog : OffLog;

    private bool Read(string key, bool fallback) => Prefs.GetInt(key, fallback ? 1 : 0) != 0;

    /// <summary>Stores a changed choice, logs it and asks for the save; false when it is unchanged.</summary>
    private bool Store(string key, string logName, bool stored, bool on)
    {
        if (stored == on)
        {
            return false;
        }

        Prefs.SetInt(key, on ? 1 : 0);
        session.RequestSave();
        session.Engine.Log.Info(logName + Word(on));
        return true;
    }
}
