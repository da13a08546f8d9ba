using Crease.Platform.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Crease.Desktop.Window;

/// <summary>
/// The mouse (and touches) fed to the engine once a frame, from SDL's events where the library
/// can be reached and by sampling the mouse where it cannot; and the system cursor the game wants.
/// </summary>
internal sealed class WindowPointer : IDisposable
{
    private readonly SdlPointerEvents? events;
    private int lastScroll;
    private MouseCursor? shownCursor;

    public WindowPointer(GameWindow window)
    {
        lastScroll = Mouse.GetState().ScrollWheelValue;
        SdlFocusClick.Allow();
        events = SdlPointerEvents.TryStart(() => new System.Numerics.Vector2(window.ClientBounds.Width, window.ClientBounds.Height));
    }

    /// <summary>Feeds this frame's pointer in game-view pixels; the button counts only while the window has focus.</summary>
    public void Feed(PointerState pointer, GameView view, bool focused)
    {
        if (events is not null)
        {
            var (position, pressed, notches, hovers) = events.NextFrame();
            pointer.Feed(view.ToGameView((int)position.X, (int)position.Y), pressed: focused && pressed, hovers);
            if (notches != 0f)
            {
                pointer.FeedScroll(notches);
            }

            return;
        }

        var mouse = Mouse.GetState();
        pointer.Feed(view.ToGameView(mouse.X, mouse.Y), pressed: focused && mouse.LeftButton == ButtonState.Pressed);
        var scroll = mouse.ScrollWheelValue;
        if (scroll != lastScroll)
        {
            // SDL reports 120 per notch, as the classic wheel did.
            pointer.FeedScroll((scroll - lastScroll) / 120f);
            lastScroll = scroll;
        }
    }

    /// <summary>Shows the cursor the game wants; the system cursor changes only when that does.</summary>
    public void ShowCursor(PointerCursor cursor)
    {
        var wanted = cursor == PointerCursor.Hand ? MouseCursor.Hand : MouseCursor.Arrow;
        if (wanted != shownCursor)
        {
            Mouse.SetCursor(wanted);
            shownCursor = wanted;
        }
    }

    public void Dispose() => events?.Dispose();
}
