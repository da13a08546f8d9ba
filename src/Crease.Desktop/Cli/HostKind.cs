namespace Crease.Desktop.Cli;

/// <summary>Which host service stands behind the game's host bridge.</summary>
public enum HostChoice
{
    Desktop,
    Detached,
}
