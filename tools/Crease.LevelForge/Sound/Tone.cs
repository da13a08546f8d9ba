namespace Crease.LevelForge.Sound;

/// <summary>
/// Adds one additive-synthesis note to a buffer. The note rises from silence over its attack,
/// holds (with each partial decaying at its own rate), and releases to exact silence, so it
/// never leaves a step behind. A note that would run past the buffer is a recipe error.
/// </summary>
internal static class Tone
{
    public static void Add(double[] buffer, Note note, Partial[] partials)
    {
        var start = SoundFormat.Samples(note.Start);
        var attack = SoundFormat.Samples(note.Attack);
        var releaseStart = SoundFormat.Samples(note.Start + note.Hold) - start;
        var release = SoundFormat.Samples(note.Release);
        var length = releaseStart + release;
        if (start < 0 || start + length > buffer.Length)
        {
            throw new InvalidOperationException($"a note at {note.Start:0.###} s runs outside its clip");
        }

        var rate = note.Frequency / SoundFormat.SampleRate;
        for (var i = 0; i < length; i++)
        {
            var envelope = note.Level * Envelope.Rise(i / (double)attack) * Envelope.Fall((i - releaseStart) / (double)release);
            var seconds = i / (double)SoundFormat.SampleRate;
            var sum = 0.0;
            for (var p = 0; p < partials.Length; p++)
            {
                var partial = partials[p];
                var decay = partial.Decay > 0 ? SynthMath.Exp(-seconds / partial.Decay) : 1;
                sum += partial.Level * decay * SynthMath.Sin(rate * partial.Ratio * i);
            }

            buffer[start + i] += envelope * sum;
        }
    }
}
