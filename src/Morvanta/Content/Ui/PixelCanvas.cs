using System.Numerics;

namespace Morvanta.Content.Ui;

/// <summary>
/// A small RGBA raster that generated sprites are painted into. Colours are straight (not premultiplied)
/// RGBA in 0..1; painting composites "over" with a per-pixel coverage from a signed distance.
/// </summary>
public sealed class PixelCanvas
{
    private readonly Vector4[] _pixels;

    public PixelCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        _pixels = new Vector4[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    public Vector4 this[int x, int y] => _pixels[(y * Width) + x];

    /// <summary>
    /// Paints a shape given by its signed distance (negative inside, in pixels). <paramref name="feather"/> widens
    /// the edge into a soft falloff (used for shadows); 1 gives a crisp anti-aliased edge.
    /// </summary>
    public void Fill(Func<Vector2, float> signedDistance, Func<Vector2, Vector4> colourAt, float feather = 1f)
    {
        var halfFeather = MathF.Max(feather, 1f) * 0.5f;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var d = signedDistance(p);
                var coverage = Math.Clamp(0.5f - (d / (2f * halfFeather)), 0f, 1f);
                if (feather > 1f)
                {
                    coverage = coverage * coverage * (3f - (2f * coverage));
                }

                if (coverage > 0f)
                {
                    Blend(x, y, colourAt(p), coverage);
                }
            }
        }
    }

    /// <summary>Paints a shape in one colour.</summary>
    public void Fill(Func<Vector2, float> signedDistance, Vector4 colour, float feather = 1f) =>
        Fill(signedDistance, _ => colour, feather);

    /// <summary>The pixels as 8-bit RGBA rows, top row first.</summary>
    public byte[] ToRgba32()
    {
        var bytes = new byte[_pixels.Length * 4];
        for (var i = 0; i < _pixels.Length; i++)
        {
            var c = Vector4.Clamp(_pixels[i], Vector4.Zero, Vector4.One);
            bytes[(i * 4) + 0] = (byte)MathF.Round(c.X * 255f);
            bytes[(i * 4) + 1] = (byte)MathF.Round(c.Y * 255f);
            bytes[(i * 4) + 2] = (byte)MathF.Round(c.Z * 255f);
            bytes[(i * 4) + 3] = (byte)MathF.Round(c.W * 255f);
        }

        return bytes;
    }

    private void Blend(int x, int y, Vector4 source, float coverage)
    {
        ref var target = ref _pixels[(y * Width) + x];
        var srcA = source.W * coverage;
        var outA = srcA + (target.W * (1f - srcA));
        if (outA <= 0f)
        {
            target = Vector4.Zero;
            return;
        }

        var rgb = ((new Vector3(source.X, source.Y, source.Z) * srcA) +
                   (new Vector3(target.X, target.Y, target.Z) * target.W * (1f - srcA))) / outA;
        target = new Vector4(rgb, outA);
    }
}
