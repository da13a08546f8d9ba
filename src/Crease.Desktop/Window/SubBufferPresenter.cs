using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Crease.Desktop.Window;

/// <summary>
/// Shows a part of the back buffer in the window without swapping buffers, through Mesa's
/// GLX_MESA_copy_sub_buffer (its drivers on X11, the software one among them): the back buffer
/// keeps the frame, so the next frame need redraw and show only what changed. Absent elsewhere.
/// </summary>
internal sealed class SubBufferPresenter
{
    private const string LibGl = "libGL.so.1";
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly CopySubBuffer copy;
    private readonly CurrentPointer currentDisplay;
    private readonly CurrentDrawable currentDrawable;

    private SubBufferPresenter(CopySubBuffer copy, CurrentPointer currentDisplay, CurrentDrawable currentDrawable)
    {
        this.copy = copy;
        this.currentDisplay = currentDisplay;
        this.currentDrawable = currentDrawable;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void CopySubBuffer(IntPtr display, ulong drawable, int x, int y, int width, int height);

    /// <summary>The presenter for the GL context current on this thread; null where there is none to have.</summary>
    public static SubBufferPresenter? TryCreate()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(LibGl, out var library))
        {
            return null;
        }

        try
        {
            var currentDisplay = Call<CurrentPointer>(library, "glXGetCurrentDisplay");
            var currentDrawable = Call<CurrentDrawable>(library, "glXGetCurrentDrawable");
            var query = Call<QueryExtensions>(library, "glXQueryExtensionsString");
            var lookUp = Call<ProcAddress>(library, "glXGetProcAddressARB");
            if (currentDisplay is null || currentDrawable is null || query is null || lookUp is null)
            {
                return null;
            }

            // A context made through EGL (under Wayland, say) leaves GLX with none current.
            var display = currentDisplay();
            if (display == IntPtr.Zero || currentDrawable() == 0
                || Marshal.PtrToStringAnsi(query(display, 0)) is not { } extensions || !extensions.Split(' ').Contains(Extension))
            {
                return null;
            }

            var function = lookUp("glXCopySubBufferMESA");
            return function == IntPtr.Zero ? null : new SubBufferPresenter(Marshal.GetDelegateForFunctionPointer<CopySubBuffer>(function), currentDisplay, currentDrawable);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or MarshalDirectiveException)
        {
            return null;
        }
    }

    /// <summary>Shows <paramref name="area"/> (window pixels, top down) of the back buffer in the window.</summary>
    public void Show(Rectangle area, int backBufferHeight) =>
        copy(currentDisplay(), currentDrawable(), area.X, backBufferHeight - area.Bottom, area.Width, area.Height);

    private static T? Call<T>(IntPtr library, string name)
        where T : Delegate =>
        NativeLibrary.TryGetExport(library, name, out var address) ? Marshal.GetDelegateForFunctionPointer<T>(address) : null;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr CurrentPointer();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate ulong CurrentDrawable();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr QueryExtensions(IntPtr display, int screen);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr ProcAddress([MarshalAs(UnmanagedType.LPStr)] string name);
}
