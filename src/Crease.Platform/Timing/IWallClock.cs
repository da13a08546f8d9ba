namespace Crease.Platform.Timing;

/// <summary>The calendar date and time of day, behind an interface so tests can pin "today".</summary>
public interface IWallClock
{
    DateTime Now { get; }

    DateTime UtcNow { get; }
}
