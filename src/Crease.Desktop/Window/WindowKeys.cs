using System.Runtime.InteropServices;
using Crease.Platform.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Crease.Desktop.Window;

/// <summary>
/// The keyboard as the video system's event queue reports it: one press per key-down event, so
/// a key pressed and let go between two frames still counts. A held key's repeats are not
/// presses: every key acts once per press. F11 is the window's own (full screen); the game's
/// keys go to the engine. Without SDL's event queue the window's key events stand in, which
/// cannot tell a repeat from a press.
/// </summary>
internal sealed class WindowKeys : IDisposable
{
    private const uint KeyDownEvent = 0x300;
    private const int RepeatOffset = 13, SymOffset = 20, ModOffset = 24;
    private const ushort CtrlMods = 0x0040 | 0x0080;

    private const int SdlEscape = 27, SdlReturn = 13, SdlKeypadEnter = 0x40000058, SdlSpace = 32, SdlBackspace = 8;
    private const int SdlZ = 'z', SdlH = 'h', SdlF11 = 0x40000044;

    // Presses since the last frame: a game key, or none for F11. Sized so a frame allocates nothing;
    // past that the engine's buffer says what it dropped.
    private readonly List<(Key? Game, bool Ctrl)> presses = new(KeyInput.Capacity);
    private readonly SdlEventWatch? watch;

    public WindowKeys(GameWindow window)
    {
        watch = SdlEventWatch.TryStart(OnSdlEvent);
        if (watch is null)
        {
            window.KeyDown += (_, e) => OnWindowKey(e.Key);
        }
    }

    /// <summary>
    /// Hands this frame's presses of game keys to <paramref name="keyboard"/> (unless a script owns
    /// the input) and says whether F11 asks for a change of full screen; presses made while the
    /// window had no focus are dropped.
    /// </summary>
    public bool NextFrame(KeyInput keyboard, bool focused, bool feedGame)
    {
        var fullScreenPresses = 0;
        lock (presses)
        {
            for (var i = 0; focused && i < presses.Count; i++)
            {
                var (game, ctrl) = presses[i];
                if (game is not { } key)
                {
                    fullScreenPresses++;
                }
                else if (feedGame)
                {
                    keyboard.Feed(key, ctrl);
                }
            }

            presses.Clear();
        }

        // Two presses within one frame toggle there and back.
        return fullScreenPresses % 2 == 1;
    }

    public void Dispose() => watch?.Dispose();

    private void OnSdlEvent(IntPtr sdlEvent)
    {
        if ((uint)Marshal.ReadInt32(sdlEvent, 0) != KeyDownEvent || Marshal.ReadByte(sdlEvent, RepeatOffset) != 0)
        {
            return;
        }

        var ctrl = ((ushort)Marshal.ReadInt16(sdlEvent, ModOffset) & CtrlMods) != 0;
        switch (Marshal.ReadInt32(sdlEvent, SymOffset))
        {
            case SdlF11: Add(null, ctrl); break;
            case SdlEscape: Add(Key.Escape, ctrl); break;
            case SdlReturn or SdlKeypadEnter: Add(Key.Enter, ctrl); break;
            case SdlSpace: Add(Key.Space, ctrl); break;
            case SdlBackspace: Add(Key.Backspace, ctrl); break;
            case SdlZ: Add(Key.Z, ctrl); break;
            case SdlH: Add(Key.H, ctrl); break;
        }
    }

    private void OnWindowKey(Keys key)
    {
        var state = Keyboard.GetState();
        var ctrl = state.IsKeyDown(Keys.LeftControl) || state.IsKeyDown(Keys.RightControl);
        switch (key)
        {
            case Keys.F11: Add(null, ctrl); break;
            case Keys.Escape: Add(Key.Escape, ctrl); break;
            case Keys.Enter: Add(Key.Enter, ctrl); break;
            case Keys.Space: Add(Key.Space, ctrl); break;
            case Keys.Back: Add(Key.Backspace, ctrl); break;
            case Keys.Z: Add(Key.Z, ctrl); break;
            case Keys.H: Add(Key.H, ctrl); break;
        }
    }

    private void Add(Key? game, bool ctrl)
    {
        lock (presses)
        {
            presses.Add((game, ctrl));
        }
    }
}
