/*
 * Builds tweens and registers them with the TweenRunner of GameLoop.Current. The public methods
 * choose kind, end value and axis; transform tweens pass through Vector, single-float properties
 * through Scalar, and all of them end in Add. Property tweens pass a zero start with captureStart
 * true, while Value tweens bring their own start. Adding a tween does not stop an earlier one on
 * the same target, so call KillAll first when the new one should replace it.
 */
using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Engine.Tweening;

/// <summary>Creates tweens on the current loop. Tweens advance once per frame after the updates and sequences.</summary>
public static class Tweener
{
    /// <summary>Tweens a float from <paramref name="from"/> to <paramref name="to"/>, handing every value to <paramref name="onValue"/>.</summary>
    public static Tween Value(object? target, float from, float to, float duration, Action<float> onValue)
    {
        // Fails at the call; an exception in a later frame would be caught by the runner, which
        // kills the tween and reports the error.
        ArgumentNullException.ThrowIfNull(onValue);
        return Add(new Tween(TweenKind.Value, target, new Vector4(from, 0f, 0f, 0f), new Vector4(to, 0f, 0f, 0f), duration, -1, captureStart: false, onValue));
    }

    /// <summary>
    /// Without a target, KillAll and IsTweening can't match this tween, so keep the returned Tween
    /// if it must be stopped early.
    /// </summary>
    public static Tween Value(float from, float to, float duration, Action<float> onValue) => Value(null, from, to, duration, onValue);

    public static Tween Move(Transform transform, Vector3 to, float duration) => Vector(TweenKind.Move, transform, to, duration, -1);

    /// <summary>
    /// Y and Z are only padding, because axis 0 makes TweenTargets.Merge take X alone: from (1, 2,
    /// 3), an end value of 5 leads to (5, 2, 3).
    /// </summary>
    public static Tween MoveX(Transform transform, float x, float duration) => Vector(TweenKind.Move, transform, new Vector3(x, 0f, 0f), duration, 0);

    public static Tween MoveY(Transform transform, float y, float duration) => Vector(TweenKind.Move, transform, new Vector3(0f, y, 0f), duration, 1);

    public static Tween MoveZ(Transform transform, float z, float duration) => Vector(TweenKind.Move, transform, new Vector3(0f, 0f, z), duration, 2);

    public static Tween LocalMove(Transform transform, Vector3 to, float duration) => Vector(TweenKind.LocalMove, transform, to, duration, -1);

    public static Tween LocalMoveX(Transform transform, float x, float duration) => Vector(TweenKind.LocalMove, transform, new Vector3(x, 0f, 0f), duration, 0);

    public static Tween LocalMoveY(Transform transform, float y, float duration) => Vector(TweenKind.LocalMove, transform, new Vector3(0f, y, 0f), duration, 1);

    public static Tween LocalMoveZ(Transform transform, float z, float duration) => Vector(TweenKind.LocalMove, transform, new Vector3(0f, 0f, z), duration, 2);

    public static Tween AnchorPosition(RectTransform rect, Vector2 to, float duration) => Vector(TweenKind.AnchorPosition, rect, new Vector3(to, 0f), duration, -1);

    public static Tween AnchorPositionX(RectTransform rect, float x, float duration) => Vector(TweenKind.AnchorPosition, rect, new Vector3(x, 0f, 0f), duration, 0);

    public static Tween AnchorPositionY(RectTransform rect, float y, float duration) => Vector(TweenKind.AnchorPosition, rect, new Vector3(0f, y, 0f), duration, 1);

    public static Tween Scale(Transform transform, Vector3 to, float duration) => Vector(TweenKind.Scale, transform, to, duration, -1);

    public static Tween Scale(Transform transform, float to, float duration) => Scale(transform, new Vector3(to), duration);

    public static Tween ScaleX(Transform transform, float x, float duration) => Vector(TweenKind.Scale, transform, new Vector3(x, 0f, 0f), duration, 0);

