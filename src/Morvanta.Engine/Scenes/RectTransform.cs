using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.UI;

namespace Morvanta.Engine.Scenes;

/// <summary>
/// The transform of a user-interface object: a rectangle placed by anchors (fractions of the parent rectangle),
/// a pivot (fraction of its own size), an anchored position (pivot offset from the anchor reference point) and a size
/// delta (size beyond the anchor span). Canvas space has its origin at the bottom-left, Y up, 1080×1920 units.
/// The local position's X and Y are the anchored position; the inherited 3D <see cref="Transform.Position"/> is not a
/// canvas point (use <see cref="CanvasRect"/> or <see cref="CanvasPivot"/>, and anchored-position tweens for UI motion).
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
    public Vector2 Size => Placement().LocalRect.Size;

    /// <summary>The rectangle in its own space, relative to the pivot.</summary>
    public Rect LocalRect => Placement().LocalRect;

    /// <summary>The rectangle in canvas space, with the scale of this object and its ancestors applied.</summary>
    public Rect CanvasRect => Placement().ToCanvas();

    /// <summary>The pivot point in canvas space.</summary>
    public Vector2 CanvasPivot => Placement().Offset;

    /// <summary>Moves the anchored position so the pivot lands on a canvas point (a root canvas does not move).</summary>
    public void SetCanvasPivot(Vector2 canvasPoint)
    {
        if (GameObject.GetComponent<Canvas>() is { IsRootCanvas: true })
        {
            return;
        }

        var parent = Parent is RectTransform parentRect ? parentRect.Placement() : CanvasPlacement.Root;
        var anchorPoint = parent.LocalRect.Min + (parent.LocalRect.Size * Lerp(AnchorMin, AnchorMax, Pivot));
        AnchoredPosition = (SafeDivide(canvasPoint - parent.Offset, parent.Scale)) - anchorPoint;
    }

    /// <summary>A canvas point in this rectangle's own units, relative to its pivot.</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint)
    {
        var placement = Placement();
        return SafeDivide(canvasPoint - placement.Offset, placement.Scale);
    }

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

    /// <summary>Maps a point relative to this pivot into canvas space: canvas = offset + local × scale.</summary>
    internal (Vector2 Offset, Vector2 Scale) CanvasMapping()
    {
        var placement = Placement();
        return (placement.Offset, placement.Scale);
    }

    internal CanvasPlacement Placement()
    {
        if (GameObject.GetComponent<Canvas>() is { IsRootCanvas: true })
        {
            return CanvasPlacement.Root;
        }

        // A UI object outside any rect parent is placed as if directly under a root canvas.
        return PlaceUnder(Parent is RectTransform parent ? parent.Placement() : CanvasPlacement.Root);
    }

    /// <summary>This rectangle's placement given its parent's.</summary>
    internal CanvasPlacement PlaceUnder(in CanvasPlacement parent)
    {
        var parentRect = parent.LocalRect;
        var size = (parentRect.Size * (AnchorMax - AnchorMin)) + SizeDelta;
        var local = new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        var anchorPoint = parentRect.Min + (parentRect.Size * Lerp(AnchorMin, AnchorMax, Pivot));
        var offset = parent.Offset + ((anchorPoint + AnchoredPosition) * parent.Scale);
        return new CanvasPlacement(offset, parent.Scale * new Vector2(LocalScale.X, LocalScale.Y), local);
    }

    private static Vector2 SafeDivide(Vector2 v, Vector2 scale) =>
        new(scale.X == 0f ? 0f : v.X / scale.X, scale.Y == 0f ? 0f : v.Y / scale.Y);

    private static Vector2 Lerp(Vector2 a, Vector2 b, Vector2 t) => a + ((b - a) * t);
}
