using Crease.Tests.Support;

namespace Crease.Tests.Desktop.Window;

/// <summary>
/// The window's size given by a window manager only after the game has drawn and shown frames:
/// the GL drawable learns the new size at a buffer swap, so the view must still be drawn whole.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LateWindowSizeTests
{
    [WindowFact(NeedsXvfb = true)]
    public void AWindowSizedLateByItsWindowManagerShowsTheWholeHomeScreen()
    {
        using var server = new PrivateXvfb();
        // Longer than the video system waits for its window's new size, shorter than the splash.
        using var manager = new SlowWindowManager(server.Name, TimeSpan.FromSeconds(1.2));
        using var run = new WindowRun(DocumentedScreensTests.StoredRecord("home")) { Display = server.Name };

        var home = DocumentedScreensTests.Shoot(run, "home", "zh");

        Assert.True(manager.Applied > 0, "the window manager applied no size");
        FrameComparer.AssertSimilar(DocumentedScreensTests.Picture("home", "zh"), home, "late-window-size", minimumSimilarity: 0.995);
    }
}
