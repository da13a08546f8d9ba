/*
 * Layers detuned pairs of warm tones and one bell in a single buffer, then scales the mix to the
 * peak level.
 */
namespace Crease.LevelForge.Sound;

/// <summary>The second victory sound: a warm suspended chord whose fourth settles onto the third, under a soft bell.</summary>
internal static class WinChord
{
    public const double Seconds = 1.0;
    private const double PeakDecibels = -6;
    private const double Resolve = 0.26;

    private static readonly Partial[] Warm =
    [
        new(1, 1.0, 0.9),
        new(2, 0.35, 0.5),
        new(3, 0.12, 0.3),
        new(4, 0.05, 0.2),
    ];

    private static readonly Partial[] Bell =
    [
        new(1, 1.0, 0.35),
        new(2.76, 0.12, 0.12),
        new(5.40, 0.04, 0.06),
    ];

    public static double[] Render()
    {
        var samples = new double[SoundFormat.Samples(Seconds)];
        int[] held = [48, 55, 60, 67];
        for (var n = 0; n < held.Length; n++)
        {
            // Hold and release end at 0.98 s, inside the 1 s buffer that Tone.Add refuses to
            // overrun.
            AddWarm(samples, held[n], 0, Seconds - 0.35, 0.33, n == 0 ? 0.5 : 0.35);
        }

        AddWarm(samples, 65, 0, Resolve, 0.08, 0.3);
        // Starts 0.02 s before note 65 begins its release, so the two cross without a gap; it also
        // ends at 0.98 s.
        AddWarm(samples, 64, Resolve - 0.02, Seconds - Resolve - 0.33, 0.33, 0.35);
        // Strikes as the fourth lets go and ends exactly at 1 s, so a longer hold or release would
        // throw.
        Tone.Add(samples, new Note(Resolve, SynthMath.NoteFrequency(84), 0.22, 0.004, Seconds - Resolve - 0.3, 0.3), Bell);
        return Mixing.NormaliseTo(samples, PeakDecibels);
    }

    /// <summary>A slightly detuned pair, for a soft chorus.</summary>
    private static void AddWarm(double[] samples, int midi, double start, double hold, double release, double level)
    {
        for (var d = -1; d <= 1; d += 2)
        {
            var frequency = SynthMath.NoteFrequency(midi + d * 0.04);
            // Each voice takes half the level, so the pair adds up to the level asked for when in
            // phase.
            Tone.Add(samples, new Note(start, frequency, level / 2, 0.03, hold, release), Warm);
        }
    }
}
