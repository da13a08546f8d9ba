namespace Crease.Game.Tests;

/// <summary>How a fake log service that never answers treats a cancelled request.</summary>
public enum Stall
{
    None,
    HonouringCancellation,
    IgnoringCancellation,
}
