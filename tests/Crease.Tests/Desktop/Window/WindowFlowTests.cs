/*
 * Plays a level to its solution in the real program through a script on standard input, then
 * checks the coin dialog's picture in one test and the saved record in the other, each with its
 * own process and data folder.
 */
using System.Text.Json;
using Crease.Tests.Support;

namespace Crease.Tests.Desktop.Window;

/// <summary>A player's first minute in the real window: start, solve, take the coins, next level.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowFlowTests
{
    private const string Solved = WindowRunTests.IntoTheLevel + "solve\nwait 2\n";

    /// <summary>
    /// The compiler fills in the caller's source path, so the reference pictures are read from the
    /// source tree and not from the build output.
    /// </summary>
    private static string References([System.Runtime.CompilerServices.CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(source)!, "References");

    [WindowFact]
    public void ASolvedLevelOpensTheCoinDialogAsTheReferenceShowsIt()
    {
        using var run = new WindowRun(WindowRun.ReturningPlayer);
        var (result, shot) = run.Shoot("coin-dialog", Solved, "--script", "-");

        Assert.Contains("顺序正确", result.Stdout);
        FrameComparer.AssertSimilar(Path.Combine(References(), "coin-dialog.png"), shot, "coin-dialog", minimumSimilarity: 0.995);
    }

    [WindowFact]
    public void TakingTheCoinsSavesThemAndLeadsOnToTheNextLevel()
    {
        using var run = new WindowRun(WindowRun.ReturningPlayer);
        var result = run.Run(Solved + "click UISettleNotUnlock/btn_GetAward\nwait 1.5\nexpect-log Load Level 1\n", "--script", "-");

        Assert.True(result.ExitCode == 0, result.Stderr);
        // The record is JSON kept as a string inside the JSON of prefs.json, so it takes two
        // parses to reach its fields.
        var stored = JsonDocument.Parse(File.ReadAllText(run.File("prefs.json"))).RootElement.GetProperty("strings").GetProperty("Data").GetString()!;
        var record = JsonDocument.Parse(stored).RootElement;
        Assert.Equal((30, 1), (record.GetProperty("money").GetInt32(), record.GetProperty("level").GetInt32()));
    }
}
