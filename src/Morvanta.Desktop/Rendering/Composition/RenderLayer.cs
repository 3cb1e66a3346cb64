using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Morvanta.Desktop.Rendering.Composition;

/// <summary>
/// One layer of the composed frame: a window-size render texture with its own depth buffer. Layers are copied into
/// each other and to the window with framebuffer blits, or blended over another layer as premultiplied colour.
/// <para>
/// A layer drawn <paramref name="rowsFromTop"/> stores its picture top row first, as the window does (GL's own
/// textures count rows from the bottom): 2D drawing into it goes through an upside-down projection, and the world
/// renderer draws it likewise, and its colour has the window's byte order (<see cref="WindowByteOrder"/>). A copy
/// between such layers or to the window then moves rows without turning or converting them, which software GL does
/// as a plain memory copy; otherwise a copy costs as much as shading every pixel.
/// </para>
/// </summary>
internal sealed partial class RenderLayer(bool rowsFromTop) : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int DepthBufferBit = 0x100;
    private const int ColourBufferBit = 0x4000;

    private RenderTexture2D target;

    /// <summary>Makes sure the layer matches the window size; true when it was (re)made and holds nothing yet.</summary>
    public bool Fit(int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height)
        {
            return false;
        }

        Release();
        target = Raylib.LoadRenderTexture(width, height);
        if (rowsFromTop)
        {
            WindowByteOrder.Apply(target.Texture.Id, width, height);
        }

        return true;
    }

    /// <summary>True when the picture is stored top row first.</summary>
    public bool RowsFromTop => rowsFromTop;

    public void BeginDrawing()
    {
        Raylib.BeginTextureMode(target);
        if (rowsFromTop)
        {
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.LoadIdentity();
            Rlgl.Ortho(0, target.Texture.Width, 0, target.Texture.Height, 0, 1);
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            // Upside down, shapes wind the other way round on screen.
            Rlgl.DisableBackfaceCulling();
        }
    }

    public void EndDrawing()
    {
        Raylib.EndTextureMode();
        if (rowsFromTop)
        {
            Rlgl.EnableBackfaceCulling();
        }
    }

    /// <summary>
    /// Copies the colour and depth of <paramref name="rect"/> (window pixels) into the same place of
    /// <paramref name="into"/>, the layer being drawn; the scissor, when on, must hold the rectangle.
    /// </summary>
    public void CopyInto(RenderLayer into, PixelRect rect)
    {
        if (into.RowsFromTop != rowsFromTop)
        {
            throw new InvalidOperationException("layers copied into each other store their rows alike");
        }

        Rlgl.DrawRenderBatchActive();
        var (x0, y0, x1, y1) = GlCorners(rect);
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, into.target.Id);
        BlitFramebuffer(x0, y0, x1, y1, x0, y0, x1, y1, ColourBufferBit | DepthBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, into.target.Id);
    }

    /// <summary>
    /// Blends this layer, which holds premultiplied colour, over the layer being drawn inside each of
    /// <paramref name="rects"/>, which must not overlap: where this layer is transparent the pixels below stay
    /// exactly as they were.
    /// </summary>
    public void DrawOver(List<PixelRect> rects)
    {
        if (rects.Count == 0)
        {
            return;
        }

        // Source rectangles count texture rows from the first stored one, turned when that is the picture's bottom.
        var height = target.Texture.Height;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var rect in rects)
        {
            var source = rowsFromTop
                ? new Rectangle(rect.X, rect.Y, rect.Width, rect.Height)
                : new Rectangle(rect.X, height - rect.Bottom, rect.Width, -rect.Height);
            var place = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
            Raylib.DrawTexturePro(target.Texture, source, place, Vector2.Zero, 0f, Color.White);
        }

        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Fills the window with this layer: the letterboxed canvas is copied, and black bars (when the window's shape
    /// leaves any) are cleared, which is cheaper than copying them.
    /// </summary>
    public void CopyToWindow(PixelRect canvas)
    {
        Rlgl.DrawRenderBatchActive();
        var copied = canvas.Intersect(new PixelRect(0, 0, target.Texture.Width, target.Texture.Height));
        if (copied != new PixelRect(0, 0, target.Texture.Width, target.Texture.Height))
        {
            Raylib.ClearBackground(Color.Black);
        }

        // The window's rows count from the bottom in GL's terms, whatever order it stores them in.
        var (x0, y0, x1, y1) = GlCorners(copied);
        var (top, bottom) = (target.Texture.Height - copied.Y, target.Texture.Height - copied.Bottom);
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(x0, y0, x1, y1, x0, rowsFromTop ? top : bottom, x1, rowsFromTop ? bottom : top, ColourBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    public void Dispose() => Release();

    /// <summary>A window rectangle as corners in this layer's framebuffer rows.</summary>
    private (int X0, int Y0, int X1, int Y1) GlCorners(PixelRect rect)
    {
        var height = target.Texture.Height;
        return rowsFromTop ? (rect.X, rect.Y, rect.Right, rect.Bottom) : (rect.X, height - rect.Bottom, rect.Right, height - rect.Y);
    }

    private void Release()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }
    }

    // Raylib-cs binds rlBlitFramebuffer without its parameters. The native function takes the corners of both
    // rectangles (x0, y0, x1, y1), whatever its parameter names say.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(
        int sourceX0, int sourceY0, int sourceX1, int sourceY1, int targetX0, int targetY0, int targetX1, int targetY1, int mask);
}
