/*
 * Maps a tween's kind to one property of its target and carries that property in a Vector4, so
 * floats, vectors and colours share one value type. Read packs the current property into the
 * vector and Write unpacks a vector into it. For the transform kinds, Write goes through Merge so
 * that a single-axis tween leaves the other axes alone. Both cast Target by Kind, so a target of
 * an unsuitable type throws InvalidCastException.
 */
using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Engine.Tweening;

/// <summary>Reads and writes the property a property tween drives, honouring its single-axis setting.</summary>
internal static class TweenTargets
{
    /// <summary>
    /// Ignores Axis: a single-axis tween still gets the whole property. Value has no property
    /// behind it and falls through to zero.
    /// </summary>
    public static Vector4 Read(Tween tween) => tween.Kind switch
    {
        TweenKind.Move => ToVector4(((Transform)tween.Target!).Position),
        TweenKind.LocalMove => ToVector4(((Transform)tween.Target!).LocalPosition),
        TweenKind.AnchorPosition => ToVector4(((RectTransform)tween.Target!).AnchoredPosition),
        TweenKind.Scale => ToVector4(((Transform)tween.Target!).LocalScale),
        TweenKind.LocalRotate => ToVector4(((Transform)tween.Target!).LocalEulerAngles),
        TweenKind.Rotate => ToVector4(((Transform)tween.Target!).EulerAngles),
        TweenKind.CanvasGroupAlpha => new Vector4(((CanvasGroup)tween.Target!).Alpha, 0f, 0f, 0f),
        TweenKind.GraphicAlpha => new Vector4(((Graphic)tween.Target!).Color.A, 0f, 0f, 0f),
        TweenKind.GraphicColor => ((Graphic)tween.Target!).Color.ToVector4(),
        TweenKind.ImageFill => new Vector4(((Image)tween.Target!).FillAmount, 0f, 0f, 0f),
        _ => Vector4.Zero,
    };

    /// <summary>
    /// A Value tween matches no case, so nothing is written for it.
    /// </summary>
    public static void Write(Tween tween, Vector4 value)
    {
        switch (tween.Kind)
        {
            case TweenKind.Move:
                var t = (Transform)tween.Target!;
                // The position is read again on each write, so tweens on different axes of one
                // transform don't overwrite each other.
                t.Position = Merge(t.Position, value, tween.Axis);
                break;
            case TweenKind.LocalMove:
                var lt = (Transform)tween.Target!;
                lt.LocalPosition = Merge(lt.LocalPosition, value, tween.Axis);
                break;
            case TweenKind.AnchorPosition:
                var rt = (RectTransform)tween.Target!;
                // Widened with Z = 0 to reuse Merge; Z is dropped again below.
                var merged = Merge(new Vector3(rt.AnchoredPosition, 0f), value, tween.Axis);
                rt.AnchoredPosition = new Vector2(merged.X, merged.Y);
                break;
            case TweenKind.Scale:
                var st = (Transform)tween.Target!;
                st.LocalScale = Merge(st.LocalScale, value, tween.Axis);
                break;
            case TweenKind.LocalRotate:
                var rot = (Transform)tween.Target!;
                rot.LocalEulerAngles = Merge(rot.LocalEulerAngles, value, tween.Axis);
                break;
            case TweenKind.Rotate:
                var wr = (Transform)tween.Target!;
                wr.EulerAngles = Merge(wr.EulerAngles, value, tween.Axis);
                break;
            case TweenKind.CanvasGroupAlpha:
                ((CanvasGroup)tween.Target!).Alpha = value.X;
                break;
            case TweenKind.GraphicAlpha:
                var g = (Graphic)tween.Target!;
                // Keeps the red, green and blue the graphic has now, even if they changed during
                // the fade.
                g.Color = g.Color with { A = value.X };
                break;
            case TweenKind.GraphicColor:
                ((Graphic)tween.Target!).Color = Color.FromVector4(value);
                break;
            case TweenKind.ImageFill:
                ((Image)tween.Target!).FillAmount = value.X;
                break;
        }
    }

    private static Vector4 ToVector4(Vector3 v) => new(v, 0f);

    private static Vector4 ToVector4(Vector2 v) => new(v, 0f, 0f);

    /// <summary>
    /// Any axis other than 0, 1 or 2, such as the -1 Tweener passes, replaces the whole vector.
    /// With current (1, 2, 3) and value (9, 0, 0, 0), axis 0 gives (9, 2, 3) and -1 gives (9, 0,
    /// 0).
    /// </summary>
    private static Vector3 Merge(Vector3 current, Vector4 value, int axis) => axis switch
    {
        0 => current with { X = value.X },
        1 => current with { Y = value.Y },
        2 => current with { Z = value.Z },
        _ => new Vector3(value.X, value.Y, value.Z),
    };
}
