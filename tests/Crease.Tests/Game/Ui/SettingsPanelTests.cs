/*
 * Compares three views of each setting that could drift apart: what the panel shows, what audio,
 * display or captions do, and what is stored. Most tests start a PlayRun, open the panel from a
 * level or from home, send clicks or keys, and then assert. The launch test uses a bare GameRun
 * instead, because its preferences have to be in place before Launch. Applied observes the real
 * effect, StoredOnDisk reads the preference file, and Press feeds a key and steps the frame that
 * handles it.
 */
using System.Text.Json;
using Crease.Game.Core;
using Crease.Game.Languages;
using Crease.Game.Ui;
using Crease.Platform.Input;
using Crease.Platform.Interface;
using Crease.Platform.Storage;

namespace Crease.Game.Tests;

/// <summary>
/// The settings panel in the launched game: each toggle stores, applies and logs its setting both
/// ways, the launch applies what is stored, full screen follows the window's own F11, and the
/// panel closes by Esc or its button over home or a level, leaving what lies beneath as it was.
/// </summary>
public sealed class SettingsPanelTests
{
    /// <summary>
    /// The last column is the state with nothing stored, so the first click must lead to its
    /// opposite: music goes off, full screen goes on.
    /// </summary>
    public static TheoryData<string, string, string, bool> Toggles => new()
    {
        // Toggle, stored key, log name, on before the first click.
        { "UISettings/btn_Music", PlayerPreferences.MusicKey, "音乐：", true },
        { "UISettings/btn_Sound", PlayerPreferences.SoundKey, "音效：", true },
        { "UISettings/btn_FullScreen", PlayerPreferences.FullScreenKey, "全屏：", false },
    };

    [Theory]
    [MemberData(nameof(Toggles))]
    public void Each_toggle_stores_applies_and_logs_its_setting_both_ways(string toggle, string key, string logName, bool initially)
    {
        // The run keeps its preferences on disk because the test reads the file itself, not the
        // store in memory.
        using var play = new PlayRun(onDisk: true);
        play.Click("MainUI/btn_Setting");
        Assert.True(play.Shown("UISettings"));
        var shown = play.Session.Screens.Settings;
        Assert.Equal(initially, Applied(play, key));

        // Two clicks, away from the default and back. For music that is off then on, so each state
        // is reached by exactly one click.
        foreach (var on in new[] { !initially, initially })
        {
            play.Click(toggle);

            // Written at the end of the frame of the click, not only at quit.
            Assert.Equal(on ? 1 : 0, StoredOnDisk(play, key));
            // For sound this plays another clip and, after switching off, expects no effect source
            // to be playing, so the clip started by the earlier probe must have ended as well.
            Assert.Equal(on, Applied(play, key));
            // The whole line must match, so the launch's summary line, which holds the same words,
            // is not counted. One match per state means one click logs once.
            Assert.Equal(1, play.Run.Lines().Count(l => l == logName + (on ? "开" : "关")));
            var row = key switch { PlayerPreferences.MusicKey => shown.Music, PlayerPreferences.SoundKey => shown.Sound, _ => shown.FullScreen };
            Assert.Equal((on, on ? "开" : "关"), (row.Shown, row.Word.Value));
            // The track's picture must be the very sprite object the row holds for that state.
            Assert.Same(on ? row.OnSprite : row.OffSprite, row.Track.Sprite);
        }

        // The other two settings were left alone.
        foreach (var other in new[] { PlayerPreferences.MusicKey, PlayerPreferences.SoundKey, PlayerPreferences.FullScreenKey }.Where(k => k != key))
        {
            // A key that was never toggled stays absent, so defaults are applied without being
            // written.
            Assert.False(play.Engine.Prefs.HasKey(other), other);
        }
    }

