using System.Numerics;
using System.Runtime.InteropServices;

namespace Crease.Desktop.Window;

/// <summary>
/// The pointer as the video system's event queue reports it: mouse buttons, motion, the wheel and
/// touches, watched as SDL queues them. Sampling the mouse once a frame loses a press and release
/// that fall between two frames and, under some servers, motion while a button is held; events do
/// not. Each frame takes the events in order up to the next change of the button, so a click
/// inside one frame becomes a press in that frame and a release in the next. A touch, and the
/// mouse events SDL makes from it, do not hover.
/// </summary>
internal sealed class SdlPointerEvents : IDisposable
{
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const uint MouseWheel = 0x403;
    private const uint FingerDown = 0x700;
    private const uint FingerUp = 0x701;
    private const uint FingerMotion = 0x702;
    private const byte LeftButton = 1;

    // The mouse id SDL gives the mouse events it makes from touches.
    private const uint TouchMouse = uint.MaxValue;

    // Touches report a place in the window from 0 to 1; the window's size turns it into pixels.
    private readonly Func<Vector2> windowSize;
    private readonly List<(Vector2 Position, bool? Pressed, float Scroll, bool Hovers)> events = [];
    private SdlEventWatch? watch;
    private Vector2 position;
    private bool pressed;
    private bool hovers;

    // Where the last event put the pointer and whether it hovered, for the wheel's events,
    // which carry no place.
    private Vector2 lastEventPosition;
    private bool lastEventHovers;

    private SdlPointerEvents(Func<Vector2> windowSize) => this.windowSize = windowSize;

    /// <summary>Watches the events of the SDL library MonoGame has loaded; null when it cannot be reached, and the window samples the mouse instead.</summary>
    public static SdlPointerEvents? TryStart(Func<Vector2> windowSize)
    {
        var pointer = new SdlPointerEvents(windowSize);
        pointer.watch = SdlEventWatch.TryStart(pointer.OnEvent);
        return pointer.watch is null ? null : pointer;
    }

    /// <summary>
    /// The pointer for the coming frame, in window pixels: every event up to and including the next
    /// change of the button, so no press or release is lost; the wheel's notches since the last frame;
    /// whether the pointer hovers (a mouse in the window, not a touch).
    /// </summary>
    public (Vector2 Position, bool Pressed, float Scroll, bool Hovers) NextFrame()
    {
        var scroll = 0f;
        lock (events)
        {
            var taken = 0;
            while (taken < events.Count)
            {
                var change = events[taken++];
                position = change.Position;
                hovers = change.Hovers;
                scroll += change.Scroll;
                if (change.Pressed is { } down && down != pressed)
                {
                    pressed = down;
                    break;
                }
            }

            events.RemoveRange(0, taken);
        }

        return (position, pressed, scroll, hovers);
    }

    public void Dispose() => watch?.Dispose();

    private void OnEvent(IntPtr sdlEvent)
    {
        var type = (uint)Marshal.ReadInt32(sdlEvent, 0);
        switch (type)
        {
            case MouseMotion:
                Add(new Vector2(Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24)), null, 0f, FromMouse(sdlEvent));
                break;
            case MouseButtonDown or MouseButtonUp when Marshal.ReadByte(sdlEvent, 16) == LeftButton:
                Add(new Vector2(Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24)), type == MouseButtonDown, 0f, FromMouse(sdlEvent));
                break;
            case MouseWheel:
                Add(lastEventPosition, null, Marshal.ReadInt32(sdlEvent, 20), lastEventHovers);
                break;
            case FingerDown or FingerUp or FingerMotion:
                var size = windowSize();
                var touch = new Vector2(ReadFloat(sdlEvent, 24) * size.X, ReadFloat(sdlEvent, 28) * size.Y);
                Add(touch, type == FingerMotion ? null : type == FingerDown, 0f, hovering: false);
                break;
        }
    }

    // A mouse event's device: SDL marks those it makes from a touch.
    private static bool FromMouse(IntPtr sdlEvent) => (uint)Marshal.ReadInt32(sdlEvent, 12) != TouchMouse;

    private void Add(Vector2 at, bool? down, float scroll, bool hovering)
    {
        lastEventPosition = at;
        lastEventHovers = hovering;
        lock (events)
        {
            // Motion alone only moves the pointer: the latest place is enough.
            if (down is null && scroll == 0f && events.Count > 0 && events[^1].Pressed is null && events[^1].Scroll == 0f)
            {
                events.RemoveAt(events.Count - 1);
            }

            events.Add((at, down, scroll, hovering));
        }
    }

    private static float ReadFloat(IntPtr pointer, int offset) => BitConverter.Int32BitsToSingle(Marshal.ReadInt32(pointer, offset));
}
