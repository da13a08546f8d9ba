namespace Crease.Tests.Desktop.Window;

/// <summary>Window runs go one at a time: each is a whole program drawing on the CPU.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window runs";
}
