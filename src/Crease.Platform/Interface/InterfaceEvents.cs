using Crease.Platform.Input;
using Crease.Platform.Scenes;

namespace Crease.Platform.Interface;

/// <summary>Sends pointer presses and releases to the interface objects under the pointer.</summary>
public sealed class InterfaceEvents
{
    private readonly Scene scene;

    internal InterfaceEvents(Scene scene) => this.scene = scene;

    internal void Process(PointerState pointer)
    {
    }
}
