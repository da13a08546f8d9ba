/*
 * Stands in for a window manager on one X display, using Xlib calls from a background thread. The
 * constructor claims the root window's redirected requests, then starts the loop; from there a map
 * request is granted at once, while a configure request is queued with a due time and applied when
 * that time comes. The connection is used by one thread at a time: the constructor before the loop
 * starts, the loop while it runs, and Dispose after the loop has ended.
 */
using System.Runtime.InteropServices;

namespace Crease.Tests.Desktop.Window;

/// <summary>
/// A window manager that maps windows at once but applies every move and resize a program asks
/// for only after <c>delay</c>, as a busy desktop's window manager can: the program's own idea of
/// its window's size runs ahead of the window the X server has.
/// </summary>
internal sealed class SlowWindowManager : IDisposable
{
    private const string Xlib = "libX11.so.6";
    private const int MapRequest = 20, ConfigureRequest = 23;
    /// <summary>
    /// Selected on the root window, this sends its children's map and configure requests here as
    /// events instead of letting the server carry them out.
    /// </summary>
    private const long SubstructureRedirect = 1L << 20;
    private const uint Geometry = 0xF; // CWX | CWY | CWWidth | CWHeight

    // Windows go away while their changes wait; Xlib's default handler would end the test process.
    private static readonly ErrorHandler IgnoreErrors = (_, _) => 0;

    private readonly IntPtr display;
    private readonly TimeSpan delay;
    private readonly Thread loop;
    /// <summary>
    /// Touched only by the loop thread, so it needs no lock; the delay is the same for each entry,
    /// so the head is the next one due.
    /// </summary>
    private readonly List<(DateTime Due, ulong Window, uint Mask, WindowChanges Changes)> waiting = [];
    private volatile bool stopping;

    public SlowWindowManager(string displayName, TimeSpan delay)
    {
        this.delay = delay;
        _ = XSetErrorHandler(IgnoreErrors);
        display = XOpenDisplay(displayName);
        Assert.True(display != IntPtr.Zero, $"cannot open the display {displayName}");
        _ = XSelectInput(display, XDefaultRootWindow(display), SubstructureRedirect);
        // Waits until the server has processed the selection, so a program started after the
        // constructor returns already has its requests redirected.
        _ = XSync(display, 0);
        loop = new Thread(Run) { IsBackground = true, Name = "slow window manager" };
        loop.Start();
    }

    /// <summary>Resizes and moves applied so far.</summary>
    public int Applied { get; private set; }

    public void Dispose()
    {
        stopping = true;
        // The loop must be out of Xlib before the connection closes; changes still waiting are
        // dropped.
        loop.Join();
        _ = XCloseDisplay(display);
    }

    private void Run()
    {
        // Size of Xlib's XEvent union on 64-bit Linux (24 longs); the offsets read below follow
        // that layout too.
        var xEvent = new byte[192];
        while (!stopping)
        {
            // XNextEvent blocks on an empty queue, which would hold up both the due changes and
            // the stop flag.
            while (XPending(display) > 0)
            {
                _ = XNextEvent(display, xEvent);
                var window = BitConverter.ToUInt64(xEvent, 40);
                switch (BitConverter.ToInt32(xEvent, 0))
                {
                    case MapRequest:
                        _ = XMapWindow(display, window);
                        break;
                    case ConfigureRequest:
                        var changes = new WindowChanges
                        {
                            X = BitConverter.ToInt32(xEvent, 48),
                            Y = BitConverter.ToInt32(xEvent, 52),
                            Width = BitConverter.ToInt32(xEvent, 56),
                            Height = BitConverter.ToInt32(xEvent, 60),
                        };
                        // The mask keeps only the position and size bits: a request for width,
                        // height and stacking, 0x4C, becomes 0xC, so the fields left unset above
                        // are ignored.
                        waiting.Add((DateTime.UtcNow + delay, window, (uint)BitConverter.ToUInt64(xEvent, 88) & Geometry, changes));
                        break;
                }
            }

            // In the order they were asked for: a later change wins.
            while (waiting.Count > 0 && waiting[0].Due <= DateTime.UtcNow)
            {
                var change = waiting[0].Changes;
                _ = XConfigureWindow(display, waiting[0].Window, waiting[0].Mask, ref change);
                waiting.RemoveAt(0);
                Applied++;
            }

            _ = XFlush(display);
            Thread.Sleep(5);
        }
    }

    /// <summary>
    /// Field order and widths must match Xlib's XWindowChanges; sequential layout pads the five
    /// ints from 20 to 24 bytes before Sibling.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct WindowChanges
    {
        public int X, Y, Width, Height, BorderWidth;
        public ulong Sibling;
        public int StackMode;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ErrorHandler(IntPtr display, IntPtr error);

    [DllImport(Xlib)]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(Xlib)]
    private static extern IntPtr XSetErrorHandler(ErrorHandler handler);

    [DllImport(Xlib)]
    private static extern ulong XDefaultRootWindow(IntPtr display);

    [DllImport(Xlib)]
    private static extern int XSelectInput(IntPtr display, ulong window, long mask);

    [DllImport(Xlib)]
    private static extern int XSync(IntPtr display, int discard);

    [DllImport(Xlib)]
    private static extern int XFlush(IntPtr display);

    [DllImport(Xlib)]
    private static extern int XPending(IntPtr display);

    [DllImport(Xlib)]
    private static extern int XNextEvent(IntPtr display, byte[] xEvent);

    [DllImport(Xlib)]
    private static extern int XMapWindow(IntPtr display, ulong window);

    [DllImport(Xlib)]
    private static extern int XConfigureWindow(IntPtr display, ulong window, uint mask, ref WindowChanges changes);
}
