using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Crease.Tests.Desktop.Window;

/// <summary>
/// Counts the times a window's picture changes on the X server, through the DAMAGE extension:
/// each frame the game shows reaches the server as a damage of its window, a frame not shown as none.
/// </summary>
internal sealed class XDamageCounter : IDisposable
{
    private const string Xlib = "libX11.so.6";
    private const string Xdamage = "libXdamage.so.1";

    // One event each time the window goes from undamaged to damaged; repaired again after each.
    private const int ReportNonEmpty = 3;

    private readonly IntPtr display;
    private readonly ulong damage;
    private readonly int notifyEvent;

    public XDamageCounter(string window)
    {
        display = XOpenDisplay(TestDisplay.Name);
        Assert.True(display != IntPtr.Zero, $"cannot open the display {TestDisplay.Name}");
        Assert.True(XDamageQueryExtension(display, out var eventBase, out _) != 0, "the X server has no DAMAGE extension");
        notifyEvent = eventBase;
        damage = XDamageCreate(display, ulong.Parse(window, System.Globalization.CultureInfo.InvariantCulture), ReportNonEmpty);
        _ = XSync(display, 0);
    }

    /// <summary>How many times the window's picture changed over <paramref name="span"/>, from now.</summary>
    public int Count(TimeSpan span)
    {
        Drain();
        var clock = Stopwatch.StartNew();
        var count = 0;
        while (clock.Elapsed < span)
        {
            count += Drain();
            Thread.Sleep(4);
        }

        return count;
    }

    public void Dispose()
    {
        _ = XDamageDestroy(display, damage);
        _ = XCloseDisplay(display);
    }

    // Reads the damage reported so far, repairing it so the next change reports again.
    private int Drain()
    {
        var count = 0;
        var xEvent = new byte[192];
        _ = XSync(display, 0);
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, xEvent);
            if (BitConverter.ToInt32(xEvent, 0) == notifyEvent)
            {
                count++;
            }
        }

        if (count > 0)
        {
            _ = XDamageSubtract(display, damage, 0, 0);
            _ = XSync(display, 0);
        }

        return count;
    }

    [DllImport(Xlib)]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(Xlib)]
    private static extern int XSync(IntPtr display, int discard);

    [DllImport(Xlib)]
    private static extern int XPending(IntPtr display);

    [DllImport(Xlib)]
    private static extern int XNextEvent(IntPtr display, byte[] xEvent);

    [DllImport(Xdamage)]
    private static extern int XDamageQueryExtension(IntPtr display, out int eventBase, out int errorBase);

    [DllImport(Xdamage)]
    private static extern ulong XDamageCreate(IntPtr display, ulong drawable, int level);

    [DllImport(Xdamage)]
    private static extern int XDamageSubtract(IntPtr display, ulong damage, ulong repair, ulong parts);

    [DllImport(Xdamage)]
    private static extern int XDamageDestroy(IntPtr display, ulong damage);
}
