namespace Crease.Desktop.Cli;

/// <summary>A script line that cannot be carried out; ends the script with status 1.</summary>
public sealed class ScriptException(int line, string reason) : Exception($"script line {line}: {reason}")
{
    public int Line { get; } = line;

    public string Reason { get; } = reason;
}
