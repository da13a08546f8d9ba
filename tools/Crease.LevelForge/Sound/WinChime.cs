/*
 * Adds four overlapping bell notes, 75 ms apart, into one buffer and scales the mix to the peak
 * level.
 */
namespace Crease.LevelForge.Sound;

/// <summary>The first victory sound: a bright rising arpeggio of small bells.</summary>
internal static class WinChime
{
    public const double Seconds = 0.8;
    private const double PeakDecibels = -6;

    private static readonly Partial[] Bell =
    [
        new(1, 1.0, 0.30),
        new(2, 0.20, 0.15),
        new(2.76, 0.10, 0.08),
        new(5.40, 0.04, 0.04),
    ];

    private static readonly int[] Notes = [84, 88, 91, 96];

    public static double[] Render()
    {
        var samples = new double[SoundFormat.Samples(Seconds)];
        for (var n = 0; n < Notes.Length; n++)
        {
            var start = n * 0.075;
            var level = n == Notes.Length - 1 ? 1.0 : 0.8;
            // The hold shrinks as the start moves later, so each note ends at 0.8 s: the last
            // starts at 0.225, holds 0.375 and releases 0.2. Tone.Add throws if a note overruns
            // the buffer.
            Tone.Add(samples, new Note(start, SynthMath.NoteFrequency(Notes[n]), level, 0.003, Seconds - start - 0.2, 0.2), Bell);
        }

        return Mixing.NormaliseTo(samples, PeakDecibels);
    }
}
