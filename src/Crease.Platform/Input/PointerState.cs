using System.Numerics;

namespace Crease.Platform.Input;

/// <summary>
/// The primary pointer as the host last reported it. The host feeds one sample before each
/// frame; "went down" and "went up" hold for exactly the frame after the change. Each frame
/// the scene may also ask for a cursor shape, which the host shows while the pointer hovers.
/// </summary>
public sealed class PointerState
{
    private bool pressedSample;

    // A pointer never fed is nowhere: it hovers over nothing.
    private bool hoversSample;
    private Vector2 positionSample;
    private PointerCursor cursor;

    /// <summary>Pointer position in game-view pixels, origin bottom-left, y up.</summary>
    public Vector2 Position { get; private set; }

    public bool WentDown { get; private set; }

    public bool IsHeld { get; private set; }

    public bool WentUp { get; private set; }

    /// <summary>
    /// The pointer is over the view whether pressed or not, as a mouse is; false when the latest
    /// input came from a touch or a script's tap, which is there only while it presses.
    /// Nothing shows a hover look then.
    /// </summary>
    public bool Hovers { get; private set; }

    /// <summary>The cursor wanted this frame: the arrow unless something asked for another, and always the arrow when the pointer does not hover.</summary>
    public PointerCursor Cursor => Hovers ? cursor : PointerCursor.Arrow;

    /// <summary>Mouse wheel movement in notches since the last frame (positive: away from the player).</summary>
    public float Scroll { get; private set; }

    private float scrollSample;

    /// <summary>
    /// Reports where the pointer is and whether its primary button is pressed;
    /// <paramref name="hovers"/> false for a touch or a scripted press.
    /// </summary>
    public void Feed(Vector2 position, bool pressed, bool hovers = true)
    {
        positionSample = position;
        pressedSample = pressed;
        hoversSample = hovers;
    }

    /// <summary>Asks for <paramref name="wanted"/> under the pointer for the rest of this frame; each frame starts with the arrow.</summary>
    public void RequestCursor(PointerCursor wanted) => cursor = wanted;

    public void FeedScroll(float notches) => scrollSample += notches;

    /// <summary>Turns the latest sample into this frame's state.</summary>
    internal void BeginFrame()
    {
        WentDown = pressedSample && !IsHeld;
        WentUp = !pressedSample && IsHeld;
        IsHeld = pressedSample;
        Position = positionSample;
        Hovers = hoversSample;
        cursor = PointerCursor.Arrow;
        Scroll = scrollSample;
        scrollSample = 0f;
    }
}
