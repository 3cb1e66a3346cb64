using Morvanta.Desktop.Rendering;
using Morvanta.Desktop.Window;
using Morvanta.Engine.Drawing;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Morvanta.FrameProbe;

/// <summary>
/// Draws one frame three ways and compares what reached the window, pixel for pixel: composed (only the patches
/// of each layer that changed), the same layers redrawn whole, and direct into the window. The first two must match
/// exactly: a difference is a change the composed frame missed. The direct frame may differ from the composed one by
/// the HUD's rounding everywhere, and by more at a few pixels lying exactly on a triangle's edge (the window's rows
/// are rasterized flipped); those are counted apart.
/// </summary>
internal sealed unsafe class FrameComparison(SceneRenderer composed, SceneRenderer whole, SceneRenderer direct, string folder)
{
    /// <summary>
    /// How far a channel of the composed frame may stray from the direct one through rounding: the HUD is kept as
    /// premultiplied 8-bit colour and laid over the world in one step, where drawing direct rounds after each item.
    /// </summary>
    private const int RoundingTolerance = 2;

    public int Frames { get; private set; }

    /// <summary>Frames in which the composed picture differs from the whole redraw.</summary>
    public int Missed { get; private set; }

    /// <summary>The most pixels by which one composed frame differed from the direct one beyond rounding.</summary>
    public int MostEdgePixels { get; private set; }

    public void Compare(string name, DrawList list, Letterbox letterbox)
    {
        Frames++;
        Raylib.BeginDrawing();
        composed.Draw(list, letterbox);
        var patched = Capture();
        whole.Invalidate();
        whole.Draw(list, letterbox);
        var redrawn = Capture();
        direct.Draw(list, letterbox);
        var windowed = Capture();
        Raylib.EndDrawing();
        try
        {
            var (missed, box) = Difference(patched, redrawn);
            if (missed > 0)
            {
                Missed++;
                Console.WriteLine($"frame {Frames} ({name}): {missed} pixels missed within {box}");
                if (Missed == 1)
                {
                    Raylib.ExportImage(patched, Path.Combine(folder, "composed.png"));
                    Raylib.ExportImage(redrawn, Path.Combine(folder, "whole.png"));
                }
            }

            MostEdgePixels = Math.Max(MostEdgePixels, Difference(patched, windowed, RoundingTolerance).Count);
        }
        finally
        {
            Raylib.UnloadImage(patched);
            Raylib.UnloadImage(redrawn);
            Raylib.UnloadImage(windowed);
        }
    }

    /// <summary>Draws a frame that is not compared into the composed and whole layers, which follow every frame.</summary>
    public void Follow(DrawList list, Letterbox letterbox)
    {
        Raylib.BeginDrawing();
        composed.Draw(list, letterbox);
        whole.Invalidate();
        whole.Draw(list, letterbox);
        Raylib.EndDrawing();
    }

    private static Image Capture()
    {
        Rlgl.DrawRenderBatchActive();
        return Raylib.LoadImageFromScreen();
    }

    /// <summary>
    /// How many pixels differ by more than <paramref name="tolerance"/> in some channel, and the rectangle
    /// (x, y)-(right, bottom) holding them.
    /// </summary>
    private static (int Count, string Box) Difference(Image a, Image b, int tolerance = 0)
    {
        if (a.Width != b.Width || a.Height != b.Height)
        {
            return (a.Width * a.Height, "(sizes differ)");
        }

        var pixelsA = new ReadOnlySpan<uint>(a.Data, a.Width * a.Height);
        var pixelsB = new ReadOnlySpan<uint>(b.Data, b.Width * b.Height);
        var (count, left, top, right, bottom) = (0, int.MaxValue, int.MaxValue, -1, -1);
        for (var i = 0; i < pixelsA.Length; i++)
        {
            if (pixelsA[i] == pixelsB[i])
            {
                continue;
            }

            var difference = 0;
            for (var shift = 0; shift < 32; shift += 8)
            {
                difference = Math.Max(difference, Math.Abs((int)((pixelsA[i] >> shift) & 0xFF) - (int)((pixelsB[i] >> shift) & 0xFF)));
            }

            if (difference <= tolerance)
            {
                continue;
            }

            count++;
            var (x, y) = (i % a.Width, i / a.Width);
            (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
        }

        return (count, $"({left},{top})-({right},{bottom})");
    }
}
