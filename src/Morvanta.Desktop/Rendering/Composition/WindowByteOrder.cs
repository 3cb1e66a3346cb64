using System.Runtime.InteropServices;

namespace Morvanta.Desktop.Rendering.Composition;

/// <summary>
/// Gives a render texture's colour the byte order of the window (blue, green, red, alpha), so that a copy from it to
/// the window is a plain memory copy under software GL instead of a shaded pass that converts every pixel. raylib
/// only makes red-first render textures; the colour image is given again in the window's order, which leaves the
/// texture, its size and its framebuffer as they were.
/// <para>
/// Linux only: there the software rasterizer is common and the GL library has a fixed name. Elsewhere, and when the
/// call cannot be made, the texture keeps raylib's order and copies convert.
/// </para>
/// </summary>
internal static partial class WindowByteOrder
{
    private const string GL = "libGL.so.1";
    private const uint Texture2D = 0x0DE1;
    private const int Rgba = 0x1908;
    private const uint Bgra = 0x80E1;
    private const uint UnsignedByte = 0x1401;

    /// <summary>Respecifies the colour texture <paramref name="texture"/> of the given size in the window's byte order.</summary>
    public static void Apply(uint texture, int width, int height)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            glBindTexture(Texture2D, texture);
            // An unsized internal format takes the order of the data it is given.
            glTexImage2D(Texture2D, 0, Rgba, width, height, 0, Bgra, UnsignedByte, IntPtr.Zero);
            glBindTexture(Texture2D, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Copies convert; nothing else changes.
        }
    }

    [LibraryImport(GL)]
    private static partial void glBindTexture(uint target, uint texture);

    [LibraryImport(GL)]
    private static partial void glTexImage2D(
        uint target, int level, int internalFormat, int width, int height, int border, uint format, uint type, IntPtr data);
}
