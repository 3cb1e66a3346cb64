using System.Globalization;
using System.Numerics;
using Morvanta.Engine.Rendering;

namespace Morvanta.Content.Ui;

/// <summary>
/// The game's icon (window, launcher entry, application bundle): the HUD's gold cell on a rounded deep-sea tile.
/// Small sizes are painted larger and averaged down, and below 32 pixels the cell fills more of a shadowless tile,
/// so its thin ring stays visible.
/// </summary>
public static class GameIcon
{
    private const int SmallestPainted = 96;

    public static Sprite At(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        var factor = (SmallestPainted + size - 1) / size;
        var canvas = Paint(size * factor, small: size < 32);
        return new Sprite("icon:" + size.ToString(CultureInfo.InvariantCulture), size, size, Averaged(canvas, factor));
    }

    private static PixelCanvas Paint(int size, bool small)
    {
        var tile = new PanelStyle(
            UiPalette.SecondaryBottom.ToVector4(),
            UiPalette.BackgroundBottom.ToVector4(),
            Radius: size * 0.2f,
            Border: UiPalette.SecondaryBorder.ToVector4(),
            BorderWidth: size * 0.025f,
            ShadowSize: small ? 0f : size * 0.05f);
        var canvas = ShapePainter.RoundedPanel(size, size, tile);
        ShapePainter.PaintGlyph(canvas, UiGlyph.Cell, UiPalette.Gold.ToVector4(), fraction: small ? 0.95f : 0.72f);
        return canvas;
    }

    /// <summary>8-bit RGBA of the canvas shrunk by <paramref name="factor"/>, each pixel the alpha-weighted mean of its block.</summary>
    private static byte[] Averaged(PixelCanvas canvas, int factor)
    {
        var size = canvas.Width / factor;
        var bytes = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var sum = Vector4.Zero;
                for (var dy = 0; dy < factor; dy++)
                {
                    for (var dx = 0; dx < factor; dx++)
                    {
                        var c = canvas[(x * factor) + dx, (y * factor) + dy];
                        sum += new Vector4(c.X * c.W, c.Y * c.W, c.Z * c.W, c.W);
                    }
                }

                var alpha = sum.W / (factor * factor);
                var rgb = sum.W > 0f ? new Vector3(sum.X, sum.Y, sum.Z) / sum.W : Vector3.Zero;
                var i = ((y * size) + x) * 4;
                bytes[i] = ToByte(rgb.X);
                bytes[i + 1] = ToByte(rgb.Y);
                bytes[i + 2] = ToByte(rgb.Z);
                bytes[i + 3] = ToByte(alpha);
            }
        }

        return bytes;
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
