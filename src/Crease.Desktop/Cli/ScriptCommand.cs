namespace Crease.Desktop.Cli;

/// <summary>One script line: the command word and its arguments, as written.</summary>
public sealed record ScriptCommand(int Line, string Name, string[] Args);
