using Crease.Tests.Support;

namespace Crease.Tests.Desktop.Window;

/// <summary>The window on a data folder it cannot write: the level plays under a quiet note at the top, and the run ends with status 7.</summary>
[Collection(WindowCollection.Name)]
public sealed class SaveNoticeWindowTests
{
    [WindowFact]
    public void A_run_that_cannot_save_shows_the_note_above_the_level_and_ends_with_status_7()
    {
        using var run = new WindowRun(WindowRun.ReturningPlayer);
        using var shots = new TempFolder();
        var path = shots.File("shot.png");
        using var readOnly = new ReadOnlyFolder(run.DataDir);

        var result = run.Run(WindowRunTests.IntoTheLevel, "--script", "-", "--screenshot", path);

        Assert.True(result.ExitCode == 7, $"exit {result.ExitCode}: {result.Stderr}");
        // The sound library may add its own lines; ours is one.
        var ours = Assert.Single(result.Stderr.Split('\n'), l => l.StartsWith("crease:", StringComparison.Ordinal));
        Assert.StartsWith("crease: the last save failed (", ours);
        Assert.Contains("按下了开始", result.Stdout);
        // The note is a dark strip along the top edge, 1 to 21 pixels down in the 540 × 960 view,
        // above the HUD's buttons: its shade against the sky just below it.
        var shot = Frame.Load(path);
        Assert.True(shot.Grey(100, 11) + 50 < shot.Grey(100, 30), $"no note at the top: grey {shot.Grey(100, 11)} against {shot.Grey(100, 30)}");
    }
}
