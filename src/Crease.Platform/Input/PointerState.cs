using System.Numerics;

namespace Crease.Platform.Input;

/// <summary>
/// The primary pointer as the host last reported it. The host feeds one sample before each
/// frame; "went down" and "went up" hold for exactly the frame after the change.
/// </summary>
public sealed class PointerState
{
    private bool pressedSample;
    private Vector2 positionSample;

    /// <summary>Pointer position in game-view pixels, origin bottom-left, y up.</summary>
    public Vector2 Position { get; private set; }

    public bool WentDown { get; private set; }

    public bool IsHeld { get; private set; }

    public bool WentUp { get; private set; }

    /// <summary>Mouse wheel movement in notches since the last frame (positive: away from the player).</summary>
    public float Scroll { get; private set; }

    private float scrollSample;

    /// <summary>Reports where the pointer is and whether its primary button is pressed.</summary>
    public void Feed(Vector2 position, bool pressed)
    {
        positionSample = position;
        pressedSample = pressed;
    }

    public void FeedScroll(float notches) => scrollSample += notches;

    /// <summary>Turns the latest sample into this frame's state.</summary>
    internal void BeginFrame()
    {
        WentDown = pressedSample && !IsHeld;
        WentUp = !pressedSample && IsHeld;
        IsHeld = pressedSample;
        Position = positionSample;
        Scroll = scrollSample;
        scrollSample = 0f;
    }
}
