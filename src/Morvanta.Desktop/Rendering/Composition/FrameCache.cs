using System.Runtime.InteropServices;
using Raylib_cs;

namespace Morvanta.Desktop.Rendering.Composition;

/// <summary>
/// The last composed frame, kept in a window-size render texture with its own depth buffer, and copied to the
/// window with one framebuffer blit (the cheapest way to fill a window under software GL: a textured full-window
/// quad costs a blended pass). Rows are stored as the window stores them, so the copy needs no flip.
/// </summary>
internal sealed partial class FrameCache : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColourBufferBit = 0x4000;

    private RenderTexture2D target;

    /// <summary>Makes sure the cache matches the window size; true when it was (re)made and holds nothing yet.</summary>
    public bool Fit(int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height)
        {
            return false;
        }

        Release();
        target = Raylib.LoadRenderTexture(width, height);
        return true;
    }

    public void BeginDrawing() => Raylib.BeginTextureMode(target);

    public void EndDrawing() => Raylib.EndTextureMode();

    /// <summary>
    /// Fills the window with the cached frame: the letterboxed canvas is copied, and black bars (when the window's
    /// shape leaves any) are cleared, which is cheaper than copying them.
    /// </summary>
    public void CopyToWindow(PixelRect canvas)
    {
        Rlgl.DrawRenderBatchActive();
        var (width, height) = (target.Texture.Width, target.Texture.Height);
        var copied = canvas.Intersect(new PixelRect(0, 0, width, height));
        if (copied != new PixelRect(0, 0, width, height))
        {
            Raylib.ClearBackground(Color.Black);
        }

        // Framebuffer rows count from the bottom.
        var (x0, y0, x1, y1) = (copied.X, height - copied.Bottom, copied.Right, height - copied.Y);
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        // The native function takes the corners of both rectangles (x0, y0, x1, y1), whatever its parameter names say.
        BlitFramebuffer(x0, y0, x1, y1, x0, y0, x1, y1, ColourBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }
    }

    // Raylib-cs binds rlBlitFramebuffer without its parameters.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(
        int sourceX0, int sourceY0, int sourceX1, int sourceY1, int targetX0, int targetY0, int targetX1, int targetY1, int mask);
}
