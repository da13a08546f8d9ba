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
}
