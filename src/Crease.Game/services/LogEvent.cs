namespace Crease.Game.Services;

/// <summary>One event on its way from <see cref="EventTracker.Track"/> to the request.</summary>
public sealed class LogEvent(string eventName, string? params1)
{
    public string eventName { get; } = eventName;

    /// <summary>The event's value; null when it has none.</summary>
    public string? params1 { get; } = params1;
}
