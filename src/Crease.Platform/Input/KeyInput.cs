using Crease.Platform.Logging;

namespace Crease.Platform.Input;

/// <summary>
/// Key presses as the host reports them: one call per press, not a state sampled once a frame,
/// so a key pressed and let go between two frames is still pressed. The presses fed since the
/// last frame are this frame's presses, in the order they came, and hold for exactly that frame.
/// Both buffers are fixed: a frame allocates nothing. Fed and read on the engine's thread.
/// </summary>
public sealed class KeyInput
{
    /// <summary>Presses one frame can hold; no hand is that quick within a frame, so only a host fault fills it.</summary>
    public const int Capacity = 16;

    private readonly DebugLog log;
    private readonly KeyPress[] fed = new KeyPress[Capacity];
    private readonly KeyPress[] current = new KeyPress[Capacity];
    private int fedCount;
    private int currentCount;
    private int dropped;

    internal KeyInput(DebugLog log) => this.log = log;

    /// <summary>This frame's presses, oldest first.</summary>
    public ReadOnlySpan<KeyPress> Presses => current.AsSpan(0, currentCount);

    /// <summary>Reports one press of <paramref name="key"/>; past <see cref="Capacity"/> before a frame it is dropped, and the frame says so in the log.</summary>
    public void Feed(Key key, bool ctrl = false)
    {
        if (fedCount == Capacity)
        {
            dropped++;
            return;
        }

        fed[fedCount++] = new KeyPress(key, ctrl);
    }

    /// <summary>Turns the presses fed since the last frame into this frame's.</summary>
    internal void BeginFrame()
    {
        fed.AsSpan(0, fedCount).CopyTo(current);
        currentCount = fedCount;
        fedCount = 0;
        if (dropped > 0)
        {
            log.Warning($"{dropped} key presses past {Capacity} in one frame were dropped");
            dropped = 0;
        }
    }
}
