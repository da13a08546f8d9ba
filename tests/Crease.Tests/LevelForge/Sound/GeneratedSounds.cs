using Crease.LevelForge.Sound;
using Crease.Tests.Support;

namespace Crease.Tests.LevelForge.Sound;

/// <summary>One generation into a temp folder, shared by the tests that only read it.</summary>
public sealed class GeneratedSounds : IDisposable
{
    private readonly TempFolder folder = new();

    public GeneratedSounds() => SoundGenerator.Generate(folder.Path);

    public string Content => folder.Path;

    public PcmClip Clip(string name) => PcmClip.Read(Path.Combine(Content, "sounds", name + ".wav"));

    public void Dispose() => folder.Dispose();
}
