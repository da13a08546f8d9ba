using System.Runtime.InteropServices;

namespace Crease.Desktop.Window;

/// <summary>The X display connection and window behind an SDL window, as SDL reports them.</summary>
internal static class SdlX11Window
{
    private const int SysWmX11 = 2;

    // SDL_SysWMinfo: the version (3 bytes), the subsystem (an int at 4), then a 64-byte union whose
    // X11 part holds the Display pointer and the Window id.
    private const int InfoSize = 72;
    private const int InfoSubsystem = 4;
    private const int InfoDisplay = 8;
    private const int InfoWindow = 16;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GetVersion(IntPtr version);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetWindowWmInfo(IntPtr sdlWindow, IntPtr info);

    /// <summary>Null when SDL does not show <paramref name="sdlWindow"/> on X (Wayland, Windows, macOS) or cannot be reached.</summary>
    public static (IntPtr Display, IntPtr Window)? Find(IntPtr sdlWindow)
    {
        if (!NativeLibrary.TryLoad("libSDL2-2.0.so.0", typeof(SdlX11Window).Assembly, null, out var sdl))
        {
            return null;
        }

        var info = Marshal.AllocHGlobal(InfoSize);
        try
        {
            if (!NativeLibrary.TryGetExport(sdl, "SDL_GetVersion", out var getVersion)
                || !NativeLibrary.TryGetExport(sdl, "SDL_GetWindowWMInfo", out var getInfo))
            {
                return null;
            }

            for (var i = 0; i < InfoSize; i++)
            {
                Marshal.WriteByte(info, i, 0);
            }

            // SDL fills in what the version the caller names knows of.
            Marshal.GetDelegateForFunctionPointer<GetVersion>(getVersion)(info);
            var known = Marshal.GetDelegateForFunctionPointer<GetWindowWmInfo>(getInfo)(sdlWindow, info) != 0;
            if (!known || Marshal.ReadInt32(info, InfoSubsystem) != SysWmX11)
            {
                return null;
            }

            return (Marshal.ReadIntPtr(info, InfoDisplay), Marshal.ReadIntPtr(info, InfoWindow));
        }
        finally
        {
            Marshal.FreeHGlobal(info);
            NativeLibrary.Free(sdl);
        }
    }
}
