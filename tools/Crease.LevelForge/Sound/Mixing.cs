namespace Crease.LevelForge.Sound;

/// <summary>Level handling shared by every clip.</summary>
internal static class Mixing
{
    /// <summary>Scales <paramref name="samples"/> in place so the loudest one sits exactly at <paramref name="peakDecibels"/> dBFS.</summary>
    public static double[] NormaliseTo(double[] samples, double peakDecibels)
    {
        var peak = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            peak = Math.Max(peak, Math.Abs(samples[i]));
        }

        if (peak == 0)
        {
            throw new InvalidOperationException("a sound recipe rendered silence");
        }

        var gain = SynthMath.DecibelsToGain(peakDecibels) / peak;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }

        return samples;
    }

    /// <summary>Fades the last <paramref name="seconds"/> to exact silence so a clip never ends on a step.</summary>
    public static void FadeOutTail(double[] samples, double seconds)
    {
        var length = SoundFormat.Samples(seconds);
        var start = samples.Length - length;
        for (var i = Math.Max(0, start); i < samples.Length; i++)
        {
            samples[i] *= Envelope.Fall((i - start + 1) / (double)length);
        }
    }
}
