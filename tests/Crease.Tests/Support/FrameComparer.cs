namespace Crease.Tests.Support;

/// <summary>
/// Compares drawn frames tolerantly: grey-scale difference per pixel, pixels beyond a small
/// delta counted, similarity as the share of pixels within it. A failed check saves the
/// capture and a diff image (differences in red over the dimmed capture) and names both.
/// </summary>
public static class FrameComparer
{
    /// <summary>Grey levels (of 255) a pixel may move without counting as different.</summary>
    public const double DefaultDelta = 16;

    public static string FailureFolder => Path.Combine(AppContext.BaseDirectory, "frame-failures");

    public static FrameComparison Compare(Frame expected, Frame actual, double delta = DefaultDelta)
    {
        if (expected.Width != actual.Width || expected.Height != actual.Height)
        {
            return new FrameComparison(actual.Width * actual.Height, 0, DiffImage(expected, actual, delta));
        }

        var differing = 0;
        for (var y = 0; y < actual.Height; y++)
        {
            for (var x = 0; x < actual.Width; x++)
            {
                if (Math.Abs(expected.Grey(x, y) - actual.Grey(x, y)) > delta)
                {
                    differing++;
                }
            }
        }

        var total = actual.Width * actual.Height;
        return new FrameComparison(differing, 1.0 - (double)differing / total, DiffImage(expected, actual, delta));
    }

    /// <summary>Fails unless <paramref name="actual"/> matches the reference PNG to <paramref name="minimumSimilarity"/>.</summary>
    public static void AssertSimilar(string referencePath, Frame actual, string name, double minimumSimilarity = 0.9995, double delta = DefaultDelta)
    {
        if (!File.Exists(referencePath))
        {
            var saved = SaveFailure(name, actual, null);
            Assert.Fail($"no reference image {referencePath}; this run's frame is {saved.Capture} — check it by eye before committing it as the reference");
        }

        var expected = Frame.Load(referencePath);
        var comparison = Compare(expected, actual, delta);
        if (expected.Width != actual.Width || expected.Height != actual.Height || comparison.Similarity < minimumSimilarity)
        {
            var saved = SaveFailure(name, actual, comparison.Diff);
            Assert.Fail(
                $"frame differs from {referencePath}: {actual.Width} × {actual.Height} against {expected.Width} × {expected.Height}, " +
                $"{comparison.DifferingPixels} pixels beyond {delta} grey levels, similarity {comparison.Similarity:0.0000} < {minimumSimilarity}; " +
                $"capture {saved.Capture}, diff {saved.Diff}");
        }
    }

    /// <summary>Saves a capture (and its diff, when there is one) under <see cref="FailureFolder"/>.</summary>
    public static (string Capture, string? Diff) SaveFailure(string name, Frame capture, Frame? diff)
    {
        Directory.CreateDirectory(FailureFolder);
        var capturePath = Path.Combine(FailureFolder, name + ".capture.png");
        capture.Save(capturePath);
        string? diffPath = null;
        if (diff is not null)
        {
            diffPath = Path.Combine(FailureFolder, name + ".diff.png");
            diff.Save(diffPath);
        }

        return (capturePath, diffPath);
    }

    private static Frame? DiffImage(Frame expected, Frame actual, double delta)
    {
        if (expected.Width != actual.Width || expected.Height != actual.Height)
        {
            return null;
        }

        var rgba = new byte[actual.Rgba.Length];
        for (var y = 0; y < actual.Height; y++)
        {
            for (var x = 0; x < actual.Width; x++)
            {
                var i = (y * actual.Width + x) * 4;
                var grey = actual.Grey(x, y);
                var different = Math.Abs(expected.Grey(x, y) - grey) > delta;
                rgba[i] = different ? (byte)255 : (byte)(grey * 0.4);
                rgba[i + 1] = different ? (byte)0 : (byte)(grey * 0.4);
                rgba[i + 2] = different ? (byte)0 : (byte)(grey * 0.4);
                rgba[i + 3] = 255;
            }
        }

        return new Frame(actual.Width, actual.Height, rgba);
    }
}
