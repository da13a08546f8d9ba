namespace Crease.Platform.Content;

/// <summary>A WAV sound from the content folder; the audio device reads its samples from the file.</summary>
public sealed class AudioClip(string name, string filePath, float lengthSeconds)
{
    public string Name { get; } = name;

    public string FilePath { get; } = filePath;

    public float Length { get; } = lengthSeconds;
}
