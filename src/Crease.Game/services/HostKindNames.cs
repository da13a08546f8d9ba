namespace Crease.Game.Services;

/// <summary>The command-line names of the host kinds.</summary>
public static class HostKindNames
{
    public const string Desktop = "desktop";
    public const string Detached = "detached";

    /// <summary>Reads "desktop" or "detached" (exactly); anything else is refused.</summary>
    public static bool TryParse(string text, out HostKind kind)
    {
        switch (text)
        {
            case Desktop:
                kind = HostKind.Desktop;
                return true;
            case Detached:
                kind = HostKind.Detached;
                return true;
            default:
                kind = default;
                return false;
        }
    }
}
