using System.Globalization;
using Crease.Desktop.Cli;
using Crease.Tests.Support;
using static Crease.Tests.Desktop.Window.PointerPlayer;

namespace Crease.Tests.Desktop.Window;

/// <summary>
/// The mouse over the home screen's start button in the real window, moved by the X server
/// (xdotool) and judged by what the server shows (xwd, and the cursor through XFIXES): the
/// button lifts and lightens under it with the hand, and settles with the arrow once it leaves.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class OsHoverPlaythroughTests
{
    // The start button is 520 × 150 reference pixels about (0, 250): half that in the window.
    // Its lifted drawing reaches a few pixels beyond; the box leaves room for that.
    private const int BoxLeft = 270 - 130 - 8, BoxRight = 270 + 130 + 8, BoxTop = 355 - 38 - 8, BoxBottom = 355 + 38 + 8;

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(0.6);

    [WindowFact(NeedsXdotool = true, NeedsXwd = true)]
    public void TheStartButtonLiftsUnderTheMouseWithTheHandAndSettlesWithTheArrowWhenItLeaves()
    {
        using var run = new WindowRun(WindowRun.ReturningPlayer);
        using var game = new RunningWindow(run.StartInfo());
        var window = PastTheSplash(game);

        // Beside the ribbon and above the button: nothing there takes a click.
        var aside = ReferenceToWindow(-400f, 420f);
        var (rest, arrow) = RestAt(window, aside);
        var (hovered, hand) = RestAt(window, ReferenceToWindow(0f, 250f));
        var (left, arrowAgain) = RestAt(window, aside);

        var (inside, outside) = Differing(rest, hovered);
        Assert.True(inside > 500, $"under the mouse only {inside} pixels of the start button changed");
        Assert.True(outside == 0, $"hovering the start button changed {outside} pixels elsewhere in the window");
        var lighter = MeanGrey(hovered) - MeanGrey(rest);
        Assert.True(lighter > 2.0, $"the hovered start button is {lighter:0.00} grey levels lighter on average, not clearly lighter");
        var settled = FrameComparer.Compare(rest, left);
        Assert.True(settled.DifferingPixels == 0, $"{settled.DifferingPixels} pixels still differ once the mouse has left the button");

        Assert.True(hand != arrow, $"the cursor over the start button is the one beside it: {hand}");
        Assert.Equal(arrow, arrowAgain);
        if (arrow.Name.Length > 0)
        {
            // A themed cursor carries the name the window asked for.
            Assert.Contains(hand.Name, new[] { "pointer", "hand", "hand1", "hand2", "pointing_hand" });
        }

        Assert.Equal(CreaseProgram.Ok, game.Terminate());
    }

    private static (Frame Shot, XCursorShape Cursor) RestAt(string window, (int X, int Y) at)
    {
        Xdotool.Run("mousemove", "--window", window, at.X.ToString(CultureInfo.InvariantCulture), at.Y.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(Settle);
        return (WindowCapture.Take(window), XCursorShape.Current());
    }

    private static bool InBox(int x, int y) => x >= BoxLeft && x < BoxRight && y >= BoxTop && y < BoxBottom;

    // Pixels beyond the comparer's tolerance, inside the button's box and outside it.
    private static (int Inside, int Outside) Differing(Frame before, Frame after)
    {
        Assert.Equal((before.Width, before.Height), (after.Width, after.Height));
        var (inside, outside) = (0, 0);
        for (var y = 0; y < after.Height; y++)
        {
            for (var x = 0; x < after.Width; x++)
            {
                if (Math.Abs(before.Grey(x, y) - after.Grey(x, y)) > FrameComparer.DefaultDelta)
                {
                    _ = InBox(x, y) ? inside++ : outside++;
                }
            }
        }

        return (inside, outside);
    }

    private static double MeanGrey(Frame frame)
    {
        var sum = 0.0;
        for (var y = BoxTop; y < BoxBottom; y++)
        {
            for (var x = BoxLeft; x < BoxRight; x++)
            {
                sum += frame.Grey(x, y);
            }
        }

        return sum / ((BoxRight - BoxLeft) * (BoxBottom - BoxTop));
    }
}
