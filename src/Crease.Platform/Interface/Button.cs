using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Platform.Interface;

/// <summary>
/// Runs <see cref="OnClick"/> when clicked: pressed and released over it. A button that is not
/// interactable still takes the pointer (nothing under it is clicked) but ignores it. Each frame
/// it tints its target graphic by state: pressed while held with the pointer over it,
/// highlighted while a hovering pointer (a mouse, not a touch) is over it, disabled while not
/// interactable. The host may draw more of a state than the tint (a lift under a hovering pointer).
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Graphic? targetGraphic;

    // Where the target sits below the button ("" on its own object), so a copied button tints
    // the copy of its target rather than the original; null for a target elsewhere.
    private string? targetPath;
    private bool targetPending;

    public bool Interactable { get; set; } = true;

    /// <summary>The listeners; a copied hierarchy's button starts with the same ones.</summary>
    public InterfaceEvent OnClick { get; private set; } = new();

    /// <summary>Held down on an interactable button; the host may draw a pressed look from it.</summary>
    public bool IsPressed { get; private set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>
    /// The graphic tinted by state; null tints the first graphic on the button's own object. A
    /// graphic no longer targeted goes back to an untinted look. A copied button targets the
    /// copy of a target that lies on or below it, and shares a target that lies elsewhere.
    /// </summary>
    public Graphic? TargetGraphic
    {
        get
        {
            ResolveCopiedTarget();
            return targetGraphic;
        }

        set
        {
            ResolveCopiedTarget();
            if (targetGraphic == value)
            {
                return;
            }

            ResetTint();
            targetGraphic = value;
            targetPath = value is null ? null : PathBelow(value.Owner);
        }
    }

    /// <summary>The state shown since this frame's update.</summary>
    public ButtonState State { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => IsPressed = Interactable;

    public void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable)
        {
            OnClick.Invoke();
        }
    }

    protected internal override void Update()
    {
        State = CurrentState();
        if (Tinted() is { } graphic)
        {
            graphic.Tint = State switch
            {
                ButtonState.Highlighted => Colors.Highlighted,
                ButtonState.Pressed => Colors.Pressed,
                ButtonState.Disabled => Colors.Disabled,
                _ => Colors.Normal,
            };
        }
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
        State = ButtonState.Normal;
        ResetTint();
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        OnClick = new InterfaceEvent(OnClick);
        IsPressed = false;

        targetPending = targetPath is not null;
    }

    private ButtonState CurrentState()
    {
        if (!Interactable)
        {
            return ButtonState.Disabled;
        }

        var events = Engine.Interface;
        var inside = events.HoveredObject is { } hovered && hovered.IsInSubtreeOf(Owner);
        if (!inside)
        {
            return ButtonState.Normal;
        }

        if (IsPressed && !events.IsDragging)
        {
            return ButtonState.Pressed;
        }

        // A touch or a scripted tap leaves the pointer where it let go; that is no hover.
        return Engine.Pointer.Hovers ? ButtonState.Highlighted : ButtonState.Normal;
    }

    private Graphic? Tinted()
    {
        ResolveCopiedTarget();
        return targetGraphic is { IsDestroyed: false } target ? target : GetComponent<Graphic>();
    }

    private void ResolveCopiedTarget()
    {
        if (!targetPending || Owner is null)
        {
            return;
        }

        targetPending = false;
        var original = targetGraphic!;
        var holder = targetPath!.Length == 0 ? Owner : Owner.FindChild(targetPath);
        targetGraphic = null;
        if (holder is null)
        {
            return;
        }

        var components = holder.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].GetType() == original.GetType() && !components[i].IsDestroyed)
            {
                targetGraphic = (Graphic)components[i];
                return;
            }
        }
    }

    private string? PathBelow(SceneObject target)
    {
        if (Owner is null || !target.IsInSubtreeOf(Owner))
        {
            return null;
        }

        var path = string.Empty;
        for (var node = target; node != Owner; node = node.Parent!)
        {
            path = path.Length == 0 ? node.Name : node.Name + "/" + path;
        }

        return path;
    }

    private void ResetTint()
    {
        if (Tinted() is { } graphic)
        {
            graphic.Tint = Color.White;
        }
    }
}
