/*
 * Mixes two layers sample by sample, filtered noise and a gliding sine, then scales the sum to the
 * peak level; the fixed seed makes each render the same.
 */
namespace Crease.LevelForge.Sound;

/// <summary>The fold: a papery swish of band-passed noise sweeping down, over a faint low thump.</summary>
internal static class FoldSound
{
    public const double Seconds = 0.30;
    private const double PeakDecibels = -6;

    public static double[] Render()
    {
        var samples = new double[SoundFormat.Samples(Seconds)];
        var random = new SeededRandom(0xF01D5EEDu);
        var first = new BandPass();
        var second = new BandPass();
        var thumpPhase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)SoundFormat.SampleRate;
            var u = t / Seconds;
            // Falls from 3200 Hz at the start to about 872 Hz (3200·e^-1.3) at the end.
            var centre = 3200 * SynthMath.Exp(-1.3 * u);
            var noise = second.Process(first.Process(random.NextSigned(), centre, 0.9), centre, 0.9);
            var swish = noise * Envelope.Rise(t / 0.014) * SynthMath.Exp(-t / 0.085) * Envelope.Fall(u);

            // The pitch glides from 110 Hz towards 60, so the phase is accumulated in turns;
            // multiplying t by the current frequency would bend the glide.
            thumpPhase += (60 + 50 * SynthMath.Exp(-t / 0.03)) / SoundFormat.SampleRate;
            var thump = 0.08 * SynthMath.Sin(thumpPhase) * Envelope.Rise(t / 0.005) * Envelope.Fall(t / 0.11);

            samples[i] = swish + thump;
        }

        return Mixing.NormaliseTo(samples, PeakDecibels);
    }
}
