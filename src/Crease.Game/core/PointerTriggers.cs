using Crease.Platform.Interface;
using Crease.Platform.Scenes;

namespace Crease.Game.Core;

/// <summary>Pointer actions attached to objects that have no handler component of their own.</summary>
public static class PointerTriggers
{
    /// <summary>Attaches a new trigger to <paramref name="target"/> that runs <paramref name="action"/> on <paramref name="eventTriggerType"/>, ignoring the event data.</summary>
    public static void Attach(Action action, SceneObject target, EventTriggerType eventTriggerType) =>
        target.AddComponent<EventTrigger>().Add(eventTriggerType, _ => action());
}
