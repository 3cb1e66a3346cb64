using System.Numerics;

namespace Morvanta.Content.Ui;

/// <summary>
/// A small RGBA raster that generated sprites are painted into. Colours are straight (not premultiplied)
/// RGBA in 0..1; painting composites "over" with a per-pixel coverage from a signed distance. Pixels are held packed,
/// 8 bits a channel as a sprite keeps them, so a canvas the size of the screen stays a few MiB.
/// </summary>
public sealed class PixelCanvas
{
    private const int Channels = 4;
    private readonly byte[] _pixels;

    public PixelCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        _pixels = new byte[width * height * Channels];
    }

    public int Width { get; }

    public int Height { get; }

    public Vector4 this[int x, int y] => Unpack((y * Width) + x);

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

    /// <summary>
    /// The pixels as 8-bit RGBA rows, top row first: the canvas's own array, handed to the sprite made of it without a
    /// copy, so nothing is painted into the canvas after this.
    /// </summary>
    public byte[] ToRgba32() => _pixels;

    private void Blend(int x, int y, Vector4 source, float coverage)
    {
        var index = (y * Width) + x;
        var target = Unpack(index);
        var srcA = source.W * coverage;
        var outA = srcA + (target.W * (1f - srcA));
        if (outA <= 0f)
        {
            Pack(index, Vector4.Zero);
            return;
        }

        var rgb = ((new Vector3(source.X, source.Y, source.Z) * srcA) +
                   (new Vector3(target.X, target.Y, target.Z) * target.W * (1f - srcA))) / outA;
        Pack(index, new Vector4(rgb, outA));
    }

    private Vector4 Unpack(int index)
    {
        var at = index * Channels;
        return new Vector4(_pixels[at], _pixels[at + 1], _pixels[at + 2], _pixels[at + 3]) / 255f;
    }

    private void Pack(int index, Vector4 colour)
    {
        var c = Vector4.Clamp(colour, Vector4.Zero, Vector4.One) * 255f;
        var at = index * Channels;
        _pixels[at] = (byte)MathF.Round(c.X);
        _pixels[at + 1] = (byte)MathF.Round(c.Y);
        _pixels[at + 2] = (byte)MathF.Round(c.Z);
        _pixels[at + 3] = (byte)MathF.Round(c.W);
    }
}
