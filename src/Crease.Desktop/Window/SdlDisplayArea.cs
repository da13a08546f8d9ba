using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Crease.Desktop.Window;

/// <summary>The usable area (the screen less its panels) of the display a window is on, from the SDL library MonoGame has loaded.</summary>
internal static class SdlDisplayArea
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int DisplayIndex(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int UsableBounds(int display, out SdlRect area);

    /// <summary>The area, or null where SDL cannot tell.</summary>
    public static Rectangle? Of(IntPtr window)
    {
        foreach (var name in SdlEventWatch.LibraryNames)
        {
            if (NativeLibrary.TryLoad(name, typeof(SdlDisplayArea).Assembly, null, out var library)
                && NativeLibrary.TryGetExport(library, "SDL_GetWindowDisplayIndex", out var displayIndex)
                && NativeLibrary.TryGetExport(library, "SDL_GetDisplayUsableBounds", out var usableBounds))
            {
                var display = Marshal.GetDelegateForFunctionPointer<DisplayIndex>(displayIndex)(window);
                return display >= 0 && Marshal.GetDelegateForFunctionPointer<UsableBounds>(usableBounds)(display, out var area) == 0
                    ? new Rectangle(area.X, area.Y, area.Width, area.Height)
                    : null;
            }
        }

        return null;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X, Y, Width, Height;
    }
}
