namespace Crease.Desktop.Window;

/// <summary>
/// Tells when the window's picture may have been lost (shown, uncovered, restored or resized), so
/// a frame that draws nothing new is drawn and shown again all the same: without a compositor the
/// X server keeps no copy of a covered window. Read from SDL's event queue; where the queue cannot
/// be watched, every frame counts as exposed.
/// </summary>
internal sealed class WindowExposure : IDisposable
{
    private const uint WindowEvent = 0x200;
    private const int KindOffset = 12;
    private const byte Shown = 1, Exposed = 3, SizeChanged = 6, Maximized = 8, Restored = 9;

    private readonly SdlEventWatch? watch;
    private int exposed = 1;

    public WindowExposure()
    {
        watch = SdlEventWatch.TryStart(OnSdlEvent);
    }

    /// <summary>Whether the window was exposed since the last call.</summary>
    public bool Take() => watch is null || Interlocked.Exchange(ref exposed, 0) != 0;

    public void Dispose() => watch?.Dispose();

    private void OnSdlEvent(IntPtr sdlEvent)
    {
        if ((uint)System.Runtime.InteropServices.Marshal.ReadInt32(sdlEvent) != WindowEvent)
        {
            return;
        }

        var kind = System.Runtime.InteropServices.Marshal.ReadByte(sdlEvent, KindOffset);
        if (kind is Shown or Exposed or SizeChanged or Maximized or Restored)
        {
            Interlocked.Exchange(ref exposed, 1);
        }
    }
}
