using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.UI;

namespace Morvanta.Engine.Scenes;

/// <summary>Where a rectangle sits on the canvas: canvas point = Offset + local point × Scale, with its local rectangle around the pivot.</summary>
internal readonly record struct CanvasPlacement(Vector2 Offset, Vector2 Scale, Rect LocalRect)
{
    /// <summary>A root canvas: the whole reference canvas, pivot in the middle.</summary>
    public static CanvasPlacement Root { get; } = new(
        Canvas.ReferenceSize / 2f,
        Vector2.One,
        new Rect(-Canvas.ReferenceWidth / 2f, -Canvas.ReferenceHeight / 2f, Canvas.ReferenceWidth, Canvas.ReferenceHeight));

    public Rect ToCanvas()
    {
        var a = Offset + (LocalRect.Min * Scale);
        var b = Offset + (LocalRect.Max * Scale);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
