using System.Globalization;
using static Crease.Tests.Desktop.Window.PointerPlayer;

namespace Crease.Tests.Desktop.Window;

/// <summary>
/// The window shows a frame only when its picture changes, as the X server sees it (DAMAGE): a
/// still screen is not drawn again sixty times a second, while a hover or a moving hint is.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowStillFrameTests
{
    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    [WindowFact(NeedsXdotool = true)]
    public void AStillHomeScreenIsNotShownAgainUntilTheMouseLiftsAButton()
    {
        using var run = new WindowRun(WindowRun.ReturningPlayer);
        using var game = new RunningWindow(run.StartInfo());
        var window = PastTheSplash(game);
        using var damage = new XDamageCounter(window);
        MoveTo(window, ReferenceToWindow(-400f, 420f));
        Thread.Sleep(Second);

        var still = damage.Count(Second);
        MoveTo(window, ReferenceToWindow(0f, 250f));
        var hovered = damage.Count(TimeSpan.FromSeconds(0.5));
        Thread.Sleep(Second);
        var stillHovered = damage.Count(Second);

        Assert.True(still <= 1, $"the still home screen was shown {still} times in a second");
        Assert.True(hovered >= 1, "the start button lifting under the mouse was never shown");
        Assert.True(stillHovered <= 1, $"the home screen with its button lifted was shown {stillHovered} times in a second");
    }

    [WindowFact(NeedsXdotool = true)]
    public void AMovingHintIsShownFrameByFrame()
    {
        // A first-time player: the hint finger moves over the first level's paper on its own.
        using var run = new WindowRun();
        using var game = new RunningWindow(run.StartInfo());
        var window = PastTheSplash(game);
        Click(window, ReferenceToWindow(0f, 250f));
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        using var damage = new XDamageCounter(window);

        var shown = damage.Count(Second);

        Assert.True(shown >= 20, $"the moving hint was shown only {shown} times in a second");
    }

    private static void MoveTo(string window, (int X, int Y) at) =>
        Xdotool.Run("mousemove", "--window", window, at.X.ToString(CultureInfo.InvariantCulture), at.Y.ToString(CultureInfo.InvariantCulture));
}
