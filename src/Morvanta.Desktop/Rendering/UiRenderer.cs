using Morvanta.Desktop.Window;
using Morvanta.Engine;
using Raylib_cs;

namespace Morvanta.Desktop.Rendering;

/// <summary>
/// Draws the UI items of a frame over the world, in their order, inside the letterboxed canvas: a 2D camera
/// scales canvas units to window pixels, and clip rectangles (scroll views) become scissor rectangles.
/// </summary>
internal sealed class UiRenderer(ImageDrawer images, TextDrawer texts, Scissor scissor)
{
    public void Draw(DrawList list, Letterbox letterbox)
    {
        var camera = new Camera2D
        {
            Offset = new System.Numerics.Vector2(letterbox.OffsetX, letterbox.OffsetY),
            Zoom = letterbox.Scale,
        };
        var canvasClip = new Morvanta.Engine.Rect(0f, 0f, Letterbox.CanvasWidth, Letterbox.CanvasHeight);
        Morvanta.Engine.Rect? activeClip = canvasClip;
        BeginClip(canvasClip, letterbox);
        Raylib.BeginMode2D(camera);
        foreach (ref readonly var item in list.AsSpan())
        {
            if (item.Kind is not (DrawItemKind.Image or DrawItemKind.Text))
            {
                continue;
            }

            var clip = item.Clip is { } own ? own.Intersect(canvasClip) : canvasClip;
            if (clip != activeClip)
            {
                Raylib.EndMode2D();
                scissor.End();
                BeginClip(clip, letterbox);
                Raylib.BeginMode2D(camera);
                activeClip = clip;
            }

            if (clip.Width <= 0f || clip.Height <= 0f)
            {
                continue;
            }

            if (item.Kind == DrawItemKind.Image)
            {
                images.Draw(item);
            }
            else
            {
                texts.Draw(item);
            }
        }

        Raylib.EndMode2D();
        scissor.End();
    }

    private void BeginClip(Morvanta.Engine.Rect clip, Letterbox letterbox)
    {
        var (x, y, width, height) = CanvasSpace.ToWindowPixels(clip, letterbox);
        scissor.Begin(new PixelRect(x, y, width, height));
    }
}
