namespace Crease.Platform.Scenes;

/// <summary>
/// Places a component type earlier (lower) or later (higher) than the default 0 in every
/// lifecycle pass: creation, first activation, frame and fixed updates.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
