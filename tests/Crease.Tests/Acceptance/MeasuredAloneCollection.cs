namespace Crease.Game.Tests;

/// <summary>
/// Tests that measure the whole process (the managed heap, how long a frame takes) run on their
/// own, after the parallel ones, so other tests' work does not enter their figures.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAloneCollection
{
    public const string Name = "measured alone";
}
