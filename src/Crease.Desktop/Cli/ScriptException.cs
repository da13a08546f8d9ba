namespace Crease.Desktop.Cli;

/// <summary>A script line that cannot be carried out; ends the script with status 1.</summary>
/// <remarks>
/// Reasons quote the script through <see cref="ScriptExcerpt"/>; past <see cref="MostShown"/>
/// characters a reason is cut short all the same, so no message grows with the script.
/// </remarks>
public sealed class ScriptException(int line, string reason) : Exception($"script line {line}: {Shown(reason)}")
{
    /// <summary>The most characters of a reason shown.</summary>
    public const int MostShown = 200;

    public int Line { get; } = line;

    /// <summary>The reason as shown: cut short past <see cref="MostShown"/> characters.</summary>
    public string Reason { get; } = Shown(reason);

    private static string Shown(string reason) => reason.Length <= MostShown ? reason : reason[..MostShown] + "…";
}
