/*
 * Launches the real game scene and checks that its labels fit their rectangles, using CaptionFit
 * with the fonts loaded from the content folder. The constructor launches the game and steps it
 * once, so every test case starts from a fresh scene. The tests then set a language or a text and
 * read the labels only afterwards, as the values change with it. A last theory feeds in texts that
 * are too long, to prove that the check can fail.
 */
using Crease.Desktop.Interface;
using Crease.Game.Languages;
using Crease.Game.Play;
using Crease.Game.Tests;
using Crease.Platform.Content;
using Crease.Platform.Interface;
using FontStashSharp;

namespace Crease.Tests.Desktop.Interface;

/// <summary>Every label of the real scene, shown or hidden, measured with the window's font and line breaker in each language.</summary>
public sealed class CaptionFitTests : IDisposable
{
    private readonly GameRun run = new();
    private readonly FontSystem fonts = FontChain.Load(ResourceStore.DefaultRoot);

    public CaptionFitTests()
    {
        run.Launch();
        run.Engine.Step();
    }

    public void Dispose()
    {
        fonts.Dispose();
        run.Dispose();
    }

    private List<Text> Labels()
    {
        var labels = new List<Text>();
        run.Engine.Scene.Walk(o =>
        {
            if (o.GetComponent<Text>() is { } text)
            {
                labels.Add(text);
            }
        });
        return labels;
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Chinese)]
    public void Every_caption_fits_its_label(Language language)
    {
        run.Session.UseLanguage(language);
        var fit = new CaptionFit(fonts);
        // Problems are gathered over all labels, so one failure lists every caption to mend.
        var problems = new List<string>();
        foreach (var text in Labels())
        {
            fit.Check(text, problems);
        }

        // The level plate changes as the game goes: the last level's number, then a special level.
        var hud = run.Session.Screens.Hud;
        // Levels count from zero, so the last one is Count - 1. The label changes only through
        // UpdateLevelText, so it is called after each change and before each check.
        run.Session.Record.SetLevel(LevelCatalogue.Load(run.Engine.Resources).Levels.Count - 1);
        hud.UpdateLevelText();
        fit.Check(hud.CaptionText, problems);
        run.Session.Special.InSpecialLevel = true;
        hud.UpdateLevelText();
        fit.Check(hud.CaptionText, problems);

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void In_English_no_label_is_left_in_Chinese()
    {
        run.Session.UseLanguage(Language.English);

        // U+2E80 is where the CJK blocks begin, and CaptionFit uses the same bound for wide
        // characters.
        var left = Labels().Where(t => t.Value.Any(c => c >= '\u2E80')).Select(t => $"{t.Owner.Path} \"{t.Value}\"").ToList();

        Assert.True(left.Count == 0, "captions not in the table: " + string.Join(", ", left));
    }

    /// <summary>
    /// The same sentence fails in two ways: wrapped, it becomes too many lines; unwrapped, it stays
    /// one line that is too wide.
    /// </summary>
    public static TheoryData<string, string, bool, string> TooLong => new()
    {
        { "UImain/btn_StartGame/Text", "Start playing the game right now", true, "2 line(s) are" },
        { "UImain/btn_StartGame/Text", "Start playing the game right now", false, "a line is" },
        { "UImain/btn_StartGame/Text", "Unbelievablyunbreakableword", true, "a word is cut" },
        { "UISubjectSet/Panel/Body", "One\nTwo\nThree\nFour\nFive", true, "5 line(s) are" },
    };

    [Theory]
    [MemberData(nameof(TooLong))]
    public void A_caption_too_long_for_its_label_is_found(string path, string value, bool wraps, string problem)
    {
        // Hidden objects are searched too, and the path must match exactly one.
        var text = Assert.Single(run.Engine.Scene.FindAll(path, includeInactive: true)).GetComponent<Text>()!;
        text.Value = value;
        text.Wrap = wraps;
        var problems = new List<string>();

        new CaptionFit(fonts).Check(text, problems);

        Assert.Contains(problems, p => p.Contains(problem, StringComparison.Ordinal));
    }
}
