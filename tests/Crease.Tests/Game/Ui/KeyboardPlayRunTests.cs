using System.Text.Json;
using Crease.Tests.Support;

namespace Crease.Game.Tests;

/// <summary>
/// The real program, run headless with scripted key presses in a level: Ctrl+Z and Backspace take
/// back the latest fold as a tap on its flap does, H asks for the hint as its button does, and a
/// key acts only on the screen on top.
/// </summary>
public sealed class KeyboardPlayRunTests : IDisposable
{
    // The second level: two side flaps beyond the lines x = ±1.7. Its right flap turns over line 0
    // onto the middle, so a tap where it lay finds no paper until the fold is taken back.
    private const string SecondLevelRecord = "{\"gameLoop\":1,\"level\":1}";

    private const string IntoTheLevel = """
        wait 1.6
        click startButton
        wait 1.2
        click UImain/btn_StartGame
        wait 0.5

        """;

    private const string FoldRightFlap = "tap 1.9 0\n";
    private const string Folded = "本次折叠的为：0";
    private const string PhaseShown = "目前的折纸阶段为";

    private readonly TempFolder data = new();

    public KeyboardPlayRunTests() =>
        File.WriteAllText(data.File("prefs.json"), JsonSerializer.Serialize(new { strings = new { Data = SecondLevelRecord } }));

    public void Dispose() => data.Dispose();

    /// <summary>
    /// After the fold and the keys, a second tap where the flap lay folds again only if the flap
    /// is back; each finished fold or undo shows the phase once.
    /// </summary>
    [Theory]
    [InlineData("wait 1.5\nkey ctrl+z", true)]
    [InlineData("wait 1.5\nkey backspace", true)]
    [InlineData("wait 1.5\nkey z", false)]
    [InlineData("frames 3\nkey ctrl+z", false)]
    [InlineData("frames 3\nkey backspace\nkey ctrl+z", false)]
    [InlineData("wait 1.5\nclick MainUI/btn_Collection\nwait 0.5\nkey ctrl+z\nkey backspace\nwait 1\nclick CollectionUI/btn_Back", false)]
    [InlineData("wait 1.5\nclick MainUI/btn_Background\nwait 0.5\nkey ctrl+z\nwait 1\nkey escape", false)]
    [InlineData("wait 1.5\nclick MainUI/btn_Collection\nwait 0.5\nkey escape\nwait 0.5\nkey ctrl+z", true)]
    [InlineData("wait 1.5\nclick MainUI/btn_Setting\nwait 0.3\nkey ctrl+z\nkey backspace\nwait 1\nkey escape", false)]
    [InlineData("wait 1.5\nclick MainUI/btn_Setting\nwait 0.3\nkey escape\nwait 0.3\nkey ctrl+z", true)]
    public void The_undo_keys_take_back_the_latest_fold_only_where_a_tap_on_its_flap_would(string keys, bool takenBack)
    {
        var result = Run(IntoTheLevel + FoldRightFlap + keys + "\nwait 1.5\n" + FoldRightFlap + "wait 1.5");

        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Equal(takenBack ? (2, 3) : (1, 1), (Count(result.Stdout, Folded), Count(result.Stdout, PhaseShown)));
    }

    [Fact]
    public void Esc_over_the_level_without_a_cover_goes_home_as_the_home_button_does()
    {
        var result = Run(IntoTheLevel + FoldRightFlap + "wait 1.5\nkey escape\nwait 0.5\nclick UImain/btn_StartGame\nwait 0.5");

        // Loads: the launch, the start, the home button's replay from the level's start, the start again.
        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Equal(4, Count(result.Stdout, "Load Level 1"));
        Assert.Equal(2, Count(result.Stdout, "按下了开始"));
    }

    [Fact]
    public void H_asks_for_the_hint_as_its_button_does()
    {
        // The hint's video plays, then the hint leads the folds; it ends logging where it parked the finger.
        var result = Run(IntoTheLevel + "key h\nwait 3.5\nsolve\nwait 1");

        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Contains("激励视频已关闭，看完：True", result.Stdout);
        Assert.Contains("指示的坐标=", result.Stdout);
    }

    [Theory]
    [InlineData("click MainUI/btn_Collection\nwait 0.5")]
    [InlineData("click MainUI/btn_Background\nwait 0.5")]
    [InlineData("key escape\nframes 2")]
    public void H_asks_for_nothing_while_a_screen_covers_the_level(string cover)
    {
        var result = Run(IntoTheLevel + cover + "\nkey h\nwait 0.5");

        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.DoesNotContain("广告已加载", result.Stdout);
    }

    [Fact]
    public void Esc_over_the_hints_video_closes_the_video_only_and_grants_nothing()
    {
        var result = Run(IntoTheLevel + "key h\nwait 1\nkey escape\nwait 3\n" + FoldRightFlap + "wait 1.5");

        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Contains("激励视频已关闭，看完：False", result.Stdout);
        // Still in the level, which takes taps again: no reload, and the flap folds.
        Assert.Equal((2, 1), (Count(result.Stdout, "Load Level 1"), Count(result.Stdout, Folded)));
    }

    private static int Count(string text, string line) => text.Split('\n').Count(l => l.StartsWith(line, StringComparison.Ordinal));

    private CreaseProcess.Result Run(string script) =>
        CreaseProcess.Run(script + "\nquit\n", "--headless", "--data-dir", data.Path, "--script", "-");
}
