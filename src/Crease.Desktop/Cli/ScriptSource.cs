namespace Crease.Desktop.Cli;

/// <summary>Reads a script's text, from a file or standard input, up to <see cref="MaxLength"/> characters.</summary>
public static class ScriptSource
{
    /// <summary>Characters a script may have: thousands of times a long test script, still little memory.</summary>
    public const int MaxLength = 1 << 20;

    /// <exception cref="ScriptException">The script is longer; the line is the one the limit falls on.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static string Read(string path, TextReader stdin)
    {
        using var file = path == "-" ? null : File.OpenText(path);
        var reader = file ?? stdin;
        var buffer = new char[MaxLength + 1];
        var length = reader.ReadBlock(buffer, 0, buffer.Length);
        if (length > MaxLength)
        {
            var line = buffer.AsSpan(0, MaxLength).Count('\n') + 1;
            throw new ScriptException(line, $"the script goes on past {MaxLength} characters");
        }

        return new string(buffer, 0, length);
    }
}
