namespace Crease.LevelForge.Sound;

/// <summary>The one format every generated clip uses: 44.1 kHz, 16-bit, mono PCM.</summary>
internal static class SoundFormat
{
    public const int SampleRate = 44100;
    public const int BitsPerSample = 16;
    public const int Channels = 1;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);
}
