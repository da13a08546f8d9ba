/*
 * Runs the game in its two languages and checks what the labels show and which choice is kept. The
 * switching test gathers the Text components of one running game once, then rereads those same
 * objects after each UseLanguage call, so it sees labels being changed in place. The launch test
 * works on a fresh on-disk run per row: it seeds the preference, launches, steps one frame, then
 * compares the start caption, the preference, the log and the saved file.
 */
using System.Text.Json;
using Crease.Game.Languages;
using Crease.Game.Services;
using Crease.Platform.Interface;
using Crease.Platform.Storage;

namespace Crease.Game.Tests;

public sealed class LanguageTests
{
    /// <summary>
    /// Returns the live components, not their texts, so a caller can read the same labels again
    /// after a switch.
    /// </summary>
    private static List<Text> Labels(PlayRun play)
    {
        var labels = new List<Text>();
        play.Engine.Scene.Walk(o =>
        {
            if (o.GetComponent<Text>() is { } text)
            {
                labels.Add(text);
            }
        });
        return labels;
    }

    /// <summary>
    /// Assert.Single makes a path that matches no object, or more than one, fail here instead of
    /// testing the wrong label.
    /// </summary>
    private static Text Label(PlayRun play, string path) =>
        Assert.Single(play.Engine.Scene.FindAll(path, includeInactive: true)).GetComponent<Text>()!;

    [Fact]
    public void Switching_captions_every_label_shown_or_hidden_and_switching_back_restores_the_Chinese()
    {
        using var play = new PlayRun();
        var labels = Labels(play);
        // Path, text and size are copied out as values, so later changes to the labels leave this
        // snapshot as it was.
        var chinese = labels.Select(t => (t.Owner.Path, t.Value, t.FontSize)).ToList();
        Assert.Equal("关卡 1", play.Session.Screens.Hud.CaptionText.Value);

        play.Session.UseLanguage(Language.English);

        Assert.Equal(Language.English, play.Session.Language);
        Assert.Equal("Level 1", play.Session.Screens.Hud.CaptionText.Value);
        var captioned = 0;
        foreach (var text in labels)
        {
            // The level caption is left out because its text carries a number ("Level 1"), so it
            // is checked by itself above.
            if (text.Owner.GetComponent<CaptionLabel>() is { } label && label.Caption != Captions.LevelNumber)
            {
                Assert.Equal(label.Caption.English, text.Value);
                captioned++;
            }
        }

        // Hidden screens are captioned too, and the home tiles take their smaller English size.
        Assert.True(captioned >= 50, $"only {captioned} captioned labels");
        Assert.Equal("Quit the game?", Label(play, "UIQuitDialog/Title").Value);
        Assert.Equal("Claim x5", Label(play, "btn_GetDoubleAward/Text").Value);
        Assert.Equal(36f, Label(play, "btn_SpecialLevel/Text").FontSize);
        Assert.Equal("0", Label(play, "UImain/MoneyPlate/text_money").Value);

        // A caption set as the game goes comes in the language shown.
        play.Session.Record.SetLevel(3);
        // Level indices start at 0 and the caption at 1, so index 3 reads "Level 4".
        play.Load(3);
        Assert.Equal("Level 4", play.Session.Screens.Hud.CaptionText.Value);

        // The snapshot was taken on level 0; without going back, the level caption would differ
        // from it whatever the language.
        play.Session.Record.SetLevel(0);
        play.Load(0);
        play.Session.UseLanguage(Language.Chinese);

        Assert.Equal(chinese, labels.Select(t => (t.Owner.Path, t.Value, t.FontSize)).ToList());
    }

    /// <summary>
    /// With nothing stored and nothing chosen, the key stays absent. An unknown code such as "fr"
    /// shows Chinese but is left in the preferences unchanged.
    /// </summary>
    public static TheoryData<string?, Language?, string, string?> Choices => new()
    {
        // stored, chosen on the command line, the start button's caption, stored afterwards
        { null, null, "开始游戏", null },
        { null, Language.English, "Play", "en" },
        { null, Language.Chinese, "开始游戏", "zh" },
        { "en", null, "Play", "en" },
        { "en", Language.Chinese, "开始游戏", "zh" },
        { "fr", null, "开始游戏", "fr" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_command_line_choice_wins_over_the_stored_one_for_the_run_and_is_stored(string? stored, Language? chosen, string startCaption, string? storedAfter)
    {
        using var run = new GameRun(onDisk: true);
        // Must come before Launch, which settles the language from this value.
        if (stored is not null)
        {
            run.Engine.Prefs.SetString(LanguagePreference.Key, stored);
        }

        CreaseGame.Launch(run.Engine, HostKind.Detached, run.Settings, chosen);
        run.Engine.Step();

        var start = Assert.Single(run.Engine.Scene.FindAll("UImain/btn_StartGame/Text", includeInactive: true)).GetComponent<Text>()!;
        Assert.Equal(startCaption, start.Value);
        // HasKey tells an absent key, expected as null, from a stored text.
        Assert.Equal(storedAfter, run.Engine.Prefs.HasKey(LanguagePreference.Key) ? run.Engine.Prefs.GetString(LanguagePreference.Key) : null);
        Assert.Equal(stored == "fr", run.Lines().Any(l => l.Contains("stored language \"fr\"", StringComparison.Ordinal)));
        if (chosen is not null)
        {
            // Written by the end of the first frame, not only at quit.
            using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(run.DataFolder, PreferenceStore.FileName)));
            Assert.Equal(storedAfter, file.RootElement.GetProperty("strings").GetProperty(LanguagePreference.Key).GetString());
        }
    }
}
