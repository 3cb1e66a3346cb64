using Morvanta.Desktop.Window;
using Morvanta.Engine.Drawing;
using Raylib_cs;

namespace Morvanta.Desktop.Rendering;

/// <summary>
/// Draws the UI items of a frame over the world, in their order, inside the letterboxed canvas: a 2D camera
/// scales canvas units to window pixels, and clip rectangles (scroll views) become scissor rectangles.
/// </summary>
internal sealed class UiRenderer(ImageDrawer images, TextDrawer texts, Scissor scissor)
{
    /// <summary>Draws the frame's UI items; <paramref name="include"/> (by list index) leaves items out.</summary>
    public void Draw(DrawList list, Letterbox letterbox, Func<int, bool>? include = null)
    {
        var camera = new Camera2D
        {
            Offset = new System.Numerics.Vector2(letterbox.OffsetX, letterbox.OffsetY),
            Zoom = letterbox.Scale,
        };
        var canvasClip = new Morvanta.Engine.Core.Rect(0f, 0f, Letterbox.CanvasWidth, Letterbox.CanvasHeight);
        Morvanta.Engine.Core.Rect? activeClip = canvasClip;
        BeginClip(canvasClip, letterbox);
        Raylib.BeginMode2D(camera);
        var items = list.AsSpan();
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Kind is not (DrawItemKind.Image or DrawItemKind.Text) || include?.Invoke(i) == false)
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

    private void BeginClip(Morvanta.Engine.Core.Rect clip, Letterbox letterbox)
    {
        var (x, y, width, height) = CanvasSpace.ToWindowPixels(clip, letterbox);
        scissor.Begin(new PixelRect(x, y, width, height));
    }
}
