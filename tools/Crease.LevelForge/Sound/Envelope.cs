namespace Crease.LevelForge.Sound;

/// <summary>Raised-cosine ramps: they start and end with zero slope, so nothing they shape clicks.</summary>
internal static class Envelope
{
    /// <summary>0 at <paramref name="x"/> ≤ 0, 1 at <paramref name="x"/> ≥ 1.</summary>
    public static double Rise(double x)
    {
        if (x <= 0)
        {
            return 0;
        }

        return x >= 1 ? 1 : 0.5 - 0.5 * SynthMath.Cos(x / 2);
    }

    /// <summary>1 at <paramref name="x"/> ≤ 0, 0 at <paramref name="x"/> ≥ 1.</summary>
    public static double Fall(double x) => 1 - Rise(x);
}
