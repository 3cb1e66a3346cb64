/*
 * Paints the two frames of the tapping hint in code, so no image asset is loaded. Both frames go
 * through one painter and the same hand shape, and differ only in how far the hand is lifted and
 * whether a ripple ring is drawn.
 */
using System.Numerics;
using Morvanta.Content.Ui;
using Morvanta.Engine.Rendering;

namespace Morvanta.Content.GameScene;

/// <summary>The two frames of the store's tapping-hand hint: a pointing finger raised, and pressed with a ripple.</summary>
public static class StoreHandSprites
{
    public const int Size = 160;

    private static readonly Vector4 Skin = new(1f, 0.88f, 0.74f, 1f);
    private static readonly Vector4 Outline = new(0.36f, 0.22f, 0.16f, 1f);
    private static readonly Vector4 Ripple = new(1f, 1f, 1f, 0.75f);

    public static Sprite FingerUp() => Paint("TutHandUp", lift: 18f, ripple: false);

    public static Sprite FingerDown() => Paint("TutHandDown", lift: 0f, ripple: true);

    private static Sprite Paint(string name, float lift, bool ripple)
    {
        var canvas = new PixelCanvas(Size, Size);
        if (ripple)
        {
            // Painted before the hand, so the hand covers the part of the ring that it overlaps.
            canvas.Fill(Sdf.Ring(new Vector2(Size * 0.42f, Size * 0.16f), Size * 0.13f, 5f), Ripple);
        }

        // Y grows downwards, so a lift of 18 becomes an offset of -18 and raises the hand.
        var hand = Hand(new Vector2(0f, -lift));
        // The grown shape must go first: the skin then covers its middle and leaves a 5 pixel rim.
        canvas.Fill(Sdf.Grow(hand, 5f), Outline);
        canvas.Fill(hand, Skin);
        return new Sprite(name, Size, Size, canvas.ToRgba32());
    }

    /// <summary>A fist with the index finger pointing up-left; pixel Y grows downwards.</summary>
    private static Func<Vector2, float> Hand(Vector2 offset)
    {
        var finger = Sdf.Segment(new Vector2(Size * 0.42f, Size * 0.2f), new Vector2(Size * 0.5f, Size * 0.58f), Size * 0.11f);
        var palm = Sdf.RoundedBox(new Vector2(Size * 0.6f, Size * 0.7f), new Vector2(Size * 0.2f, Size * 0.17f), Size * 0.08f);
        var thumb = Sdf.Segment(new Vector2(Size * 0.4f, Size * 0.68f), new Vector2(Size * 0.47f, Size * 0.62f), Size * 0.08f);
        return Sdf.Offset(Sdf.Union(finger, palm, thumb), offset);
    }
}
