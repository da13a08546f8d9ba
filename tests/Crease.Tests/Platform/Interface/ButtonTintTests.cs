/*
 * Checks how a button colours its target graphic as the pointer moves, presses and lifts, and when
 * a press counts as taken by the interface. Each test lays out rectangles on the rig's canvas and
 * plays pointer frames. It then reads the button's state and the graphic's tint. The tint is kept
 * apart from the graphic's own colour, and the two are multiplied only for drawing.
 */
using System.Numerics;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Tests.Support;

namespace Crease.Tests.Platform.Interface;

/// <summary>
/// xUnit doesn't run classes of one collection in parallel, so the allocation count in the last
/// test can't overlap with another class of this collection.
/// </summary>
[Collection(Crease.Game.Tests.MeasuredAloneCollection.Name)]
public sealed class ButtonTintTests : IDisposable
{
    /// <summary>
    /// The channels all differ, so a product that mixes them up or drops the alpha shows.
    /// </summary>
    private static readonly Color Own = new(1f, 0.5f, 0.25f, 0.8f);

    private readonly InterfaceRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The rig puts an Image on the rectangle, and the button tints that image when no other target
    /// is chosen.
    /// </summary>
    private Button AddButton(string name, Vector2 anchored = default)
    {
        var rect = rig.AddRect(name, new Vector2(200f, 100f), anchored);
        rect.Owner.GetComponent<Image>()!.Color = Own;
        return rect.Owner.AddComponent<Button>();
    }

    /// <summary>
    /// Attributes can't carry delegates, so each case names a pointer sequence that the switch in
    /// the test plays.
    /// </summary>
    public enum Gesture
    {
        Away,
        Hover,
        Hold,
        HoldThenLeave,
        HoverNotInteractable,
        TouchHeld,
        TouchLifted,
        MouseAfterTouch,
    }

    [Theory]
    [InlineData(Gesture.Away, ButtonState.Normal)]
    [InlineData(Gesture.Hover, ButtonState.Highlighted)]
    [InlineData(Gesture.Hold, ButtonState.Pressed)]
    [InlineData(Gesture.HoldThenLeave, ButtonState.Normal)]
    [InlineData(Gesture.HoverNotInteractable, ButtonState.Disabled)]
    [InlineData(Gesture.TouchHeld, ButtonState.Pressed)]
    [InlineData(Gesture.TouchLifted, ButtonState.Normal)]
    [InlineData(Gesture.MouseAfterTouch, ButtonState.Highlighted)]
    public void The_target_is_tinted_by_the_state_and_keeps_its_own_colour(Gesture gesture, ButtonState expected)
    {
        var button = AddButton("button");
        // The last two colours differ only in alpha, so the tint comparison has to include it.
        button.Colors = new ColorBlock(
            new Color(1f, 1f, 1f, 1f),
            new Color(0.9f, 0.9f, 0.9f, 1f),
            new Color(0.5f, 0.5f, 0.5f, 1f),
            new Color(0.5f, 0.5f, 0.5f, 0.5f));
        var over = rig.ScreenOf(button.Owner.GetComponent<RectTransform>()!);
        // Near a corner of the screen, clear of the button at the canvas centre.
        var away = new Vector2(5f, 5f);
        switch (gesture)
        {
            case Gesture.Away:
                rig.Hover(away);
                break;
            case Gesture.Hover:
                rig.Hover(over);
                break;
            case Gesture.Hold:
                rig.Press(over);
                break;
            case Gesture.HoldThenLeave:
                rig.Press(over);
                // The pointer is still held here, yet the pressed colour must go as soon as it
                // leaves the button.
                rig.Frame(away, held: true);
                break;
            case Gesture.HoverNotInteractable:
                button.Interactable = false;
                rig.Hover(over);
                break;
            case Gesture.TouchHeld:
                rig.Frame(over, held: true, hovers: false);
                break;
            case Gesture.TouchLifted:
                // The finger lets go where it pressed: the pointer stays there, but nothing hovers.
                rig.Frame(over, held: true, hovers: false);
                rig.Frame(over, held: false, hovers: false);
                break;
            case Gesture.MouseAfterTouch:
                rig.Frame(over, held: true, hovers: false);
                rig.Frame(over, held: false, hovers: false);
                // The position is the same as when the finger lifted, so the highlight can come
                // only from the pointer hovering again.
                rig.Hover(over);
                break;
        }

        var image = button.Owner.GetComponent<Image>()!;
        var tint = expected switch
        {
            ButtonState.Highlighted => button.Colors.Highlighted,
            ButtonState.Pressed => button.Colors.Pressed,
            ButtonState.Disabled => button.Colors.Disabled,
            _ => button.Colors.Normal,
        };
        Assert.Equal(expected, button.State);
        Assert.Equal(tint, image.Tint);
        // The tint must not be written into the graphic's own colour, or it would build up from
        // one state to the next.
        Assert.Equal(Own, image.Color);
        // For the pressed case this gives 1 × 0.5, 0.5 × 0.5, 0.25 × 0.5 and 0.8 × 1, that is
        // (0.5, 0.25, 0.125, 0.8).
        Assert.Equal(new Color(Own.R * tint.R, Own.G * tint.G, Own.B * tint.B, Own.A * tint.A), image.DrawnColor);
    }

