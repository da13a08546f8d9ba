using System.Text;
using Crease.Tests.Support;

namespace Crease.Tests.Desktop;

/// <summary>
/// A script error quotes the script, whatever it holds: the real program's one line on standard
/// error stays short and holds no control character or undecodable byte, however long or binary
/// the line it quotes.
/// </summary>
public sealed class ScriptErrorEchoRunTests : IDisposable
{
    // Long, but within the longest line a script may have: the error quotes it.
    private const int LongLine = 800;

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    public static TheoryData<string, byte[], string> Scripts => new()
    {
        { "a long unknown command", Encoding.UTF8.GetBytes(new string('x', LongLine) + "\n"), "crease: script line 1: unknown command 'xxxx" },
        { "a long argument", Encoding.UTF8.GetBytes("wait " + new string('9', 100) + "x" + new string('9', LongLine) + "\n"), "crease: script line 1: wait: '9999" },
        { "binary bytes", [0x66, 0x6c, 0x79, 0x01, 0x1b, 0x5b, 0x32, 0x4a, 0xff, 0xfe, 0x07, 0x0a], "crease: script line 1: unknown command 'fly??[2J??" },
        { "a long text that is not in the log", Encoding.UTF8.GetBytes("frames 1\nexpect-log " + new string('z', LongLine) + "\n"), "crease: script line 2: expect-log" },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_script_error_is_one_short_line_whatever_the_script_holds(string what, byte[] script, string start)
    {
        var file = data.File("script.txt");
        File.WriteAllBytes(file, script);

        var result = CreaseProcess.Run(null, "--headless", "--data-dir", data.Path, "--script", file);

        Assert.True(result.ExitCode == 1, $"{what}: exit {result.ExitCode}");
        var line = Assert.Single(result.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(start, line, StringComparison.Ordinal);
        Assert.True(line.Length < 300, $"{what}: {line.Length} characters on standard error");
        Assert.DoesNotContain(line, c => char.IsControl(c) || c == '\uFFFD');
    }
}
