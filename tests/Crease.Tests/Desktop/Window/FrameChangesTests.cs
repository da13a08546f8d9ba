/*
 * Checks which part of a frame must be redrawn, by feeding hand-made digests and extents to
 * `FrameChanges` without opening a window. Each frame goes through the same order: `Collect`
 * compares it with the last one shown and says whether to draw, `Region` gives the rectangle to
 * redraw or null for the whole frame, and `Shown` records it as the new baseline. `Show` sets up
 * that baseline, and each test then presents a second frame that differs from it.
 */
using System.Numerics;
using Crease.Desktop.Drawing;
using Crease.Desktop.Interface;
using Crease.Desktop.Window;
using Crease.Platform.Rendering;
using Color = Microsoft.Xna.Framework.Color;
using Point = Microsoft.Xna.Framework.Point;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Crease.Tests.Desktop.Window;

/// <summary>
/// When the window may redraw only part of a frame: a level at 540 × 960 letterboxed 100 pixels
/// in from the left of a 740 × 960 window, its world of a background and a piece taken from the
/// cache and one line, level 1's cut at x = 1.7, whose dashes move.
/// </summary>
public sealed class FrameChangesTests
{
    private static readonly GameView View = new(100, 0, 540, 960);
    private static readonly Point BackBuffer = new(740, 960);
    private static readonly WorldExtent Line = new(1.65f, -1.7f, 1.75f, 1.7f);
    private static readonly WorldExtent Paper = new(-3f, -3f, 3f, 3f);

    private readonly OrthographicCamera camera = new() { ScreenSize = new Vector2(540, 960) };
    /// <summary>
    /// xUnit builds a new instance for each test case, so moving a draw or recording a frame in one
    /// case can't leak into the next.
    /// </summary>
    private readonly InterfaceDrawList draws = new();
    private readonly FrameChanges changes = new();

    public FrameChangesTests()
    {
        draws.Add().Position = new Vector2(10f, 20f);
    }

    [Fact]
    public void OnlyTheMovedLinesOldAndNewPlacesAreRedrawnAndAFrameLikeTheLastIsNotDrawnAtAll()
    {
        Show(holds: true, line: 1UL, Line);

        Assert.True(changes.Collect(View, BackBuffer, Color.Gray, -1, 5UL, [7UL, 8UL, 2UL], draws, 0));
        // Half a unit up, so neither place contains the other: the top edge of the area must come
        // from the new extent and the bottom edge from the old.
        var moved = Line with { MinY = -1.2f, MaxY = 2.2f };
        // The view shows 60 pixels to a unit about its centre (270, 480): 270 + 1.65 × 60 = 369
        // and 480 - 2.2 × 60 = 348.
        var area = changes.Region(View, camera, 2, 99UL, [7UL, 8UL, 2UL], [Paper, Paper, moved]);

        // x 1.65..1.75 is view columns 369..375, y 2.2..-1.7 rows 348..582 (old and new), 2 pixels round.
        Assert.Equal(new Rectangle(100 + 367, 346, 10, 238), area);

        changes.Shown(2, 99UL, [7UL, 8UL, 2UL], [Paper, Paper, moved], holds: true);
        Assert.False(changes.Collect(View, BackBuffer, Color.Gray, -1, 5UL, [7UL, 8UL, 2UL], draws, 0));
    }

    [Theory]
    [InlineData("the last frame was swapped in, so the back buffer holds nothing")]
    [InlineData("the window was exposed")]
    [InlineData("an interface draw moved")]
    [InlineData("the cached part changed")]
    [InlineData("the camera moved")]
    [InlineData("a renderer was added")]
    [InlineData("nothing is cached")]
    public void AnythingElseChangingRedrawsTheWholeFrame(string change)
    {
        Show(holds: change != "the last frame was swapped in, so the back buffer holds nothing", line: 1UL, Line);
        if (change == "the window was exposed")
        {
            changes.Expose();
        }

        if (change == "an interface draw moved")
        {
            draws[0].Position = new Vector2(11f, 20f);
        }

        // The line's digest goes from 1 to 2 in every case, which alone would give a partial area,
        // so a null region comes from the named change.
        ulong[] digests = change == "a renderer was added" ? [7UL, 8UL, 2UL, 3UL] : [7UL, 8UL, 2UL];
        WorldExtent[] extents = change == "a renderer was added" ? [Paper, Paper, Line, Line] : [Paper, Paper, Line];
        var cameraDigest = change == "the camera moved" ? 6UL : 5UL;
        var cachedDigest = change == "the cached part changed" ? 98UL : 99UL;
        var cached = change == "nothing is cached" ? 0 : 2;

        Assert.True(changes.Collect(View, BackBuffer, Color.Gray, -1, cameraDigest, digests, draws, 0));
        Assert.Null(changes.Region(View, camera, cached, cachedDigest, digests, extents));
    }

    /// <summary>
    /// The first two extents are the cached ones, matching the count of 2 given to `Shown`; the
    /// line is drawn afresh.
    /// </summary>
    private void Show(bool holds, ulong line, WorldExtent lineExtent)
    {
        changes.Collect(View, BackBuffer, Color.Gray, -1, 5UL, [7UL, 8UL, line], draws, 0);
        changes.Shown(2, 99UL, [7UL, 8UL, line], [Paper, Paper, lineExtent], holds);
    }
}
