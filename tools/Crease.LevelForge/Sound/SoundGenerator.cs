namespace Crease.LevelForge.Sound;

/// <summary>
/// Synthesises the game's five clips from code and writes them with the "AudioClipData" asset
/// that lists them: fold, undo, the two victory sounds, and the music loop, in that order.
/// </summary>
public static class SoundGenerator
{
    private const string Folder = "sounds";
    private const string ListAsset = "AudioClipData.json";

    public static void Generate(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, Folder);
        Directory.CreateDirectory(folder);
        Write(folder, "fold", FoldSound.Render());
        Write(folder, "unfold", UnfoldSound.Render());
        Write(folder, "win", WinChime.Render());
        Write(folder, "win2", WinChord.Render());
        Write(folder, "music", MusicLoop.Render());
        File.WriteAllText(
            Path.Combine(contentFolder, ListAsset),
            "{\n  \"data\": [\"sounds/fold\", \"sounds/unfold\", \"sounds/win\", \"sounds/win2\", \"sounds/music\"]\n}\n");
    }

    private static void Write(string folder, string name, double[] samples) =>
        File.WriteAllBytes(Path.Combine(folder, name + ".wav"), WaveFile.Encode(samples));
}