    [Fact]
    public void The_language_button_switches_every_caption_and_stores_the_choice_both_ways()
    {
        using var play = new PlayRun(onDisk: true);
        play.Click("MainUI/btn_Setting");

        // The order matters: the first click must arrive at English and the second return to
        // Chinese, as both go through the same button.
        foreach (var (language, name, title, on) in new[] { (Language.English, "en", "Settings", "On"), (Language.Chinese, "zh", "设置", "开") })
        {
            play.Click("UISettings/btn_Language");

            Assert.Equal(language, play.Session.Language);
            using (var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(play.Run.DataFolder, PreferenceStore.FileName))))
            {
                Assert.Equal(name, stored.RootElement.GetProperty("strings").GetProperty(LanguagePreference.Key).GetString());
            }

            Assert.Equal(title, Caption(play, "UISettings/Title/Text"));
            Assert.Equal(on, play.Session.Screens.Settings.Music.Word.Value);
            // The expected name comes from the caption table for the language just chosen, so the
            // button's own text must switch too.
            Assert.Equal(Captions.LanguageName.In(language), Caption(play, "UISettings/btn_Language/Text"));
        }
    }

    [Theory]
    [InlineData(-1, -1, -1, "初始设置为：音乐：开，音效：开，全屏：关")]
    [InlineData(0, 0, 1, "初始设置为：音乐：关，音效：关，全屏：开")]
    [InlineData(1, 0, 0, "初始设置为：音乐：开，音效：关，全屏：关")]
    public void The_launch_applies_the_stored_settings_and_says_so(int music, int sound, int fullScreen, string line)
    {
        using var run = new GameRun();
        foreach (var (key, value) in new[] { (PlayerPreferences.MusicKey, music), (PlayerPreferences.SoundKey, sound), (PlayerPreferences.FullScreenKey, fullScreen) })
        {
            // A value of -1 leaves the key out, so the first case checks the defaults: music and
            // sound on, full screen off.
            if (value >= 0)
            {
                run.Engine.Prefs.SetInt(key, value);
            }
        }

        run.Launch();
        run.Engine.Step();
        run.Engine.Step();

        var audio = run.Session.Audio;
        // With -1 meaning absent, "not 0" counts a missing music or sound key as on, while full
        // screen below needs an explicit 1.
        Assert.Equal(music != 0, audio.MusicSource!.IsPlaying);
        // The sound setting shows only when an effect is asked for, so a clip is played before
        // looking at the sources.
        audio.PlayClip(SoundClip.Fold);
        Assert.Equal(sound != 0, audio.EffectSources.Any(s => s.IsPlaying));
        Assert.Equal(fullScreen == 1, run.Engine.Display.FullScreen);
        Assert.Equal(1, run.Lines().Count(l => l == line));
    }

    [Fact]
    public void Full_screen_changed_at_the_window_shows_in_the_open_panel_and_is_stored()
    {
        using var play = new PlayRun(startPlaying: false);
        play.Seconds(1.6f);
        play.Click("startButton");
        play.Seconds(1.2f);
        play.Click("UImain/btn_Setting");
        var toggle = play.Session.Screens.Settings.FullScreen;
        Assert.False(toggle.Shown);

        foreach (var on in new[] { true, false })
        {
            // What the window does on F11, between two frames.
            play.Engine.Display.FullScreen = on;
            play.Frames(1);

            // The fallback of -1 tells a missing key from a stored 0, so switching full screen off
            // must really write 0.
            Assert.Equal((on, on ? 1 : 0), (toggle.Shown, play.Engine.Prefs.GetInt(PlayerPreferences.FullScreenKey, -1)));
            Assert.Equal(1, play.Run.Lines().Count(l => l == (on ? "全屏：开" : "全屏：关")));
        }

        // The panel's toggle goes from what the window shows.
        play.Engine.Display.FullScreen = true;
        play.Frames(1);
        // The loop left full screen off and the window then turned it on. A toggle still working
        // from the old state would switch it on again; the expected result is off.
        play.Click("UISettings/btn_FullScreen");
        Assert.False(play.Engine.Display.FullScreen);
    }

    [Fact]
    public void Over_a_level_the_panel_takes_the_taps_and_keys_and_closes_leaving_the_level_as_it_was()
    {
        // The second level has two lines: one folded, one still to fold.
        using var play = new PlayRun("{\"gameLoop\":1,\"level\":1}");
        var order = play.Control.Board.Level.AcceptedOrders[0];
        play.Fold(order);
        play.Click("MainUI/btn_Setting");

        // This tap would fold the second line, Ctrl+Z would take back the first, and Enter might
        // press something; the open panel has to absorb them all.
        play.TapLine(play.Control.Board.Level.AcceptedOrders[1]);
        Press(play, Key.Z, ctrl: true);
        Press(play, Key.Enter);
        // A second passes so that a fold or undo that had slipped through would have time to show
        // in the history.
        play.Seconds(1f);
        // The history must hold exactly the one fold: a second entry means the tap got through, an
        // empty list means the undo did.
        Assert.Equal([order], play.Control.Board.History);
        Assert.True(play.Shown("UISettings"));

        Press(play, Key.Escape);
        Assert.False(play.Shown("UISettings"));
        Assert.True(play.Logged(SettingsPanel.CloseLog));
        Assert.True(play.Control.IsPlaying && play.Shown("MainUI") && !play.Shown("UImain"));
        Assert.Equal([order], play.Control.Board.History);

        // Keys and taps reach the level again.
        Press(play, Key.Backspace);
        // The undo takes time to play out, so the history is read only once the level is
        // operational again.
        play.UntilOperational();
        Assert.Empty(play.Control.Board.History);
    }

    [Fact]
    public void Over_home_the_close_button_closes_the_panel_and_the_next_esc_asks_to_quit()
    {
        using var play = new PlayRun(startPlaying: false);
        play.Seconds(1.6f);
        play.Click("startButton");
        play.Seconds(1.2f);

        play.Click("UImain/btn_Setting");
        Assert.True(play.Logged(SettingsPanel.OpenLog) && play.Shown("UISettings") && play.Shown("UImain"));
        play.Click("UISettings/btn_Close");
        Assert.False(play.Shown("UISettings"));
        // The button closes one layer only: home stays shown and no quit question appears until
        // Esc is pressed there.
        Assert.True(play.Shown("UImain") && !play.Shown("UIQuitDialog"));

        Press(play, Key.Escape);
        Assert.True(play.Shown("UIQuitDialog"));
    }

    /// <summary>
    /// Reports a setting by its effect, not its stored value. Asking about sound has a side effect,
    /// since it plays a clip; any key other than music or sound is answered from the display's
    /// full-screen state.
    /// </summary>
    private static bool Applied(PlayRun play, string key)
    {
        var audio = play.Session.Audio;
        switch (key)
        {
            case PlayerPreferences.MusicKey:
                return audio.MusicSource!.IsPlaying;
            case PlayerPreferences.SoundKey:
                audio.PlayClip(SoundClip.Fold);
                return audio.EffectSources.Any(s => s.IsPlaying);
            default:
                return play.Engine.Display.FullScreen;
        }
    }

    private static string Caption(PlayRun play, string path) => play.Engine.Scene.Find(path)!.GetComponent<Text>()!.Value;

    /// <summary>
    /// Numbers sit under "ints" in the file, the language under "strings". A key that was never
    /// written makes GetProperty throw, so a missing write fails the test instead of passing as 0.
    /// </summary>
    private static int StoredOnDisk(PlayRun play, string key)
    {
        using var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(play.Run.DataFolder, PreferenceStore.FileName)));
        return stored.RootElement.GetProperty("ints").GetProperty(key).GetInt32();
    }

    /// <summary>
    /// The key is only queued by Feed; the frame stepped afterwards lets the game act on it, so
    /// callers can assert straight away unless an animation follows.
    /// </summary>
    private static void Press(PlayRun play, Key key, bool ctrl = false)
    {
        play.Engine.Keyboard.Feed(key, ctrl);
        play.Frames(1);
    }
}
