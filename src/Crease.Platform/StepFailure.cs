namespace Crease.Platform;

/// <summary>An exception a component step, sequence, interface handler or tween threw, and where.</summary>
public sealed record StepFailure(Exception Exception, string Where)
{
    /// <summary>The one error line the log shows for it: scripts and tests read this form.</summary>
    public string Line => $"{Exception.GetType().Name} in {Where}: {Exception.Message}";
}
