using System.Runtime.InteropServices;

namespace Crease.Desktop.Window;

/// <summary>
/// A watch on the event queue of the SDL library MonoGame has loaded: the callback sees each
/// event as SDL queues it, before MonoGame polls the queue once a frame.
/// </summary>
internal sealed class SdlEventWatch : IDisposable
{
    /// <summary>The names the SDL library goes by on each system, tried in turn.</summary>
    public static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "SDL2"];

    private readonly EventWatch watch;
    private readonly IntPtr library;
    private readonly DeleteEventWatch delete;

    private SdlEventWatch(IntPtr library, AddEventWatch add, DeleteEventWatch delete, Action<IntPtr> onEvent)
    {
        this.library = library;
        this.delete = delete;
        watch = (_, sdlEvent) =>
        {
            onEvent(sdlEvent);
            return 0;
        };
        add(Marshal.GetFunctionPointerForDelegate(watch), IntPtr.Zero);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventWatch(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void AddEventWatch(IntPtr filter, IntPtr userData);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void DeleteEventWatch(IntPtr filter, IntPtr userData);

    /// <summary>Starts watching; null when the library cannot be reached.</summary>
    public static SdlEventWatch? TryStart(Action<IntPtr> onEvent)
    {
        foreach (var name in LibraryNames)
        {
            if (NativeLibrary.TryLoad(name, typeof(SdlEventWatch).Assembly, null, out var library)
                && NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out var add)
                && NativeLibrary.TryGetExport(library, "SDL_DelEventWatch", out var delete))
            {
                return new SdlEventWatch(
                    library,
                    Marshal.GetDelegateForFunctionPointer<AddEventWatch>(add),
                    Marshal.GetDelegateForFunctionPointer<DeleteEventWatch>(delete),
                    onEvent);
            }
        }

        return null;
    }

    public void Dispose()
    {
        delete(Marshal.GetFunctionPointerForDelegate(watch), IntPtr.Zero);
        GC.KeepAlive(library);
    }
}
