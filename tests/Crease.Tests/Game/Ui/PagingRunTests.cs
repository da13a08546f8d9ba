using System.Globalization;
using System.Text.Json;
using Crease.Tests.Support;

namespace Crease.Game.Tests;

/// <summary>
/// The real program, run headless: the paged screens turn their pages by the wheel, by their
/// dots and by swipes alike, each turn read back from the page-turn lines of the log.
/// </summary>
public sealed class PagingRunTests(ElevenPapers content) : IClassFixture<ElevenPapers>, IDisposable
{
    private const string Opening = "wait 1.6\nclick startButton\nwait 1.2\n";
    private const string Workshop = Opening + "click UImain/btn_DIY\nclick UIStartDIY/Panel/btn_start\nwait 4\n";

    // A page dot is 40 reference pixels; these taps land 26 above a dot's centre, off the drawn
    // dot but on its larger target.
    private const float AboveTheDot = 26f;

    private static readonly Dictionary<string, PagedScreen> Screens = new()
    {
        // Two pages of special levels; the dots 24 apart under the panel.
        ["picker"] = new(Opening + "click UImain/btn_SpecialLevel\nwait 0.3\n", 540f, 1100f, -520f, 24f, 2),
        // Eleven papers: two pages; the dots 16 apart under the grid.
        ["papers"] = new(Workshop, 540f, 660f, -626f, 16f, 2),
        // Nineteen creations: four pages.
        ["history"] = new(Workshop + "click UIDIY/btn_history\nwait 0.3\n", 540f, 960f, -690f, 16f, 4),
    };

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    // Actions: "wheel N" notches over the grid (negative: rolled towards the player), "dot K" a
    // tap on the K-th dot, "swipe" a drag to the left, "rest" a pause longer than the wheel's rest.
    [Theory]
    [InlineData("picker", "wheel -1", "左=1")]
    [InlineData("picker", "wheel 1", "")]
    [InlineData("picker", "wheel -1, rest, wheel -1, rest, wheel 1", "左=1 右=0")]
    [InlineData("picker", "dot 2, dot 2, dot 1", "左=1 右=0")]
    [InlineData("picker", "swipe, rest, wheel 1, dot 2", "左=1 右=0 左=1")]
    [InlineData("papers", "wheel -1, rest, wheel -1", "左=1:2 左=1:2")]
    [InlineData("papers", "wheel 1", "右=0:2")]
    [InlineData("papers", "dot 2, dot 1", "左=1:2 右=0:2")]
    [InlineData("history", "wheel -1, wheel -1, wheel -1, wheel -1", "左=1")]
    [InlineData("history", "wheel -0.25, wheel -0.25, wheel -0.25, wheel -0.25", "左=1")]
    [InlineData("history", "wheel -1, rest, wheel -1, rest, wheel 1", "左=1 左=2 右=1")]
    [InlineData("history", "dot 4, dot 2", "左=3 右=1")]
    [InlineData("history", "swipe, dot 1", "左=1 右=0")]
    public void PagesTurnByTheWheelTheDotsAndSwipesWithTheSameLogLines(string screen, string actions, string turns)
    {
        var paged = Screens[screen];
        var script = paged.Opening + string.Join('\n', actions.Split(", ").Select(paged.Command)) + "\nquit\n";
        File.WriteAllText(data.File("prefs.json"), JsonSerializer.Serialize(new { strings = new { Data = NineteenCreations() } }));

        var result = CreaseProcess.Run(script, "--headless", "--host", "desktop", "--content", content.Root, "--data-dir", data.Path, "--script", "-");

        Assert.True(result.ExitCode == 0, result.Stderr);
        var logged = result.Stdout.Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.StartsWith("左=", StringComparison.Ordinal) || line.StartsWith("右=", StringComparison.Ordinal));
        Assert.Equal(turns, string.Join(' ', logged));
    }

    private static string NineteenCreations()
    {
        var creations = Enumerable.Range(0, 19).Select(i => string.Create(CultureInfo.InvariantCulture, $"\"{i}_{i % 5}_{i % 6}\""));
        return "{\"gameLoop\":1,\"divData\":[" + string.Join(',', creations) + "]}";
    }

    /// <param name="WheelX">where the wheel turns and swipes start, in script coordinates (reference pixels from the bottom-left)</param>
    /// <param name="DotY">the dots' centre height, in reference pixels from the canvas centre</param>
    private sealed record PagedScreen(string Opening, float WheelX, float WheelY, float DotY, float DotSpacing, int Pages)
    {
        private const float DotSide = 40f;

        public string Command(string action)
        {
            var (verb, argument) = (action.Split(' ')[0], action.Split(' ').ElementAtOrDefault(1));
            return verb switch
            {
                "wheel" => Format($"wheel {WheelX} {WheelY} {argument}"),
                "dot" => Dot(int.Parse(argument!, CultureInfo.InvariantCulture)),
                "swipe" => Format($"drag {WheelX} {WheelY} {WheelX - 60f} {WheelY} 6"),
                "rest" => "wait 0.3",
                _ => throw new ArgumentException("unknown action " + action),
            };
        }

        // The row of dots is centred; a tap takes world units, 120 reference pixels each.
        private string Dot(int number)
        {
            var x = (number - 1 - (Pages - 1) / 2f) * (DotSide + DotSpacing);
            return Format($"tap {x / 120f} {(DotY + AboveTheDot) / 120f}");
        }

        private static string Format(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
    }
}
