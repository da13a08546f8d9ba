/*
 * Reads a WAV file into samples and measures them for the sound tests. Read is the only way to get
 * an instance, and it checks the header with test assertions, so a malformed file fails the
 * calling test at the field that is wrong. The measures are worked out from Samples again on each
 * access.
 */
using System.Buffers.Binary;

namespace Crease.Tests.LevelForge.Sound;

/// <summary>A WAV file read field by field, accepting only canonical 44.1 kHz 16-bit mono PCM.</summary>
public sealed class PcmClip
{
    public const int SampleRate = 44100;

    private PcmClip(short[] samples) => Samples = samples;

    public short[] Samples { get; }

    public double Seconds => Samples.Length / (double)SampleRate;

    /// <summary>
    /// Decibels relative to full scale: a peak of 16384 gives about -6. A clip that is empty or all
    /// zeros gives negative infinity.
    /// </summary>
    public double PeakDecibels
    {
        get
        {
            var peak = 0;
            foreach (var s in Samples)
            {
                // Widened to int first, because Math.Abs on a short throws for -32768.
                peak = Math.Max(peak, Math.Abs((int)s));
            }

            return 20 * Math.Log10(peak / 32767.0);
        }
    }

    /// <summary>The largest jump between neighbouring samples inside the clip.</summary>
    public int LargestStep
    {
        get
        {
            // Stays 0 for a clip with fewer than two samples.
            var largest = 0;
            for (var i = 1; i < Samples.Length; i++)
            {
                largest = Math.Max(largest, Math.Abs(Samples[i] - Samples[i - 1]));
            }

            return largest;
        }
    }

    public static PcmClip Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var span = bytes.AsSpan();
        Assert.True(bytes.Length >= 44, $"{path} is too short for a WAV header");
        Assert.Equal("RIFF", Ascii(span[..4]));
        // The RIFF size leaves out the 8 bytes of its own tag and size field.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVE", Ascii(span[8..12]));
        Assert.Equal("fmt ", Ascii(span[12..16]));
        // A 16-byte format block puts the data chunk at byte 36, which the fixed offsets below
        // depend on.
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(span[16..]));
        var format = (
            Tag: BinaryPrimitives.ReadInt16LittleEndian(span[20..]),
            Channels: BinaryPrimitives.ReadInt16LittleEndian(span[22..]),
            Rate: BinaryPrimitives.ReadInt32LittleEndian(span[24..]),
            ByteRate: BinaryPrimitives.ReadInt32LittleEndian(span[28..]),
            BlockAlign: BinaryPrimitives.ReadInt16LittleEndian(span[32..]),
            Bits: BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
        // The byte rate is 44100 samples of 2 bytes each, and a block is one mono sample of 2
        // bytes.
        Assert.Equal(((short)1, (short)1, SampleRate, SampleRate * 2, (short)2, (short)16), format);
        Assert.Equal("data", Ascii(span[36..40]));
        var dataLength = BinaryPrimitives.ReadInt32LittleEndian(span[40..]);
        // The samples must fill the rest of the file, so a trailing chunk is refused.
        Assert.Equal(bytes.Length - 44, dataLength);
        Assert.Equal(0, dataLength % 2);

        var samples = new short[dataLength / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(44 + i * 2)..]);
        }

        return new PcmClip(samples);
    }

    private static string Ascii(ReadOnlySpan<byte> bytes) => System.Text.Encoding.ASCII.GetString(bytes);
}
