using System.Numerics;
using Crease.Platform.Input;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Platform.Interface;

/// <summary>
/// Sends pointer presses, releases, drags and wheel turns to the interface objects under the
/// pointer. The object hit is the topmost raycast target: an active object with an enabled
/// <see cref="Graphic"/> whose <see cref="Graphic.RaycastTarget"/> is set and whose rectangle,
/// grown by its <see cref="Graphic.HitMargin"/>, as the camera shows it, contains the pointer, inside every <see cref="RectMask"/> above it;
/// of several, the later in hierarchy order (later siblings draw on top). An event goes to the
/// nearest object, from the hit one up through its parents, that has an enabled handler for it,
/// and there to every such handler. While the pointer is over something a click would reach,
/// the pointer's cursor is asked to be the hand.
/// </summary>
public sealed class InterfaceEvents
{
    /// <summary>Game-view pixels the pointer must move from the press before a drag begins.</summary>
    public const float DragThreshold = 10f;

    private readonly Scene scene;
    private readonly PointerEventData eventData = new();
    private SceneObject? pressed;
    private SceneObject? pressedClick;
    private SceneObject? dragTarget;
    private Vector2 lastDragPosition;

    internal InterfaceEvents(Scene scene) => this.scene = scene;

    /// <summary>Whether the pointer is over any raycast target this frame; world taps under it should be ignored.</summary>
    public bool IsPointerOverInterface => HoveredObject is not null;

    /// <summary>The topmost raycast target under the pointer this frame.</summary>
    public SceneObject? HoveredObject { get; private set; }

    /// <summary>
    /// True in the frame the pointer went down over a raycast target: the interface took that
    /// press, so it is no tap on the world under it.
    /// </summary>
    public bool PressTakenThisFrame { get; private set; }

    /// <summary>Whether the held pointer is dragging an object's drag handler.</summary>
    public bool IsDragging { get; private set; }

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
        if (TakesClick(FindHandlerObject(HoveredObject, PointerEventKind.PointerClick)))
        {
            pointer.RequestCursor(PointerCursor.Hand);
        }

        PressTakenThisFrame = pointer.WentDown && HoveredObject is not null;
        if (pointer.WentDown)
        {
            Press(pointer.Position);
        }
        else if (pointer.WentUp)
        {
            Drag(pointer.Position);
            Release(pointer.Position);
        }
        else if (pointer.IsHeld)
        {
            Drag(pointer.Position);
        }

