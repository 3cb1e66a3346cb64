using System.Numerics;
using System.Runtime.CompilerServices;
using Morvanta.Desktop.Window;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.UI;

namespace Morvanta.Desktop.Rendering.Composition;

/// <summary>
/// Where a UI item surely paints every pixel fully opaque: an unturned, unfilled image of full alpha whose sprite (or
/// its 9-slice centre) is opaque there, or a plain colour rectangle. The HUD is opaque there, so the frame
/// shows the HUD alone and the world beneath needs no redraw. A sprite counts by the longest run of its centre's rows
/// that are opaque from side to side (a panel painted with its shadow above and below). The rectangle errs on the
/// small side.
/// </summary>
internal sealed class OpaqueCover
{
    /// <summary>Pixels given up along each side: rounding, and filtering that reaches the texels around the centre.</summary>
    private const int Margin = 2;

    private readonly ConditionalWeakTable<Sprite, Opacity> opacity = [];

    /// <summary>The opaque part of a UI item in window pixels, inside <paramref name="bounds"/>; empty when there is none.</summary>
    public PixelRect Of(in DrawItem item, Letterbox letterbox, PixelRect bounds)
    {
        if (item.Kind != DrawItemKind.Image || item.Rotation != 0f || item.Color.ToBytes().A != 255)
        {
            return default;
        }

        var rect = CanvasSpace.ToDrawRect(item.Rect);
        var sprite = item.Image is { } image ? image.Sprite : item.Sprite;
        if (item.Image is { } shown && (shown.Type == ImageType.Filled || (shown.PreserveAspect && sprite is not null)))
        {
            return default;
        }

        var (left, top, right, bottom) = (rect.X, rect.Y, rect.X + rect.Width, rect.Y + rect.Height);
        if (sprite is not null)
        {
            var sliced = item.Image?.Type == ImageType.Sliced && sprite.Border != Vector4.Zero;
            var border = sliced ? sprite.Border : Vector4.Zero;
            var rows = OpaqueRows(sprite, border);
            if (border.X + border.Z > rect.Width || border.Y + border.W > rect.Height || rows.Count == 0)
            {
                return default;
            }

            // The centre's rows stretch over what the border leaves of the rectangle.
            var (first, centreRows) = ((int)border.W, sprite.Height - (int)border.W - (int)border.Y);
            var rowHeight = (bottom - top - border.W - border.Y) / centreRows;
            var centreTop = top + border.W;
            (left, right) = (left + border.X, right - border.Z);
            (top, bottom) = (centreTop + ((rows.First - first) * rowHeight), centreTop + ((rows.First + rows.Count - first) * rowHeight));
        }

        var topLeft = letterbox.CanvasToWindow(new Vector2(left, top));
        var bottomRight = letterbox.CanvasToWindow(new Vector2(right, bottom));
        return PixelRect.FromEdges(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y).Inflate(-Margin).Intersect(bounds);
    }

    /// <summary>
    /// The longest run of rows of the sprite inside its border (left, bottom, right, top) whose every texel there is
    /// fully opaque, in texture rows from the top; none when the centre has no such row.
    /// </summary>
    private Rows OpaqueRows(Sprite sprite, Vector4 border)
    {
        if (opacity.TryGetValue(sprite, out var known) && known.Version == sprite.Version && known.Border == border)
        {
            return known.Rows;
        }

        var (x0, x1) = ((int)border.X, sprite.Width - (int)border.Z);
        var (y0, y1) = ((int)border.W, sprite.Height - (int)border.Y);
        var (best, start) = (default(Rows), y0);
        for (var y = y0; x1 > x0 && y < y1; y++)
        {
            if (!OpaqueRow(sprite, y, x0, x1))
            {
                start = y + 1;
            }
            else if (y + 1 - start > best.Count)
            {
                best = new Rows(start, y + 1 - start);
            }
        }

        opacity.AddOrUpdate(sprite, new Opacity(sprite.Version, border, best));
        return best;
    }

    private static bool OpaqueRow(Sprite sprite, int y, int x0, int x1)
    {
        for (var x = x0; x < x1; x++)
        {
            if (sprite.Pixels[(((y * sprite.Width) + x) * 4) + 3] != 255)
            {
                return false;
            }
        }

        return true;
    }

    private readonly record struct Rows(int First, int Count);

    private sealed record Opacity(int Version, Vector4 Border, Rows Rows);
}
