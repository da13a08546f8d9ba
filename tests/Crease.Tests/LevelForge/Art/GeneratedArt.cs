using Crease.LevelForge.Art;
using Crease.Tests.Support;

namespace Crease.Tests.LevelForge.Art;

/// <summary>Two independent runs of both art generators into fresh folders, made once for the test class.</summary>
public sealed class GeneratedArt : IDisposable
{
    public GeneratedArt()
    {
        // The runs share nothing, so they go side by side to halve the wait.
        Task.WaitAll(Task.Run(() => Run(First.Path)), Task.Run(() => Run(Second.Path)));
    }

    public TempFolder First { get; } = new();

    public TempFolder Second { get; } = new();

    /// <summary>Every file the generators own, relative to the content folder.</summary>
    public static IEnumerable<string> Files()
    {
        yield return "BGData.json";
        for (var i = 0; i < 5; i++)
        {
            yield return $"backgrounds/bg{i}.png";
            yield return $"backgrounds/bg{i}-icon.png";
            yield return $"PaperFoldbg/bg{i}.png";
        }

        for (var i = 0; i < 6; i++)
        {
            yield return $"PaperFoldimg/img{i}.png";
        }
    }

    public void Dispose()
    {
        First.Dispose();
        Second.Dispose();
    }

    private static void Run(string folder)
    {
        BackgroundGenerator.Generate(folder);
        DiySpriteGenerator.Generate(folder);
    }
}
