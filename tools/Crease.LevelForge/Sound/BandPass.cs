namespace Crease.LevelForge.Sound;

/// <summary>A two-pole band-pass (unity gain at the centre) whose centre may move every sample.</summary>
internal sealed class BandPass
{
    private double x1, x2, y1, y2;

    public double Process(double input, double centreHz, double q)
    {
        var turns = centreHz / SoundFormat.SampleRate;
        var alpha = SynthMath.Sin(turns) / (2 * q);
        var a0 = 1 + alpha;
        var output = (alpha * input - alpha * x2 + 2 * SynthMath.Cos(turns) * y1 - (1 - alpha) * y2) / a0;
        x2 = x1;
        x1 = input;
        y2 = y1;
        y1 = output;
        return output;
    }
}
