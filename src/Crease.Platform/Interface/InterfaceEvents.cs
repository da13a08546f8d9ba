using System.Numerics;
using Crease.Platform.Input;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Platform.Interface;

/// <summary>
/// Sends pointer presses and releases to the interface objects under the pointer. The object
/// hit is the topmost raycast target: an active object with an enabled <see cref="Graphic"/>
/// whose <see cref="Graphic.RaycastTarget"/> is set and whose rectangle, as the camera shows
/// it, contains the pointer; of several, the later in hierarchy order (later siblings draw on
/// top). An event goes to the nearest object, from the hit one up through its parents, that has
/// an enabled handler for it, and there to every such handler.
/// </summary>
public sealed class InterfaceEvents
{
    private readonly Scene scene;
    private readonly PointerEventData eventData = new();
    private SceneObject? pressed;
    private SceneObject? pressedClick;

    internal InterfaceEvents(Scene scene) => this.scene = scene;

    /// <summary>Whether the pointer is over any raycast target this frame; world taps under it should be ignored.</summary>
    public bool IsPointerOverInterface => HoveredObject is not null;

    /// <summary>The topmost raycast target under the pointer this frame.</summary>
    public SceneObject? HoveredObject { get; private set; }

    /// <summary>The topmost raycast target at a game-view pixel, or null.</summary>
    public SceneObject? Raycast(Vector2 screenPosition)
    {
        var visitor = new RaycastVisitor(screenPosition, scene.Engine.Camera);
        ActiveHierarchy.Walk(scene, ref visitor);
        return visitor.Hit;
    }

    internal void Process(PointerState pointer)
    {
        HoveredObject = Raycast(pointer.Position);
        if (pointer.WentDown)
        {
            Press(pointer.Position);
        }
        else if (pointer.WentUp)
        {
            Release(pointer.Position);
        }
    }

    private static bool Handles(Component component, EventTriggerType kind) => kind switch
    {
        EventTriggerType.PointerDown => component is IPointerDownHandler,
        EventTriggerType.PointerUp => component is IPointerUpHandler,
        _ => component is IPointerClickHandler,
    };

    private static bool HasHandler(SceneObject target, EventTriggerType kind)
    {
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsActiveAndEnabled && Handles(components[i], kind))
            {
                return true;
            }
        }

        return false;
    }

    private static SceneObject? FindHandlerObject(SceneObject? hit, EventTriggerType kind)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (HasHandler(node, kind))
            {
                return node;
            }
        }

        return null;
    }

    private void Press(Vector2 position)
    {
        eventData.Position = position;
        eventData.PressPosition = position;
        eventData.CurrentObject = HoveredObject;
        var downTarget = FindHandlerObject(HoveredObject, EventTriggerType.PointerDown);
        pressedClick = FindHandlerObject(HoveredObject, EventTriggerType.PointerClick);
        pressed = downTarget ?? pressedClick;
        eventData.PressedObject = pressed;
        if (downTarget is not null)
        {
            Send(downTarget, EventTriggerType.PointerDown);
        }
    }

    private void Release(Vector2 position)
    {
        eventData.Position = position;
        eventData.CurrentObject = HoveredObject;
        var wasPressed = pressed;
        var wasPressedClick = pressedClick;
        pressed = null;
        pressedClick = null;
        if (wasPressed is not null)
        {
            Send(wasPressed, EventTriggerType.PointerUp);
        }

        if (wasPressedClick is not null && FindHandlerObject(HoveredObject, EventTriggerType.PointerClick) == wasPressedClick)
        {
            Send(wasPressedClick, EventTriggerType.PointerClick);
        }

        eventData.PressedObject = null;
    }

    private void Send(SceneObject target, EventTriggerType kind)
    {
        // Components added by a handler wait for the next event.
        var components = target.ComponentList;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                switch (kind)
                {
                    case EventTriggerType.PointerDown when component is IPointerDownHandler down:
                        down.OnPointerDown(eventData);
                        break;
                    case EventTriggerType.PointerUp when component is IPointerUpHandler up:
                        up.OnPointerUp(eventData);
                        break;
                    case EventTriggerType.PointerClick when component is IPointerClickHandler click:
                        click.OnPointerClick(eventData);
                        break;
                }
            }
            catch (Exception e)
            {
                scene.Engine.ReportException(e, $"{component.GetType().Name} {kind} on '{target.Path}'");
            }
        }
    }

    private struct RaycastVisitor(Vector2 point, OrthographicCamera camera) : ISceneObjectVisitor
    {
        public SceneObject? Hit { get; private set; }

        public void Visit(SceneObject node)
        {
            var components = node.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { Enabled: true, IsDestroyed: false, RaycastTarget: true } &&
                    node.GetComponent<RectTransform>() is { } rect &&
                    rect.ContainsScreenPoint(point, camera))
                {
                    Hit = node;
                    return;
                }
            }
        }
    }
}
