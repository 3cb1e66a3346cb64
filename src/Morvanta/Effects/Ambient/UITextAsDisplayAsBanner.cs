using System.Numerics;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;
using Morvanta.Engine.UI;

namespace Morvanta.Effects.Ambient;

/// <summary>
/// A marquee: the text slides from just past the banner's right edge to just past its left edge, one pass per second
/// at speed 100. With a completion event each pass ends by firing it and starting over; without one the text waits
/// at the end until the cycle wraps.
/// </summary>
public sealed class UITextAsDisplayAsBanner : Behaviour
{
    private const float EdgeGap = 10f;
    private const float CycleLength = 1.1f;

    /// <summary>The moving text's rectangle.</summary>
    public RectTransform targetTextRT = null!;

    /// <summary>Anchored X where a pass starts (X) and ends (Y).</summary>
    public Vector2 range;

    public float totalTime;

    public float speed = 100f;

    /// <summary>Fired at the end of every pass; null to hold the text at the end instead.</summary>
    public UIEvent? onTextAnimationCompleted;

    /// <summary>Puts <paramref name="text"/> in the moving text and measures the pass from the two widths.</summary>
    public void Recalculate(string text)
    {
        targetTextRT.GameObject.GetComponent<Text>()!.Value = text;
        var bannerWidth = GameObject.RectTransform!.Size.X;
        var textWidth = targetTextRT.Size.X;
        range = new Vector2((bannerWidth * 0.5f) + EdgeGap, -((bannerWidth * 0.5f) + textWidth + EdgeGap));
    }

    protected override void LateUpdate()
    {
        totalTime += Time.DeltaTime * 0.01f * speed;
        var a = totalTime % CycleLength;
        var x = range.X + ((range.Y - range.X) * MathF.Min(a, 1f));
        if (a >= 1f && onTextAnimationCompleted is { } completed)
        {
            totalTime = 0f;
            completed.Invoke();
        }

        targetTextRT.AnchoredPosition = new Vector2(x, targetTextRT.AnchoredPosition.Y);
    }
}
