using System.Numerics;

namespace Morvanta.Engine;

/// <summary>
/// The transform of a user-interface object: a rectangle placed by anchors (fractions of the parent rectangle),
/// a pivot (fraction of its own size), an anchored position (pivot offset from the anchor reference point) and a size
/// delta (size beyond the anchor span). Canvas space has its origin at the bottom-left, Y up, 1080×1920 units.
/// </summary>
public sealed class RectTransform : Transform
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public Vector2 AnchoredPosition
    {
        get => new(LocalPosition.X, LocalPosition.Y);
        set => LocalPosition = new Vector3(value.X, value.Y, LocalPosition.Z);
    }

    /// <summary>Sets both anchors to one point.</summary>
    public void SetAnchors(Vector2 anchor)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
    }

    /// <summary>Anchors to the parent's corners with no margin, so the rectangle fills the parent.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Size in the parent's units.</summary>
    public Vector2 Size => (ParentRectSize * (AnchorMax - AnchorMin)) + SizeDelta;

    /// <summary>The rectangle in its own space, relative to the pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle in canvas space, with the scale of this object and its ancestors applied.</summary>
    public Rect CanvasRect
    {
        get
        {
            var (offset, scale) = CanvasMapping();
            var local = LocalRect;
            var min = offset + (local.Min * scale);
            var max = offset + (local.Max * scale);
            return Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
        }
    }

    /// <summary>The pivot point in canvas space.</summary>
    public Vector2 CanvasPivot => CanvasMapping().Offset;

    /// <summary>Sum of the Z rotations of this object and its ancestors, in degrees.</summary>
    public float CanvasRotation
    {
        get
        {
            var sum = 0f;
            for (Transform? t = this; t is not null; t = t.Parent)
            {
                sum += t.LocalEulerAngles.Z;
            }

            return sum;
        }
    }

    private Vector2 ParentRectSize => Parent is RectTransform parentRect ? parentRect.Size : Canvas.ReferenceSize;

    /// <summary>Maps a point relative to this pivot into canvas space: canvas = offset + local × scale.</summary>
    internal (Vector2 Offset, Vector2 Scale) CanvasMapping()
    {
        var ownScale = new Vector2(LocalScale.X, LocalScale.Y);
        if (Parent is not RectTransform parent || GameObject.GetComponent<Canvas>() is { IsRootCanvas: true })
        {
            // A root canvas fills the reference canvas; a loose UI object is placed as if under it.
            var rootSize = Canvas.ReferenceSize;
            if (GameObject.GetComponent<Canvas>() is { IsRootCanvas: true })
            {
                return (rootSize / 2f, Vector2.One);
            }

            return ((rootSize * Lerp(AnchorMin, AnchorMax, Pivot)) + AnchoredPosition, ownScale);
        }

        var (parentOffset, parentScale) = parent.CanvasMapping();
        var parentRect = parent.LocalRect;
        var parentSize = parentRect.Size;
        var anchorPoint = parentRect.Min + (parentSize * Lerp(AnchorMin, AnchorMax, Pivot));
        var pivotInParent = anchorPoint + AnchoredPosition;
        return (parentOffset + (pivotInParent * parentScale), parentScale * ownScale);
    }

    private static Vector2 Lerp(Vector2 a, Vector2 b, Vector2 t) => a + ((b - a) * t);
}
