using System.Numerics;
using Morvanta.Desktop.Window;
using Raylib_cs;
using EngineColor = Morvanta.Engine.Core.Color;
using EngineRect = Morvanta.Engine.Core.Rect;

namespace Morvanta.Desktop.Rendering;

/// <summary>
/// Conversions from the engine's canvas (origin bottom-left, Y up) to the space the UI is drawn in: the same
/// canvas units with Y down, which the 2D camera scales into the letterboxed window area.
/// </summary>
internal static class CanvasSpace
{
    public static Rectangle ToDrawRect(EngineRect rect) =>
        new(rect.X, Letterbox.CanvasHeight - rect.YMax, rect.Width, rect.Height);

    public static Vector2 ToDrawPoint(Vector2 canvas) => new(canvas.X, Letterbox.CanvasHeight - canvas.Y);

    /// <summary>A canvas rectangle in whole window pixels, for scissoring.</summary>
    public static (int X, int Y, int Width, int Height) ToWindowPixels(EngineRect rect, Letterbox letterbox)
    {
        var top = letterbox.CanvasToWindow(new Vector2(rect.X, Letterbox.CanvasHeight - rect.YMax));
        var bottom = letterbox.CanvasToWindow(new Vector2(rect.XMax, Letterbox.CanvasHeight - rect.Y));
        var x = (int)MathF.Floor(top.X);
        var y = (int)MathF.Floor(top.Y);
        return (x, y, Math.Max(0, (int)MathF.Ceiling(bottom.X) - x), Math.Max(0, (int)MathF.Ceiling(bottom.Y) - y));
    }

    public static Color ToRaylib(EngineColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Color(r, g, b, a);
    }

    public static Vector4 ToVector(EngineColor color) => new(color.R, color.G, color.B, color.A);
}
