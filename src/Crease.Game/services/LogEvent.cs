namespace Crease.Game.Services;

/// <summary>One event on its way from <see cref="EventTracker.Track"/> to the request.</summary>
public sealed class LogEvent(string name, string? value)
{
    public string Name { get; } = name;

    /// <summary>The event's value; null when it has none.</summary>
    public string? Value { get; } = value;
}
