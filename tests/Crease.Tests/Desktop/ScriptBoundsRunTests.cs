using Crease.Tests.Support;

namespace Crease.Tests.Desktop;

/// <summary>
/// Scripts far beyond any real one, or with binary bytes, fail as script errors whose one line
/// on standard error stays short and printable.
/// </summary>
public sealed class ScriptBoundsRunTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    public static TheoryData<string, string> Scripts => new()
    {
        { "frames 1\n" + new string('x', 5_000_000) + "\n", "script line 2: the script goes on past" },
        { new string('w', 5_000) + " 1\n", "script line 1: the line has 5002 characters" },
        { "wait \u0001\u001b[31m\u0007\n", "script line 1: wait: '??[31m?' is not a valid seconds" },
        { "frames 1\nclick " + new string('p', 900) + "\n", "script line 2: click: no object matches 'ppp" },
        { "expect-log \u001b]0;title\u0007" + new string('t', 900) + "\n", "script line 1: expect-log: \"?]0;title?ttt" },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_script_error_echoes_a_short_printable_excerpt(string script, string expected)
    {
        // From a file: the program stops reading at its limit, which would break a pipe still being written.
        var file = data.File("script.txt");
        File.WriteAllText(file, script);
        var result = CreaseProcess.Run(null, "--headless", "--data-dir", data.File("data"), "--script", file);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains(expected, result.Stderr);
        Assert.True(result.Stderr.Length < 300, $"{result.Stderr.Length} characters on standard error");
        Assert.DoesNotContain(result.Stderr, c => char.IsControl(c) && c != '\n' && c != '\r');
    }
}