        if (pointer.Scroll != 0f)
        {
            Scroll(pointer.Position, pointer.Scroll);
        }
    }

    private static bool Handles(Component component, PointerEventKind kind) => kind switch
    {
        PointerEventKind.PointerDown => component is IPointerDownHandler,
        PointerEventKind.PointerUp => component is IPointerUpHandler,
        PointerEventKind.PointerClick => component is IPointerClickHandler,
        PointerEventKind.Drag => component is IDragHandler,
        _ => component is IScrollHandler,
    };

    private static bool HasHandler(SceneObject target, PointerEventKind kind)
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

    private static SceneObject? FindHandlerObject(SceneObject? hit, PointerEventKind kind)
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

    // Whether a click sent to the object would do something: an interactable button, a trigger
    // with a click entry (one watching presses for a swipe is no click), any other click handler.
    private static bool TakesClick(SceneObject? target)
    {
        if (target is null)
        {
            return false;
        }

        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsActiveAndEnabled && components[i] switch
            {
                Button button => button.Interactable,
                EventTrigger trigger => trigger.Handles(EventTriggerType.PointerClick),
                var other => other is IPointerClickHandler,
            })
            {
                return true;
            }
        }

        return false;
    }

    // Whether a RectMask on the object or above it hides the pixel.
    private static bool IsMaskedOut(SceneObject node, Vector2 point, OrthographicCamera camera)
    {
        for (var p = node; p is not null; p = p.Parent)
        {
            if (p.GetComponent<RectMask>() is { Enabled: true } &&
                p.GetComponent<RectTransform>() is { } rect &&
                !rect.ContainsScreenPoint(point, camera))
            {
                return true;
            }
        }

        return false;
    }

    private void Press(Vector2 position)
    {
        eventData.Position = position;
        eventData.PressPosition = position;
        eventData.CurrentObject = HoveredObject;
        eventData.Delta = Vector2.Zero;
        var downTarget = FindHandlerObject(HoveredObject, PointerEventKind.PointerDown);
        pressedClick = FindHandlerObject(HoveredObject, PointerEventKind.PointerClick);
        dragTarget = FindHandlerObject(HoveredObject, PointerEventKind.Drag);
        IsDragging = false;
        pressed = downTarget ?? pressedClick;
        eventData.PressedObject = pressed;
        if (downTarget is not null)
        {
            Send(downTarget, PointerEventKind.PointerDown);
        }
    }

    private void Drag(Vector2 position)
    {
        if (dragTarget is null)
        {
            return;
        }

        if (!IsDragging)
        {
            if (Vector2.Distance(position, eventData.PressPosition) < DragThreshold)
            {
                return;
            }

            // Moving the content under the pointer is no click on what it carries.
            IsDragging = true;
            pressedClick = null;
            lastDragPosition = eventData.PressPosition;
        }

        var delta = position - lastDragPosition;
        if (delta == Vector2.Zero)
        {
            return;
        }

        lastDragPosition = position;
        eventData.Position = position;
        eventData.CurrentObject = HoveredObject;
        eventData.Delta = delta;
        Send(dragTarget, PointerEventKind.Drag);
    }

    private void Release(Vector2 position)
    {
        eventData.Position = position;
        eventData.CurrentObject = HoveredObject;
        eventData.Delta = Vector2.Zero;
        var wasPressed = pressed;
        var wasPressedClick = pressedClick;
        pressed = null;
        pressedClick = null;
        dragTarget = null;
        IsDragging = false;
        if (wasPressed is not null)
        {
            Send(wasPressed, PointerEventKind.PointerUp);
        }

        if (wasPressedClick is not null && FindHandlerObject(HoveredObject, PointerEventKind.PointerClick) == wasPressedClick)
        {
            Send(wasPressedClick, PointerEventKind.PointerClick);
        }

        eventData.PressedObject = null;
    }

    private void Scroll(Vector2 position, float notches)
    {
        if (FindHandlerObject(HoveredObject, PointerEventKind.Scroll) is not { } target)
        {
            return;
        }

        eventData.Position = position;
        eventData.CurrentObject = HoveredObject;
        eventData.ScrollDelta = notches;
        Send(target, PointerEventKind.Scroll);
        eventData.ScrollDelta = 0f;
    }

    private void Send(SceneObject target, PointerEventKind kind)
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
                    case PointerEventKind.PointerDown when component is IPointerDownHandler down:
                        down.OnPointerDown(eventData);
                        break;
                    case PointerEventKind.PointerUp when component is IPointerUpHandler up:
                        up.OnPointerUp(eventData);
                        break;
                    case PointerEventKind.PointerClick when component is IPointerClickHandler click:
                        click.OnPointerClick(eventData);
                        break;
                    case PointerEventKind.Drag when component is IDragHandler drag:
                        drag.OnDrag(eventData);
                        break;
                    case PointerEventKind.Scroll when component is IScrollHandler scroll:
                        scroll.OnScroll(eventData);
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
                if (components[i] is Graphic { Enabled: true, IsDestroyed: false, RaycastTarget: true } graphic &&
                    node.GetComponent<RectTransform>() is { } rect &&
                    rect.ContainsScreenPoint(point, camera, graphic.HitMargin) &&
                    !IsMaskedOut(node, point, camera))
                {
                    Hit = node;
                    return;
                }
            }
        }
    }
}
