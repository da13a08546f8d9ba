/*
 * Runs the program as a separate process and checks how it refuses when it cannot show a window or
 * is given conflicting options. Both tests judge it by exit code and standard error.
 */
using Crease.Desktop.Cli;
using Crease.Tests.Support;

namespace Crease.Tests.Desktop.Window;

public sealed class NoDisplayTests
{
    [Fact]
    public void WithoutADisplayTheWindowModeSaysSoOnOneLineAndExitsWithStatusThree()
    {
        using var data = new TempFolder();
        // Only the path is made up here, so the folder existing afterwards would prove that the
        // run created it.
        var folder = Path.Combine(data.Path, "never-made");
        var info = CreaseProcess.StartInfo("--data-dir", folder, "--frames", "5");
        // Both variables go, since either could lead to a display; only the child's environment
        // changes.
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        var result = CreaseProcess.Run(info);

        Assert.Equal(CreaseProgram.NoDisplay, result.ExitCode);
        Assert.Equal("no display: set DISPLAY, or run with --headless\n", result.Stderr);
        Assert.False(Directory.Exists(folder), "the run touched the data folder before giving up");
    }

    [Fact]
    public void AScreenshotCannotBeAskedOfAHeadlessRun()
    {
        var result = CreaseProcess.Run(null, "--headless", "--frames", "1", "--screenshot", "shot.png");

        Assert.Equal(CreaseProgram.BadArguments, result.ExitCode);
        Assert.Contains("--screenshot needs the window", result.Stderr);
        Assert.Contains("usage: crease", result.Stderr);
    }
}
