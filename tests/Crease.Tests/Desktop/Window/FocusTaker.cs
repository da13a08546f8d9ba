using System.Globalization;
using System.Runtime.InteropServices;

namespace Crease.Tests.Desktop.Window;

/// <summary>
/// Another program's window on the test display, small and in a corner, holding the keyboard
/// focus until it is disposed: what a player's other open program is when they come back to the game.
/// </summary>
internal sealed class FocusTaker : IDisposable
{
    private const string Xlib = "libX11.so.6";

    private readonly IntPtr display;
    private readonly IntPtr window;

    public FocusTaker()
    {
        display = XOpenDisplay(TestDisplay.Name);
        Assert.True(display != IntPtr.Zero, $"cannot open the display {TestDisplay.Name}");
        window = XCreateSimpleWindow(display, XDefaultRootWindow(display), 0, 0, 120, 120, 0, UIntPtr.Zero, UIntPtr.Zero);
        _ = XSync(display, false);

        // Mapped (a window manager frames it first), then focused: only a viewable window takes the focus.
        var id = window.ToInt64().ToString(CultureInfo.InvariantCulture);
        Xdotool.Run("windowmap", "--sync", id);
        Xdotool.Run("windowfocus", "--sync", id);
        Assert.Equal(id, Xdotool.Run("getwindowfocus"));
    }

    public void Dispose()
    {
        _ = XDestroyWindow(display, window);
        _ = XCloseDisplay(display);
    }

    [DllImport(Xlib)]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport(Xlib)]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport(Xlib)]
    private static extern IntPtr XCreateSimpleWindow(IntPtr display, IntPtr parent, int x, int y, uint width, uint height, uint border, UIntPtr borderColour, UIntPtr background);

    [DllImport(Xlib)]
    private static extern int XSync(IntPtr display, bool discard);

    [DllImport(Xlib)]
    private static extern int XDestroyWindow(IntPtr display, IntPtr window);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(IntPtr display);
}
