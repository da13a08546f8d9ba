using Crease.Game.Core;
using Crease.Platform.Logging;

namespace Crease.Game.Diy;

/// <summary>Reading the stored creation lines for the workshop's screens without failing on damaged ones.</summary>
internal static class StoredCreations
{
    /// <summary>
    /// The creations of <paramref name="lines"/>, or null with one logged line when they cannot be
    /// decoded; the lines themselves are left as they are.
    /// </summary>
    public static Dictionary<int, Creation>? TryLoad(IReadOnlyList<string> lines, DebugLog log, string screen)
    {
        try
        {
            return CreationLines.Decode(lines);
        }
        catch (Exception e) when (e is IndexOutOfRangeException or FormatException or OverflowException or ArgumentException)
        {
            log.Warning($"stored creations are unreadable ({e.Message}); the {screen} shows none, and the lines stay stored until a new creation is recorded");
            return null;
        }
    }
}
