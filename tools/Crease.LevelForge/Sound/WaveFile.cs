/*
 * Writes the header fields at fixed offsets, little-endian, then each sample as a 16-bit integer
 * after them.
 */
using System.Buffers.Binary;

namespace Crease.LevelForge.Sound;

/// <summary>Encodes samples in [-1, 1] as a canonical 44-byte-header PCM WAV file.</summary>
internal static class WaveFile
{
    private const int HeaderLength = 44;

    public static byte[] Encode(double[] samples)
    {
        const int blockAlign = SoundFormat.Channels * SoundFormat.BitsPerSample / 8;
        var dataLength = samples.Length * blockAlign;
        var bytes = new byte[HeaderLength + dataLength];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes, so it is 36 plus the data length.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderLength - 8 + dataLength);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        // Length of the format chunk's body; the 1 written after it marks uncompressed PCM.
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], SoundFormat.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SoundFormat.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SoundFormat.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], SoundFormat.BitsPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataLength);
        for (var i = 0; i < samples.Length; i++)
        {
            // The stride of 2 fits 16-bit mono only, so a change to SoundFormat must change it and
            // Quantise too.
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderLength + i * 2)..], Quantise(samples[i]));
        }

        return bytes;
    }

    /// <summary>
    /// Full scale maps to ±32767, and clamping before the cast keeps an overshoot from wrapping to
    /// the opposite sign.
    /// </summary>
    private static short Quantise(double sample)
    {
        var scaled = Math.Round(sample * short.MaxValue);
        return (short)Math.Clamp(scaled, short.MinValue, short.MaxValue);
    }
}
