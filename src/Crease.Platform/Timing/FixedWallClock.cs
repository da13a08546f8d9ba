namespace Crease.Platform.Timing;

/// <summary>A wall clock that shows whatever local time it was last set to.</summary>
public sealed class FixedWallClock : IWallClock
{
    public FixedWallClock(DateTime now) => Now = now;

    public DateTime Now { get; set; }

    public DateTime UtcNow => Now.ToUniversalTime();
}
