namespace Crease.Game.Tests;

/// <summary>
/// Tests that measure the process (the managed heap, bytes allocated by a steady frame, how long a
/// frame takes) run on their own, after the parallel ones, so other tests' work and the runtime's
/// reactions to it (a method compiled again while many threads run) do not enter their figures.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAloneCollection
{
    public const string Name = "measured alone";
}
