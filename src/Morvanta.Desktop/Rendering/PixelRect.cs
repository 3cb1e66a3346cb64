namespace Morvanta.Desktop.Rendering;

/// <summary>A rectangle of whole window pixels, top-left origin, Y down; empty when either side is zero or less.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public long Area => IsEmpty ? 0 : (long)Width * Height;

    /// <summary>The smallest whole-pixel rectangle holding the given edges.</summary>
    public static PixelRect FromEdges(float left, float top, float right, float bottom)
    {
        var x = (int)MathF.Floor(left);
        var y = (int)MathF.Floor(top);
        return new PixelRect(x, y, (int)MathF.Ceiling(right) - x, (int)MathF.Ceiling(bottom) - y);
    }

    public PixelRect Intersect(PixelRect other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        var width = Math.Min(Right, other.Right) - x;
        var height = Math.Min(Bottom, other.Bottom) - y;
        return width <= 0 || height <= 0 ? default : new PixelRect(x, y, width, height);
    }

    public PixelRect Union(PixelRect other)
    {
        if (IsEmpty)
        {
            return other;
        }

        if (other.IsEmpty)
        {
            return this;
        }

        var x = Math.Min(X, other.X);
        var y = Math.Min(Y, other.Y);
        return new PixelRect(x, y, Math.Max(Right, other.Right) - x, Math.Max(Bottom, other.Bottom) - y);
    }

    /// <summary>True when every pixel of <paramref name="other"/> lies inside this rectangle.</summary>
    public bool Contains(PixelRect other) =>
        !IsEmpty && !other.IsEmpty && other.X >= X && other.Y >= Y && other.Right <= Right && other.Bottom <= Bottom;

    public bool Overlaps(PixelRect other) => !Intersect(other).IsEmpty;

    public PixelRect Inflate(int pixels) => IsEmpty ? this : new PixelRect(X - pixels, Y - pixels, Width + (2 * pixels), Height + (2 * pixels));
}
