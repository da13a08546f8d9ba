using Crease.Tests.Support;

namespace Crease.Tests.Desktop;

/// <summary>
/// The real program given a data folder it cannot have, an empty file name or an option where a
/// value belongs: one line naming the problem (with the usage line for a bad command line), exit 2,
/// and nothing made or crashed on the way.
/// </summary>
public sealed class BadPathArgumentRunTests : IDisposable
{
    private readonly TempFolder work = new();

    public void Dispose() => work.Dispose();

    // {file} is a regular file in the test's folder, which is also the program's working folder.
    // A folder under a file cannot be made even by root, which ignores read-only permissions.
    [Theory]
    [InlineData("--headless --data-dir {file} --frames 1", "crease: data folder {file} is a file, not a folder")]
    [InlineData("--headless --data-dir {file}/store --frames 1", "crease: cannot use data folder {file}/store: ")]
    [InlineData("--headless --data-dir {empty} --frames 1", "crease: --data-dir needs a value")]
    [InlineData("--headless --data-dir --frames 1", "crease: --data-dir needs a value")]
    [InlineData("--headless --data-dir --headless --frames 1", "crease: --data-dir needs a value")]
    [InlineData("--headless --script {empty} --frames 1", "crease: --script needs a value")]
    [InlineData("--headless --content {empty} --frames 1", "crease: --content needs a value")]
    [InlineData("--screenshot {empty} --frames 1", "crease: --screenshot needs a value")]
    [InlineData("--screenshot --frames 1", "crease: --screenshot needs a value")]
    public void A_path_argument_that_cannot_be_used_is_one_line_and_exit_2(string line, string expected)
    {
        var file = work.File("taken");
        File.WriteAllText(file, "not a folder");
        var args = line.Split(' ').Select(a => a == "{empty}" ? "" : a.Replace("{file}", file, StringComparison.Ordinal)).ToArray();
        var info = CreaseProcess.StartInfo(args);
        info.WorkingDirectory = work.Path;

        var result = CreaseProcess.Run(info);

        Assert.True(result.ExitCode == 2, $"exit {result.ExitCode}: {result.Stderr}");
        var lines = result.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith(expected.Replace("{file}", file, StringComparison.Ordinal), lines[0], StringComparison.Ordinal);
        Assert.True(lines.Length == 1 || (lines.Length == 2 && lines[1].StartsWith("usage: ", StringComparison.Ordinal)), result.Stderr);
        Assert.Equal(new[] { file }, Directory.GetFileSystemEntries(work.Path));
        Assert.Equal("not a folder", File.ReadAllText(file));
    }
}
