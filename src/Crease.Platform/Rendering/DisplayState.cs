namespace Crease.Platform.Rendering;

/// <summary>
/// What the game wants of the host's display. The window applies it before it draws its next
/// frame and writes back what the player changes at the window itself (F11), so it always says
/// what the window is asked to show; the headless host has no display and leaves it alone.
/// </summary>
public sealed class DisplayState
{
    /// <summary>Borderless full screen rather than the window.</summary>
    public bool FullScreen { get; set; }
}
