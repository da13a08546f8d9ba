/*
 * Starts the program headless with something already in the way of its log path, so that opening
 * or writing the log fails, and plays a level through a script. The exit code, the output and the
 * saved record then show what the failure cost the run.
 */
using Crease.Tests.Support;

namespace Crease.Tests.Desktop;

/// <summary>A log file that cannot be opened or written is said once, and the run goes on without it.</summary>
public sealed class LogFileRunTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("directory", "cannot be opened")]
    [InlineData("link into a missing folder", "cannot be opened")]
    [InlineData("link to a full device", "can no longer be written")]
    public void A_log_file_that_cannot_be_written_gives_one_warning_and_the_run_goes_on(string blocker, string warning)
    {
        var log = data.File("crease.log");
        switch (blocker)
        {
            case "directory":
                Directory.CreateDirectory(log);
                break;
            // Opening follows the link, and no file can be created in a folder that does not
            // exist.
            case "link into a missing folder":
                File.CreateSymbolicLink(log, data.File("missing/crease.log"));
                break;
            // /dev/full opens normally and refuses each write as if the disk were full, hence the
            // other warning.
            default:
                File.CreateSymbolicLink(log, "/dev/full");
                break;
        }

        var result = CreaseProcess.Run("wait 1.6\nclick startButton\nwait 1.2\nclick UImain/btn_StartGame\nwait 0.6\nsolve\nwait 1.5\n", "--headless", "--data-dir", data.Path, "--script", "-");

        Assert.Equal(0, result.ExitCode);
        var warnings = result.Stdout.Split('\n').Where(l => l.StartsWith("[warning] the log file " + log + " " + warning, StringComparison.Ordinal)).ToArray();
        Assert.Single(warnings);
        Assert.Contains("退出游戏", result.Stdout);
        Assert.Equal("", result.Stderr);
        // The record lies in the same folder as the log, so its presence shows that only the log
        // was lost.
        Assert.True(File.Exists(data.File("prefs.json")), "the record was not saved");
    }
}
