using System.Numerics;
using Morvanta.Engine.Scenes;

namespace Morvanta.Content.Ui;

/// <summary>
/// Where a UI object sits in its parent: an anchor range (fractions of the parent, Y up), a pivot, an anchored
/// position and a size delta — the values of its rect transform, with short constructors for the common cases.
/// </summary>
public readonly record struct UiPlace(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 SizeDelta)
{
    /// <summary>
    /// A fixed-size rectangle anchored at one point of the parent (0..1 each, Y up), its pivot at the same point,
    /// offset by (<paramref name="x"/>, <paramref name="y"/>).
    /// </summary>
    public static UiPlace At(float anchorX, float anchorY, float x, float y, float width, float height)
    {
        var anchor = new Vector2(anchorX, anchorY);
        return new UiPlace(anchor, anchor, anchor, new Vector2(x, y), new Vector2(width, height));
    }

    /// <summary>A fixed-size rectangle centred at (<paramref name="x"/>, <paramref name="y"/>) from the parent's centre.</summary>
    public static UiPlace Centre(float x, float y, float width, float height) => At(0.5f, 0.5f, x, y, width, height);

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public static UiPlace Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f) =>
        new(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f), new Vector2(-(left + right), -(bottom + top)));

    /// <summary>Fills the parent with one inset on every side.</summary>
    public static UiPlace Inset(float margin) => Stretch(margin, margin, margin, margin);

    /// <summary>A full-width band of <paramref name="height"/> at the top (<paramref name="fromTop"/> below the top edge).</summary>
    public static UiPlace TopBand(float fromTop, float height, float sideMargin = 0f) =>
        new(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -fromTop), new Vector2(-2f * sideMargin, height));

    /// <summary>A full-width band of <paramref name="height"/> at the bottom (<paramref name="fromBottom"/> above the bottom edge).</summary>
    public static UiPlace BottomBand(float fromBottom, float height, float sideMargin = 0f) =>
        new(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, fromBottom), new Vector2(-2f * sideMargin, height));

    /// <summary>The same place with another pivot.</summary>
    public UiPlace WithPivot(float x, float y) => this with { Pivot = new Vector2(x, y) };

    /// <summary>The same place moved by (<paramref name="dx"/>, <paramref name="dy"/>).</summary>
    public UiPlace Moved(float dx, float dy) => this with { Position = Position + new Vector2(dx, dy) };

    public void ApplyTo(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
        rect.Pivot = Pivot;
        rect.SizeDelta = SizeDelta;
        rect.AnchoredPosition = Position;
    }
}
