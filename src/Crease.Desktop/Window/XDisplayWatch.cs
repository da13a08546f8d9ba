using System.Runtime.InteropServices;
using Crease.Platform.Logging;

namespace Crease.Desktop.Window;

/// <summary>
/// Xlib's process-wide error handlers for the window's run. Xlib's own handlers end the process on
/// the spot, before the quit path: with an X error when a request names a window another program
/// destroyed (xdotool windowclose, a window manager gone wrong), with an IO error when the
/// connection is lost (the server ended, xkill). Here an error naming the window marks it
/// <see cref="Gone"/>, and the loop ends through the quit path at its next update; a lost
/// connection runs the given ending inside the handler, since Xlib exits as soon as the handler
/// returns. Any other error goes on to the handler that was there before.
/// </summary>
/// <remarks>
/// Installed before the video system starts: SDL saves the error handler it finds, sends errors
/// on to it, and puts it back as it shuts down, just before closing the display, which is when
/// the errors of closing a destroyed window arrive.
/// </remarks>
internal sealed class XDisplayWatch : IDisposable
{
    // XErrorEvent: int type, Display *display, then the XID the failed request named, at 16.
    private const int ErrorResource = 16;

    private readonly IntPtr x11;
    private readonly DebugLog log;
    private readonly Action? connectionLost;
    private readonly SetHandler setErrorHandler;
    private readonly SetHandler setIoErrorHandler;
    private readonly ErrorHandler onError;
    private readonly IoErrorHandler onIoError;
    private readonly IntPtr previousError;
    private readonly IntPtr previousIoError;
    private (IntPtr Display, IntPtr Window)? target;
    private volatile bool gone;
    private int lost;

    private XDisplayWatch(IntPtr x11, DebugLog log, Action? connectionLost)
    {
        this.x11 = x11;
        this.log = log;
        this.connectionLost = connectionLost;
        setErrorHandler = Marshal.GetDelegateForFunctionPointer<SetHandler>(NativeLibrary.GetExport(x11, "XSetErrorHandler"));
        setIoErrorHandler = Marshal.GetDelegateForFunctionPointer<SetHandler>(NativeLibrary.GetExport(x11, "XSetIOErrorHandler"));
        onError = OnError;
        onIoError = OnIoError;
        previousError = setErrorHandler(Marshal.GetFunctionPointerForDelegate(onError));
        if (connectionLost is not null)
        {
            previousIoError = setIoErrorHandler(Marshal.GetFunctionPointerForDelegate(onIoError));
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ErrorHandler(IntPtr display, IntPtr errorEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int IoErrorHandler(IntPtr display);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr SetHandler(IntPtr handler);

    /// <summary>An X request named the window since <see cref="Watch"/>: another program destroyed it.</summary>
    public bool Gone => gone;

    /// <summary>Installs the handlers; null, and nothing installed, where there is no libX11 (Windows, macOS).</summary>
    /// <param name="connectionLost">Runs the rest of the run and ends the process, on the thread that found the connection lost, without touching the display. Null leaves Xlib's own IO error handler.</param>
    public static XDisplayWatch? TryInstall(DebugLog log, Action? connectionLost) =>
        NativeLibrary.TryLoad("libX11.so.6", out var x11) ? new XDisplayWatch(x11, log, connectionLost) : null;

    /// <summary>Watches for errors naming <paramref name="sdlWindow"/>; nothing to watch where SDL does not show it on X (Wayland).</summary>
    public void Watch(IntPtr sdlWindow) => target = SdlX11Window.Find(sdlWindow);

    /// <summary>Puts back the handlers that were there before, once the display is closed.</summary>
    public void Dispose()
    {
        setErrorHandler(previousError);
        if (connectionLost is not null)
        {
            setIoErrorHandler(previousIoError);
        }

        GC.KeepAlive(onError);
        GC.KeepAlive(onIoError);
        NativeLibrary.Free(x11);
    }

    private int OnError(IntPtr display, IntPtr errorEvent)
    {
        if (target is { } watched && display == watched.Display)
        {
            if (!gone && Marshal.ReadIntPtr(errorEvent, ErrorResource) == watched.Window)
            {
                gone = true;
                log.Warning("the window was destroyed by another program; quitting");
                return 0;
            }

            // Once the window is gone, requests on it and on what belonged to it fail until it is closed.
            if (gone)
            {
                return 0;
            }
        }

        return Marshal.GetDelegateForFunctionPointer<ErrorHandler>(previousError)(display, errorEvent);
    }

    // Xlib serves this process's one display connection, the video system's, so any lost connection
    // ends the run. The ending exits the process: returning, Xlib would exit without the quit path.
    private int OnIoError(IntPtr display)
    {
        if (Interlocked.Exchange(ref lost, 1) == 0)
        {
            log.Warning("the display connection was lost; quitting");
            connectionLost!();
        }

        return Marshal.GetDelegateForFunctionPointer<IoErrorHandler>(previousIoError)(display);
    }
}
