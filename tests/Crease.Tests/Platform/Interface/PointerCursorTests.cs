/*
 * Runs one theory over the kinds of thing a pointer can be above. A case puts a 200 × 100 image at
 * the canvas centre, adds the component its Place calls for, and feeds the rig one or two frames;
 * each steps the engine, after which the cursor is read from Engine.Pointer. No case but the touch
 * one presses anything, so the hand must follow from what is under the pointer, not from a click.
 */
using System.Numerics;
using Crease.Platform.Input;
using Crease.Platform.Interface;

namespace Crease.Tests.Platform.Interface;

/// <summary>The cursor the interface asks for: the hand exactly where a click would do something.</summary>
public sealed class PointerCursorTests : IDisposable
{
    private readonly InterfaceRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Each value pairs an InlineData row with a branch of the switch. A value without a branch
    /// would feed no frame, and the assertion would then only see the cursor's starting value.
    /// </summary>
    public enum Place
    {
        Nothing,
        PlainPanel,
        Button,
        IconOnAButton,
        DisabledButton,
        ClickTrigger,
        SwipeWatch,
        OtherClickHandler,
        ButtonAfterATouch,
        ButtonThenAway,
    }

    [Theory]
    [InlineData(Place.Nothing, PointerCursor.Arrow)]
    [InlineData(Place.PlainPanel, PointerCursor.Arrow)]
    [InlineData(Place.Button, PointerCursor.Hand)]
    [InlineData(Place.IconOnAButton, PointerCursor.Hand)]
    [InlineData(Place.DisabledButton, PointerCursor.Arrow)]
    [InlineData(Place.ClickTrigger, PointerCursor.Hand)]
    [InlineData(Place.SwipeWatch, PointerCursor.Arrow)]
    [InlineData(Place.OtherClickHandler, PointerCursor.Hand)]
    [InlineData(Place.ButtonAfterATouch, PointerCursor.Arrow)]
    [InlineData(Place.ButtonThenAway, PointerCursor.Arrow)]
    public void The_hand_is_wanted_over_what_takes_a_click(Place place, PointerCursor expected)
    {
        var target = rig.AddRect("target", new Vector2(200f, 100f));
        var over = rig.ScreenOf(target);
        // Near the corner of the view, well outside the centred target.
        var away = new Vector2(5f, 5f);
        switch (place)
        {
            case Place.Nothing:
                rig.Hover(away);
                break;
            case Place.PlainPanel:
                rig.Hover(over);
                break;
            case Place.Button:
                target.Owner.AddComponent<Button>();
                rig.Hover(over);
                break;
            case Place.IconOnAButton:
                target.Owner.AddComponent<Button>();
                // The icon has an image of its own and lies over the button but handles no click,
                // so the hand has to come from its parent.
                rig.Hover(rig.ScreenOf(rig.AddRect("icon", new Vector2(40f, 40f), parent: target.Owner)));
                break;
            case Place.DisabledButton:
                target.Owner.AddComponent<Button>().Interactable = false;
                rig.Hover(over);
                break;
            case Place.ClickTrigger:
                target.Owner.AddComponent<EventTrigger>().Add(EventTriggerType.PointerClick, _ => { });
                rig.Hover(over);
                break;
            case Place.SwipeWatch:
                // Listens for down and up but not for click, so having an EventTrigger is not
                // enough to earn the hand.
                var watch = target.Owner.AddComponent<EventTrigger>();
                watch.Add(EventTriggerType.PointerDown, _ => { });
                watch.Add(EventTriggerType.PointerUp, _ => { });
                rig.Hover(over);
                break;
            case Place.OtherClickHandler:
                target.Owner.AddComponent<GameClickHandler>();
                rig.Hover(over);
                break;
            case Place.ButtonAfterATouch:
                target.Owner.AddComponent<Button>();
                // A finger goes down and lifts without hovering, so nothing remains above the
                // button afterwards even though the last position is on it.
                rig.Frame(over, held: true, hovers: false);
                rig.Frame(over, held: false, hovers: false);
                break;
            case Place.ButtonThenAway:
                target.Owner.AddComponent<Button>();
                rig.Hover(over);
                // The second frame shows that the hand is given back once the pointer leaves.
                rig.Hover(away);
                break;
        }

        Assert.Equal(expected, rig.Engine.Pointer.Cursor);
    }

    // A widget of the game's own kind: a click handler that is neither a button nor a trigger.
    private sealed class GameClickHandler : Crease.Platform.Scenes.Component, IPointerClickHandler
    {
        /// <summary>
        /// Empty because implementing the interface is what counts here; the pointer only hovers
        /// and never clicks.
        /// </summary>
        public void OnPointerClick(PointerEventData eventData)
        {
        }
    }
}
