using Crease.LevelForge.Tests;

namespace Crease.Game.Tests;

/// <summary>
/// A copy of the content with eleven papers (two pages of six), since the shipped papers and
/// patterns each fit on one page.
/// </summary>
public sealed class ElevenPapers : IDisposable
{
    private readonly ContentFixture content = new();

    public ElevenPapers()
    {
        for (var i = 5; i < 11; i++)
        {
            File.Copy(content.PathOf("PaperFoldbg/bg" + (i % 5) + ".png"), content.PathOf("PaperFoldbg/bg" + i + ".png"));
        }
    }

    public string Root => content.Root;

    public void Dispose() => content.Dispose();
}
