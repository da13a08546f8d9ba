namespace Crease.LevelForge.Sound;

/// <summary>
/// Sine and exponential built from plain arithmetic, so the generated samples do not depend on the
/// platform's maths library and regenerate byte for byte everywhere.
/// </summary>
internal static class SynthMath
{
    private const double Ln2 = 0.69314718055994530942;
    private const double Ln10 = 2.30258509299404568402;

    /// <summary>sin(2π·<paramref name="turns"/>).</summary>
    public static double Sin(double turns)
    {
        var t = turns - Math.Floor(turns);
        if (t >= 0.5)
        {
            return -HalfWave(t - 0.5);
        }

        return HalfWave(t);
    }

    /// <summary>cos(2π·<paramref name="turns"/>).</summary>
    public static double Cos(double turns) => Sin(turns + 0.25);

    public static double Exp(double x)
    {
        var k = Math.Round(x / Ln2);
        var r = x - k * Ln2;
        var term = 1.0;
        var sum = 1.0;
        for (var n = 1; n <= 14; n++)
        {
            term *= r / n;
            sum += term;
        }

        return Math.ScaleB(sum, (int)k);
    }

    public static double DecibelsToGain(double decibels) => Exp(decibels / 20 * Ln10);

    /// <summary>Equal-tempered frequency of a MIDI note number (69 is A 440 Hz).</summary>
    public static double NoteFrequency(double midi) => 440 * Exp((midi - 69) / 12 * Ln2);

    /// <summary>sin over the first half turn, folded to the quarter wave where the series converges fast.</summary>
    private static double HalfWave(double t)
    {
        if (t > 0.25)
        {
            t = 0.5 - t;
        }

        var x = t * 2 * Math.PI;
        var x2 = x * x;
        return x * (1 - x2 / 6 * (1 - x2 / 20 * (1 - x2 / 42 * (1 - x2 / 72 * (1 - x2 / 110 * (1 - x2 / 156))))));
    }
}