    public static Tween ScaleY(Transform transform, float y, float duration) => Vector(TweenKind.Scale, transform, new Vector3(0f, y, 0f), duration, 1);

    public static Tween ScaleZ(Transform transform, float z, float duration) => Vector(TweenKind.Scale, transform, new Vector3(0f, 0f, z), duration, 2);

    /// <summary>Tweens local Euler angles linearly in degrees (no shortest-path wrap).</summary>
    public static Tween LocalRotate(Transform transform, Vector3 toEuler, float duration) => Vector(TweenKind.LocalRotate, transform, toEuler, duration, -1);

    public static Tween LocalRotateZ(Transform transform, float z, float duration) => Vector(TweenKind.LocalRotate, transform, new Vector3(0f, 0f, z), duration, 2);

    public static Tween Rotate(Transform transform, Vector3 toEuler, float duration) => Vector(TweenKind.Rotate, transform, toEuler, duration, -1);

    /// <summary>
    /// CanvasGroup.Alpha clamps to 0..1, so an end value of 2 leaves the group at 1.
    /// </summary>
    public static Tween Fade(CanvasGroup group, float to, float duration) => Scalar(TweenKind.CanvasGroupAlpha, group, to, duration);

    /// <summary>
    /// Changes this graphic's own colour alpha, whereas the group overload acts through GroupAlpha
    /// on the graphics below the group.
    /// </summary>
    public static Tween Fade(Graphic graphic, float to, float duration) => Scalar(TweenKind.GraphicAlpha, graphic, to, duration);

    public static Tween ColorTo(Graphic graphic, Color to, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        // Built here because a colour needs all four components, which neither Vector nor Scalar
        // passes on. Alpha is among them, so a Fade running on the same graphic writes it too.
        return Add(new Tween(TweenKind.GraphicColor, graphic, Vector4.Zero, to.ToVector4(), duration, -1, captureStart: true));
    }

    /// <summary>
    /// Image.FillAmount clamps to 0..1. The tween runs whatever the image's Type is, but the result
    /// shows only when that is Filled.
    /// </summary>
    public static Tween Fill(Image image, float to, float duration) => Scalar(TweenKind.ImageFill, image, to, duration);

    /// <summary>Kills every tween of <paramref name="target"/> (for an object: also those of its components). Returns how many.</summary>
    public static int KillAll(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        // Killed tweens stay in the runner's list until RunFrame removes inactive ones, so a call
        // from within a tween's callback doesn't shift the indexes being iterated.
        return GameLoop.Current.Tweens.KillAll(target, complete);
    }

    /// <summary>
    /// A GameObject also matches tweens on its components that are not destroyed; a component
    /// matches only tweens on itself, not those on its siblings.
    /// </summary>
    public static bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return GameLoop.Current.Tweens.IsTweening(target);
    }

    /// <summary>
    /// The axis is 0, 1 or 2 for one component and -1 for the whole vector. AnchorPosition needs a
    /// RectTransform, which this signature doesn't enforce; its public callers do.
    /// </summary>
    private static Tween Vector(TweenKind kind, Transform transform, Vector3 to, float duration, int axis)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Add(new Tween(kind, transform, Vector4.Zero, new Vector4(to, 0f), duration, axis, captureStart: true));
    }

    /// <summary>
    /// Since target is a plain object, the compiler can't check it against kind; a wrong pair would
    /// fail only at the cast in TweenTargets.
    /// </summary>
    private static Tween Scalar(TweenKind kind, object target, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Add(new Tween(kind, target, Vector4.Zero, new Vector4(to, 0f, 0f, 0f), duration, -1, captureStart: true));
    }

    /// <summary>
    /// The loop is looked up on each call, so a tween belongs to the loop that is current at its
    /// creation, and KillAll finds it only while that loop is current.
    /// </summary>
    private static Tween Add(Tween tween) => GameLoop.Current.Tweens.Add(tween);
}
