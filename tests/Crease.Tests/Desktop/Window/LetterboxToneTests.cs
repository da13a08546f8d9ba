using Crease.Desktop.Drawing;
using Crease.Platform.Content;
using static Crease.Tests.Desktop.Window.PointerPlayer;

namespace Crease.Tests.Desktop.Window;

/// <summary>The bars around the letterboxed view, read from the window the X server shows (xwd).</summary>
[Collection(WindowCollection.Name)]
public sealed class LetterboxToneTests
{
    /// <summary>A window wider than 9:16 of its height: the 393 × 700 view has bars of 253 pixels each side.</summary>
    private const int Width = 900, Height = 700, ViewWidth = 393;

    /// <summary>The bars' colour over background <paramref name="index"/>: its picture's mean colour, darkened, as the window works it out.</summary>
    public static (byte R, byte G, byte B) Expected(int index)
    {
        var picture = DecodedImage.Read(Path.Combine(ResourceStore.DefaultRoot, "backgrounds", $"bg{index}.png"));
        var tone = BackdropTone.Deepen(picture.Mean());
        return (tone.R, tone.G, tone.B);
    }

    [WindowFact(NeedsXdotool = true, NeedsXwd = true)]
    public void TheBarsTakeADeeperToneOfTheSelectedBackground()
    {
        var sunset = Bars(0);
        var night = Bars(4);

        Assert.Equal(Expected(0), sunset);
        Assert.Equal(Expected(4), night);
        // Each is darker than its picture's mean and the two are far apart: no fixed colour passes.
        Assert.True(Distance(sunset, night) > 100, $"the bars over the two backgrounds are {sunset} and {night}");
    }

    /// <summary>The one colour of both bars of a window resized wide, with background <paramref name="index"/> selected.</summary>
    private static (byte R, byte G, byte B) Bars(int index)
    {
        var all = string.Join(",", Enumerable.Repeat("2", 5));
        using var run = new WindowRun($"{{\"gameLoop\":1,\"BGLockStatus\":[{all}],\"currentSelectBG\":{index}}}");
        using var game = new RunningWindow(run.StartInfo());
        var shot = ShotAtSize(game, Width, Height);

        var bar = shot.Pixel(0, 0);
        var left = (Width - ViewWidth) / 2;
        foreach (var x in new[] { 0, left - 2, left + ViewWidth + 1, Width - 1 })
        {
            for (var y = 0; y < Height; y += 10)
            {
                Assert.True(shot.Pixel(x, y) == bar, $"background {index}: ({x}, {y}) is {shot.Pixel(x, y)}, the bars elsewhere {bar}");
            }
        }

        return bar;
    }

    private static int Distance((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
