/*
 * Shapes twice-filtered seeded noise with a climbing centre and a slow swell, then scales it to
 * the peak level.
 */
namespace Crease.LevelForge.Sound;

/// <summary>The undo: a lighter, airier swish that swells and then stops short, like a fold played backwards.</summary>
internal static class UnfoldSound
{
    public const double Seconds = 0.24;
    private const double PeakDecibels = -7;
    private const double Swell = 0.18;

    public static double[] Render()
    {
        var samples = new double[SoundFormat.Samples(Seconds)];
        var random = new SeededRandom(0x0BAC4u);
        var first = new BandPass();
        var second = new BandPass();
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)SoundFormat.SampleRate;
            // Climbs from 1400 Hz to about 4200 Hz (1400·e^1.1).
            var centre = 1400 * SynthMath.Exp(1.1 * t / Seconds);
            var noise = second.Process(first.Process(random.NextSigned(), centre, 1.4), centre, 1.4);
            var swell = Envelope.Rise(t / Swell);
            // Fall stays at 1 until 0.18 s, then closes over the last 0.06 s; squaring the swell
            // keeps the start quieter, 0.25 instead of 0.5 halfway up.
            samples[i] = noise * swell * swell * Envelope.Fall((t - Swell) / (Seconds - Swell));
        }

        return Mixing.NormaliseTo(samples, PeakDecibels);
    }
}
