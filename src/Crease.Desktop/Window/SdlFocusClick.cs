using System.Runtime.InteropServices;

namespace Crease.Desktop.Window;

/// <summary>
/// Lets the click that gives the window the focus reach the game. SDL drops a press that comes
/// with the focus unless told otherwise, so a click on a button while another program had the
/// focus did nothing; a desktop program takes that click, and so does the game.
/// </summary>
internal static class SdlFocusClick
{
    private const string Hint = "SDL_MOUSE_FOCUS_CLICKTHROUGH";

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetHint([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value);

    /// <summary>Tells the SDL library MonoGame has loaded; SDL reads the hint at each press, so any time before the first one will do.</summary>
    public static void Allow()
    {
        foreach (var name in SdlEventWatch.LibraryNames)
        {
            if (NativeLibrary.TryLoad(name, typeof(SdlFocusClick).Assembly, null, out var library)
                && NativeLibrary.TryGetExport(library, "SDL_SetHint", out var setHint))
            {
                _ = Marshal.GetDelegateForFunctionPointer<SetHint>(setHint)(Hint, "1");
                return;
            }
        }
    }
}
