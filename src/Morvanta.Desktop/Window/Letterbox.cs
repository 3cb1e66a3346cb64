using System.Numerics;

namespace Morvanta.Desktop.Window;

/// <summary>
/// Fits the fixed portrait canvas into a window of any size: one uniform scale, centred, with black bars on the
/// two sides that are too long. Offsets are whole pixels so that text and edges stay sharp.
/// </summary>
internal readonly record struct Letterbox(float Scale, int OffsetX, int OffsetY, int Width, int Height)
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return new Letterbox(0f, 0, 0, 0, 0);
        }

        var scale = MathF.Min(windowWidth / CanvasWidth, windowHeight / CanvasHeight);
        var width = Math.Min(windowWidth, (int)MathF.Round(CanvasWidth * scale));
        var height = Math.Min(windowHeight, (int)MathF.Round(CanvasHeight * scale));
        return new Letterbox(scale, (windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>True when the window has no area to draw into (minimised to zero, or not yet sized).</summary>
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>Maps a window pixel to canvas units; points in the bars land outside 0..1080 x 0..1920.</summary>
    public Vector2 WindowToCanvas(Vector2 window) =>
        IsEmpty ? new Vector2(-1f, -1f) : new Vector2((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vector2 CanvasToWindow(Vector2 canvas) =>
        new(OffsetX + (canvas.X * Scale), OffsetY + (canvas.Y * Scale));

    public static bool IsInsideCanvas(Vector2 canvas) =>
        canvas.X >= 0f && canvas.Y >= 0f && canvas.X < CanvasWidth && canvas.Y < CanvasHeight;
}
