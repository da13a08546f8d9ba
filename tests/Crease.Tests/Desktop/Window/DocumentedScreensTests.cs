using Crease.Tests.Support;

namespace Crease.Tests.Desktop.Window;

/// <summary>
/// The screens the documentation shows in both languages, shot in the real window from the same
/// scripts as tools/screens/shoot.sh and compared with the pictures under docs/screens/: a change
/// of the look renews them there, where a reader sees it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DocumentedScreensTests
{
    private const string BothLanguages = "# both languages";
    private const string RecordLine = "# record ";

    /// <summary>
    /// Four levels up from this source file's folder is the repository root; moving the file to
    /// another depth breaks the path.
    /// </summary>
    private static string Root([System.Runtime.CompilerServices.CallerFilePath] string source = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(source)!, "..", "..", "..", ".."));

    private static string Shots => Path.Combine(Root(), "tools", "screens", "shots");

    public static TheoryData<string, string> Screens()
    {
        var cases = new TheoryData<string, string>();
        foreach (var shot in Directory.GetFiles(Shots, "*.txt").Order(StringComparer.Ordinal))
        {
            // Contains compares whole lines, so the marker must stand alone on its line, without
            // trailing spaces.
            if (File.ReadLines(shot).Contains(BothLanguages))
            {
                cases.Add(Path.GetFileNameWithoutExtension(shot), "zh");
                cases.Add(Path.GetFileNameWithoutExtension(shot), "en");
            }
        }

        return cases;
    }

    [Fact]
    public void TheBilingualPicturesCoverHomeTheHintSettingsTheCollectionTheEarnedBackgroundAndTheCompletion()
    {
        var names = Screens().Select(row => (string)row[0]).ToHashSet();

        // Guards against a script losing its marker, which would silently remove its cases.
        // Further names are allowed.
        Assert.Superset(new HashSet<string> { "home", "level-hint", "settings", "collection", "background-earned", "completion" }, names);
    }

    [WindowTheory]
    [MemberData(nameof(Screens))]
    public void TheScreenLooksAsItsDocumentedPictureShowsIt(string name, string language)
    {
        using var run = new WindowRun(StoredRecord(name));

        var picture = Shoot(run, name, language);

        FrameComparer.AssertSimilar(Picture(name, language), picture, name + "." + language, minimumSimilarity: 0.995);
    }

    /// <summary>The stored record the documented screen's script starts from, if it names one.</summary>
    internal static string? StoredRecord(string name) =>
        File.ReadLines(Path.Combine(Shots, name + ".txt")).FirstOrDefault(l => l.StartsWith(RecordLine, StringComparison.Ordinal))?[RecordLine.Length..];

    /// <summary>Runs the documented screen's script in <paramref name="run"/> and reads its screenshot.</summary>
    internal static Frame Shoot(WindowRun run, string name, string language) =>
        run.Shoot(name, File.ReadAllText(Path.Combine(Shots, name + ".txt")), "--seed", "1", "--language", language, "--script", "-").Shot;

    /// <summary>The documented picture of the screen.</summary>
    internal static string Picture(string name, string language) =>
        Path.Combine(Root(), "docs", "screens", name + (language == "en" ? ".en" : "") + ".png");
}