    [Fact]
    public void A_child_label_over_the_button_still_highlights_it_and_a_chosen_target_is_tinted()
    {
        var button = AddButton("button");
        // The label lies over the button and is what the pointer hits, so the hover has to rise to
        // the parent for the button to light up.
        var label = rig.AddRect("label", new Vector2(80f, 40f), parent: button.Owner, image: false).Owner.AddComponent<Text>();
        button.TargetGraphic = label;
        var image = button.Owner.GetComponent<Image>()!;

        rig.Hover(rig.ScreenOf(label.RectTransform!));

        Assert.Equal(ButtonState.Highlighted, button.State);
        Assert.Equal(button.Colors.Highlighted, label.Tint);
        // White leaves a colour unchanged when multiplied, so it is the tint of a graphic the
        // button isn't colouring.
        Assert.Equal(Color.White, image.Tint);

        // Changing the target clears the old one at once, with no frame in between; the new one is
        // checked after the next frame.
        button.TargetGraphic = image;
        Assert.Equal(Color.White, label.Tint);
        rig.Hover(rig.ScreenOf(label.RectTransform!));
        Assert.Equal(button.Colors.Highlighted, image.Tint);

        // Disabling also clears the tint without a frame; otherwise the image would keep its
        // highlight.
        button.Enabled = false;
        Assert.Equal(Color.White, image.Tint);
    }

    [Fact]
    public void A_copied_button_tints_the_copy_of_its_target()
    {
        var button = AddButton("template");
        var icon = rig.AddRect("icon", new Vector2(50f, 50f), parent: button.Owner).Owner.GetComponent<Image>()!;
        // The target is a child of the button, so copying must redirect the reference to the
        // copy's own child, not leave it on the template's icon.
        button.TargetGraphic = icon;

        var copy = rig.Engine.Scene.Instantiate(button.Owner, rig.Canvas.Owner).GetComponent<Button>()!;
        // Moved well away from the template before its screen position is taken, so the pointer is
        // over the copy alone.
        copy.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, 500f);
        rig.Hover(rig.ScreenOf(copy.GetComponent<RectTransform>()!));

        var copiedIcon = copy.Owner.FindChild("icon")!.GetComponent<Image>()!;
        Assert.Same(copiedIcon, copy.TargetGraphic);
        Assert.Equal(copy.Colors.Highlighted, copiedIcon.Tint);
        Assert.Equal(Color.White, icon.Tint);
    }

    [Fact]
    public void A_press_over_any_raycast_target_is_taken_for_that_frame_only()
    {
        // The panel spans 250 to 550 upwards and the label -550 to -250, so a pointer on one can't
        // touch the other.
        var panel = rig.AddRect("panel", new Vector2(300f, 300f), new Vector2(0f, 400f));
        var label = rig.AddRect("label", new Vector2(300f, 300f), new Vector2(0f, -400f), image: false).Owner.AddComponent<Text>();
        label.RaycastTarget = false;
        var events = rig.Engine.Interface;

        rig.Press(rig.ScreenOf(panel));
        Assert.True(events.PressTakenThisFrame);
        // The pointer is still down, but the flag belongs to the frame in which the press began.
        rig.Frame(rig.ScreenOf(panel), held: true);
        Assert.False(events.PressTakenThisFrame);
        rig.Release(rig.ScreenOf(panel));
        Assert.False(events.PressTakenThisFrame);

        rig.Press(rig.ScreenOf(label.RectTransform!));
        Assert.False(events.PressTakenThisFrame);
        rig.Release(rig.ScreenOf(label.RectTransform!));
        // Hovering over a raycast target takes no press either.
        rig.Hover(rig.ScreenOf(panel));
        Assert.False(events.PressTakenThisFrame);
    }

    [Fact]
    public void Tinting_in_a_steady_frame_allocates_nothing()
    {
        var button = AddButton("button");
        var label = rig.AddRect("label", new Vector2(80f, 40f), parent: button.Owner, image: false).Owner.AddComponent<Text>();
        button.TargetGraphic = label;
        // Settles the button in its pressed state first, so the measured updates repeat a tint
        // that is already in place.
        rig.Press(rig.ScreenOf(label.RectTransform!));

        Assert.Equal(0, SteadyAllocation.Fewest(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                // Calls the button directly instead of stepping the engine, so only its own work
                // is measured.
                button.Update();
            }
        }));
        Assert.Equal(button.Colors.Pressed, label.Tint);
    }
}
