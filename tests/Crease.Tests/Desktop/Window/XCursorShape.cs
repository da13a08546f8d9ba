using System.Runtime.InteropServices;

namespace Crease.Tests.Desktop.Window;

/// <summary>
/// The cursor the X server shows at the pointer, read with the XFIXES extension: its size, hot
/// spot, the theme's name for it (empty for a cursor of the core font) and a digest of its pixels.
/// </summary>
internal readonly record struct XCursorShape(int Width, int Height, int HotX, int HotY, string Name, ulong Digest)
{
    private const string Xlib = "libX11.so.6";
    private const string Xfixes = "libXfixes.so.3";

    /// <summary>The cursor shown on the test display now.</summary>
    public static XCursorShape Current()
    {
        var display = XOpenDisplay(TestDisplay.Name);
        Assert.True(display != IntPtr.Zero, $"cannot open the display {TestDisplay.Name}");
        try
        {
            var image = XFixesGetCursorImage(display);
            Assert.True(image != IntPtr.Zero, "the X server gave no cursor image");
            try
            {
                var header = Marshal.PtrToStructure<CursorImage>(image);
                var name = header.Name == IntPtr.Zero ? string.Empty : Marshal.PtrToStringAnsi(header.Name) ?? string.Empty;

                // Each pixel is an unsigned long holding 32-bit ARGB; FNV-1a over them.
                var digest = 14695981039346656037UL;
                for (var i = 0; i < header.Width * header.Height; i++)
                {
                    digest = (digest ^ (uint)Marshal.ReadInt64(header.Pixels, i * 8)) * 1099511628211UL;
                }

                return new XCursorShape(header.Width, header.Height, header.HotX, header.HotY, name, digest);
            }
            finally
            {
                _ = XFree(image);
            }
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    [DllImport(Xlib)]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(Xlib)]
    private static extern int XFree(IntPtr data);

    [DllImport(Xfixes)]
    private static extern IntPtr XFixesGetCursorImage(IntPtr display);

    // XFixesCursorImage as libXfixes lays it out on a 64-bit system.
    [StructLayout(LayoutKind.Sequential)]
    private struct CursorImage
    {
        public short X;
        public short Y;
        public ushort Width;
        public ushort Height;
        public ushort HotX;
        public ushort HotY;
        public nuint Serial;
        public IntPtr Pixels;
        public nuint Atom;
        public IntPtr Name;
    }
}
