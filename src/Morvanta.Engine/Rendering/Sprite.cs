using System.Numerics;
using Morvanta.Engine.Core;

namespace Morvanta.Engine.Rendering;

/// <summary>
/// A generated RGBA image (row-major, top row first, 4 bytes per pixel). Backends cache one texture per
/// <see cref="Id"/> and reload it when <see cref="Version"/> changes.
/// </summary>
public sealed class Sprite
{
    private static int nextId;

    public Sprite(string name, int width, int height, byte[] pixels, Vector4 border = default)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Expected {width * height * 4} bytes for {width}×{height} RGBA, got {pixels.Length}.", nameof(pixels));
        }

        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        Border = border;
        Id = Interlocked.Increment(ref nextId);
    }

    public string Name { get; }

    public int Id { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>9-slice border in pixels: left, bottom, right, top. Zero: no slicing.</summary>
    public Vector4 Border { get; }

    public int Version { get; private set; }

    /// <summary>Call after changing <see cref="Pixels"/> so backends reload the texture.</summary>
    public void MarkChanged() => Version++;

    /// <summary>A sprite of one colour.</summary>
    public static Sprite Solid(string name, int width, int height, Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }

        return new Sprite(name, width, height, pixels);
    }

    public override string ToString() => $"{Name} ({Width}×{Height})";
}
