using Crease.Tests.Support;

namespace Crease.Tests.Desktop.Window;

/// <summary>What the player sees in the level, judged from the real window's screenshots in the 540 × 960 view.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowPictureTests
{
    private const string IntoTheLevel = WindowRunTests.IntoTheLevel;

    // A grey difference a glance sees; the frame comparer's own delta is for "the same picture".
    private const int Clear = 40;

    public static TheoryData<string, string?, string, string, string> Hints => new()
    {
        // flap, record with the hint, record without it, the script, the host without it.
        // The first level's hint starts on its own for a new player, over its cream flap.
        { "light", null, WindowRun.ReturningPlayer, IntoTheLevel + "wait 1.5\n", "desktop" },
        // The hint button's video is granted by the desktop host, never by the detached one; the
        // finger then points at the owl's grey ears on the top flap.
        { "grey", "{\"gameLoop\":1,\"level\":6}", "{\"gameLoop\":1,\"level\":6}", IntoTheLevel + "click MainUI/btn_Tips\nwait 4.5\n", "detached" },
    };

    [WindowTheory]
    [MemberData(nameof(Hints))]
    public void TheHintsHandStandsOutFromTheFlapItPointsAt(string flap, string? hinted, string plain, string script, string plainHost)
    {
        using var withHint = new WindowRun(hinted);
        using var without = new WindowRun(plain);
        var shown = withHint.Shoot("hint-" + flap, script, "--script", "-").Shot;
        var bare = without.Shoot("no-hint-" + flap, script, "--script", "-", "--host", plainHost).Shot;

        // The frames differ only where the hand is, and there over a hand's area, clearly.
        int clear = 0, left = int.MaxValue, right = -1, top = int.MaxValue, bottom = -1;
        for (var y = 0; y < shown.Height; y++)
        {
            for (var x = 0; x < shown.Width; x++)
            {
                var difference = Math.Abs(shown.Grey(x, y) - bare.Grey(x, y));
                if (difference > FrameComparer.DefaultDelta)
                {
                    (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
                }

                clear += difference > Clear ? 1 : 0;
            }
        }

        Assert.True(clear >= 250, $"{flap} flap: only {clear} pixels of the hint stand out");
        Assert.True(right - left < 90 && bottom - top < 90, $"{flap} flap: the frames differ from ({left}, {top}) to ({right}, {bottom}), more than a hand");
    }

    [WindowFact]
    public void ASlantedPaperEdgeBlendsIntoTheBackgroundOverAPixel()
    {
        // The normal level 55: its sheet's top-right corner is cut off at a slant, running from
        // about (420, 294) to (470, 350) in the view, cream paper left of it, the background right.
        using var run = new WindowRun("{\"gameLoop\":1,\"level\":55}");
        var shot = run.Shoot("slanted-edge", IntoTheLevel, "--script", "-").Shot;

        var rows = 0;
        var blended = 0;
        for (var y = 300; y <= 344; y++)
        {
            var paper = shot.Grey(405, y);
            var x = 405;
            while (x < 520 && Math.Abs(shot.Grey(x + 1, y) - paper) <= 2)
            {
                x++;
            }

            var behind = shot.Grey(x + 4, y);
            Assert.True(paper - behind > 30, $"row {y}: no edge from paper ({paper}) to background ({behind}) near column {x}");
            rows++;
            var edge = shot.Grey(x + 1, y);
            var gap = paper - behind;
            blended += edge < paper - gap / 8 && edge > behind + gap / 8 ? 1 : 0;
        }

        // A stepped edge goes straight from paper to background in every row.
        Assert.True(blended * 10 >= rows * 7, $"only {blended} of {rows} rows blend the edge");
    }

    [WindowTheory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheProgressBarShowsGreenOnlyForWinsCounted(int wins)
    {
        using var run = new WindowRun($"{{\"gameLoop\":1,\"level\":6,\"currentBGLock\":{wins}}}");
        var shot = run.Shoot("progress-" + wins, IntoTheLevel, "--script", "-").Shot;

        // The bar between the two background icons, at the top of the level.
        var green = 0;
        for (var y = 125; y < 170; y++)
        {
            for (var x = 110; x < 430; x++)
            {
                var (r, g, b) = shot.Pixel(x, y);
                green += g > r + 60 && g > b + 60 ? 1 : 0;
            }
        }

        // A segment is some 48 × 20 pixels with round ends; overlapping neighbours hide a little of each.
        Assert.InRange(green, wins * 500, wins * 800);
    }
}
