namespace Crease.LevelForge.Sound;

/// <summary>
/// The calm music loop: ten bars at 75 bpm (exactly 32 s) of soft pads under a pentatonic pluck
/// melody and a low drone. Every pad and pluck rises from and returns to silence inside the loop,
/// and the drone and its swell complete whole cycles over it, so the loop seam is as smooth as
/// any other point and the first sample is silent.
/// </summary>
internal static class MusicLoop
{
    public const int BeatSamples = SoundFormat.SampleRate * 60 / 75;
    public const int BarSamples = BeatSamples * 4;
    public const int Bars = 10;
    public const int LoopSamples = BarSamples * Bars;
    private const double PeakDecibels = -12;
    private const double BarSeconds = BarSamples / (double)SoundFormat.SampleRate;
    private const double PadRelease = 1.2;
    private const double PluckSeconds = 1.6;

    private static readonly int[][] Chords =
    [
        [48, 55, 64, 67],
        [45, 52, 60, 67],
        [41, 48, 57, 64],
        [50, 57, 60, 65],
        [43, 55, 59, 62],
    ];

    private static readonly int[] Pentatonic = [72, 74, 76, 79, 81, 84, 86, 88, 91, 93];

    private static readonly Partial[] Pad = [new(1, 1.0, 0), new(2, 0.22, 0), new(3, 0.06, 0)];

    private static readonly Partial[] Pluck = [new(1, 1.0, 0.45), new(2, 0.3, 0.18), new(3, 0.08, 0.08)];

    public static double[] Render()
    {
        var samples = new double[LoopSamples];
        AddPads(samples);
        AddMelody(samples);
        AddDrone(samples);
        return Mixing.NormaliseTo(samples, PeakDecibels);
    }

    /// <summary>Each chord lasts two bars; its release overlaps the next chord, and the last chord has released by the loop's end.</summary>
    private static void AddPads(double[] samples)
    {
        var loopSeconds = LoopSamples / (double)SoundFormat.SampleRate;
        for (var c = 0; c < Chords.Length; c++)
        {
            var start = c * 2 * BarSeconds;
            var end = c == Chords.Length - 1 ? loopSeconds - PadRelease : start + 2 * BarSeconds;
            var chord = Chords[c];
            for (var n = 0; n < chord.Length; n++)
            {
                var level = n == 0 ? 0.16 : 0.1;
                for (var d = -1; d <= 1; d += 2)
                {
                    var frequency = SynthMath.NoteFrequency(chord[n] + d * 0.05);
                    Tone.Add(samples, new Note(start, frequency, level / 2, 0.9, end - start, PadRelease), Pad);
                }
            }
        }
    }

    /// <summary>A gentle random walk over the pentatonic scale on eighth notes, denser on the strong beats; plucks that would ring past the loop's end are left out.</summary>
    private static void AddMelody(double[] samples)
    {
        var random = new SeededRandom(0x7E1A0C4Bu);
        var degree = 4;
        var eighth = BeatSamples / 2;
        var pluckSamples = SoundFormat.Samples(PluckSeconds);
        for (var slot = 0; slot < Bars * 8; slot++)
        {
            var strong = slot % 4 == 0;
            if (random.NextDouble() >= (strong ? 0.7 : 0.22))
            {
                continue;
            }

            degree = Math.Clamp(degree + random.Next(5) - 2, 0, Pentatonic.Length - 1);
            var level = 0.12 + 0.06 * random.NextDouble();
            var start = slot * eighth;
            if (start + pluckSamples > LoopSamples)
            {
                continue;
            }

            var frequency = SynthMath.NoteFrequency(Pentatonic[degree]);
            var note = new Note(start / (double)SoundFormat.SampleRate, frequency, level, 0.006, PluckSeconds * 0.6, PluckSeconds * 0.4);
            Tone.Add(samples, note, Pluck);
        }
    }

    /// <summary>A low C and its octave, tuned to whole cycles per loop and swelling five times per loop, so they wrap without a seam.</summary>
    private static void AddDrone(double[] samples)
    {
        const long rootCycles = 2093;
        for (var i = 0; i < samples.Length; i++)
        {
            var swell = 0.75 + 0.25 * SynthMath.Cos(5L * i % LoopSamples / (double)LoopSamples);
            var root = SynthMath.Sin(rootCycles * i % LoopSamples / (double)LoopSamples);
            var octave = SynthMath.Sin(2 * rootCycles * i % LoopSamples / (double)LoopSamples);
            samples[i] += swell * (0.05 * root + 0.02 * octave);
        }
    }
}
