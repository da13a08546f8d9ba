/*
 * Draws the motif library onto one image through MotifSheet and turns the outcome into an exit
 * code: 0 with a count on stdout, or 1 with a message on stderr.
 */
namespace Crease.LevelForge.Motifs;

/// <summary>The motifs command: the review sheet of the whole library.</summary>
public static class MotifCommand
{
    public static int Run(string contentFolder, string file, TextWriter stdout, TextWriter stderr)
    {
        // Only I/O and access errors become exit code 1; other exceptions reach the caller.
        try
        {
            MotifSheet.Write(MotifLibrary.All, contentFolder, file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"levelforge: cannot write {file}: {error.Message}");
            return 1;
        }

        stdout.WriteLine($"wrote {MotifLibrary.All.Count} motifs to {file}");
        return 0;
    }
}
