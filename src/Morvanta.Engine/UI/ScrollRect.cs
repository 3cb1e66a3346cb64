using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;

namespace Morvanta.Engine.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (default: its own rectangle),
/// clamped so the content never leaves a gap; released with speed it glides to a stop. The wheel moves it
/// <see cref="ScrollSensitivity"/> canvas units per notch.
/// Normalised positions are 0 at the bottom/left end and 1 at the top/right end.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 velocity;
    private bool dragging;

    public RectTransform? Content { get; set; }

    public RectTransform? Viewport { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units the content moves per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 120f;

    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public Vector2 NormalizedPosition => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>
    /// Stops any glide and moves the content the shortest way that brings a canvas rectangle inside the viewport,
    /// as far as the content's edges allow (a keyboard focus inside the scroll view uses it).
    /// </summary>
    public void ScrollIntoView(Rect target)
    {
        if (Content is null)
        {
            return;
        }

        StopMovement();
        var (view, _) = Rects();
        MoveContent(new Vector2(
            Horizontal ? ShiftToShow(target.X, target.XMax, view.X, view.XMax) : 0f,
            Vertical ? ShiftToShow(target.Y, target.YMax, view.Y, view.YMax) : 0f));
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        dragging = true;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        var moved = MoveContent(eventData.Delta);
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0f)
        {
            velocity = Vector2.Lerp(velocity, moved / dt, 0.5f);
        }
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    /// <summary>A notch towards the top shows what lies above: the content moves down (and right for a sideways list).</summary>
    public void OnScroll(PointerEventData eventData)
    {
        velocity = Vector2.Zero;
        var step = -eventData.ScrollDelta * ScrollSensitivity;
        MoveContent(new Vector2(Vertical ? 0f : -step, step));
    }

    protected internal override void LateUpdate()
    {
        if (dragging || !Inertia || velocity == Vector2.Zero)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        velocity *= MathF.Pow(DecelerationRate, dt);
        if (velocity.LengthSquared() < 1f)
        {
            velocity = Vector2.Zero;
            return;
        }

        var moved = MoveContent(velocity * dt);
        if (moved == Vector2.Zero)
        {
            velocity = Vector2.Zero;
        }
    }

    /// <summary>Moves the content by a canvas-space delta along the enabled axes, clamped; returns the applied delta.</summary>
    private Vector2 MoveContent(Vector2 delta)
    {
        if (Content is null)
        {
            return Vector2.Zero;
        }

        var before = NormalizedPosition;
        var (view, content) = Rects();
        var applied = Vector2.Zero;
        if (Horizontal)
        {
            applied.X = ClampAxis(delta.X, view.X, view.XMax, content.X, content.XMax);
        }

        if (Vertical)
        {
            applied.Y = ClampAxis(delta.Y, view.Y, view.YMax, content.Y, content.YMax);
        }

        if (applied == Vector2.Zero)
        {
            return applied;
        }

        var scale = ContentParentScale();
        Content.AnchoredPosition += applied / scale;
        var after = NormalizedPosition;
        if (after != before)
        {
            OnValueChanged.Invoke(after);
        }

        return applied;
    }

    private static float ShiftToShow(float targetMin, float targetMax, float viewMin, float viewMax) =>
        targetMax > viewMax ? viewMax - targetMax : targetMin < viewMin ? viewMin - targetMin : 0f;

    private static float ClampAxis(float delta, float viewMin, float viewMax, float contentMin, float contentMax)
    {
        var contentSize = contentMax - contentMin;
        var viewSize = viewMax - viewMin;
        if (contentSize <= viewSize)
        {
            return 0f;
        }

        // Content may move until its edges meet the viewport's edges.
        var lowest = viewMax - contentMax;
        var highest = viewMin - contentMin;
        return Math.Clamp(delta, lowest, highest);
    }

    private float GetNormalized(int axis)
    {
        if (Content is null)
        {
            return 0f;
        }

        var (view, content) = Rects();
        var hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (hidden <= 0f)
        {
            return 0f;
        }

        var offset = axis == 0 ? view.X - content.X : view.Y - content.Y;
        return offset / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null)
        {
            return;
        }

        value = Math.Clamp(value, 0f, 1f);
        var before = NormalizedPosition;
        var (view, content) = Rects();
        var hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (hidden <= 0f)
        {
            return;
        }

        var offset = axis == 0 ? view.X - content.X : view.Y - content.Y;
        var shift = offset - (value * hidden);
        var scale = ContentParentScale();
        var pos = Content.AnchoredPosition;
        Content.AnchoredPosition = axis == 0 ? pos with { X = pos.X + (shift / scale.X) } : pos with { Y = pos.Y + (shift / scale.Y) };
        var after = NormalizedPosition;
        if (after != before)
        {
            OnValueChanged.Invoke(after);
        }
    }

    private (Rect View, Rect Content) Rects()
    {
        var viewport = Viewport ?? GameObject.RectTransform!;
        return (viewport.CanvasRect, Content!.CanvasRect);
    }

    private Vector2 ContentParentScale()
    {
        if (Content!.Parent is RectTransform parent)
        {
            var scale = parent.CanvasMapping().Scale;
            return new Vector2(scale.X == 0f ? 1f : scale.X, scale.Y == 0f ? 1f : scale.Y);
        }

        return Vector2.One;
    }
}
