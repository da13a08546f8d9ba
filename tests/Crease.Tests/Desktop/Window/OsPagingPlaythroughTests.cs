using System.Globalization;
using Crease.Desktop.Cli;
using Crease.Tests.Support;
using static Crease.Tests.Desktop.Window.PointerPlayer;

namespace Crease.Tests.Desktop.Window;

/// <summary>
/// The special-level picker's pages in the real window, turned only through the X server (xdotool):
/// a swipe with the button held, the wheel both ways and the page dots, each page read back from
/// what the server shows in the window (xwd) against its reference picture.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class OsPagingPlaythroughTests
{
    private const double StillSimilarity = 0.995;

    // X's wheel buttons: 4 rolls away from the player, 5 towards.
    private const string WheelAway = "4";
    private const string WheelTowards = "5";

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(0.5);

    private static string References([System.Runtime.CompilerServices.CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(source)!, "References");

    [WindowFact(NeedsXdotool = true, NeedsXwd = true)]
    public void TheSwipeTheWheelAndTheDotsTurnThePickersPages()
    {
        using var run = new WindowRun(WindowRun.ReturningPlayer);
        using var game = new RunningWindow(run.StartInfo());
        var window = PastTheSplash(game);

        // The home screen's special-level button.
        Click(window, ReferenceToWindow(-150f, -30f));
        Thread.Sleep(TimeSpan.FromSeconds(1.2));
        var first = Step(window, "picker-page-1");

        // A swipe to the left with the button held all the way: the page turns while the button
        // is still down, before it is let go.
        Xdotool.Run("mousemove", "--window", window, "420", "480");
        Xdotool.Run("mousedown", "1");
        for (var x = 380; x >= 140; x -= 40)
        {
            Thread.Sleep(30);
            Xdotool.Run("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), "480");
        }

        WaitFor(game, "左=1", 1);
        Xdotool.Run("mouseup", "1");
        Thread.Sleep(Settle);
        var second = Step(window, "picker-page-2");
        var change = FrameComparer.Compare(first, second);
        Assert.True(change.Similarity < 0.98, $"the page turn changed only {change.DifferingPixels} pixels of the window");

        // One notch away from the player turns back, one towards turns on again.
        Wheel(window, WheelAway);
        WaitFor(game, "右=0", 1);
        Thread.Sleep(Settle);
        var back = Step(window, "picker-page-1");
        Assert.True(FrameComparer.Compare(first, back).Similarity >= StillSimilarity, "the wheel did not bring the first page back as it was");
        Wheel(window, WheelTowards);
        WaitFor(game, "左=1", 2);
        Thread.Sleep(Settle);
        Step(window, "picker-page-2");

        // The dots, 64 reference pixels apart under the panel, clicked above their drawn edge.
        Click(window, ReferenceToWindow(-32f, -494f));
        WaitFor(game, "右=0", 2);
        Thread.Sleep(Settle);
        Step(window, "picker-page-1");
        Click(window, ReferenceToWindow(32f, -494f));
        WaitFor(game, "左=1", 3);
        Thread.Sleep(Settle);
        Step(window, "picker-page-2");

        Assert.Equal(CreaseProgram.Ok, game.Terminate());
    }

    // Over the middle of the page of slots, off the dots.
    private static void Wheel(string window, string button)
    {
        var (x, y) = ReferenceToWindow(0f, 60f);
        Xdotool.Run("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        Xdotool.Run("click", button);
    }

    private static Frame Step(string window, string name)
    {
        var shot = WindowCapture.Take(window);
        FrameComparer.AssertSimilar(Path.Combine(References(), name + ".png"), shot, name, StillSimilarity);
        return shot;
    }
}
