using System.Numerics;

namespace Morvanta.Engine.PlayerInput;

/// <summary>
/// Turns the D-pad and the left stick into direction presses: a stick leaning past the dead zone counts as the D-pad
/// button of the axis it leans furthest along. A direction held presses once at once, again after
/// <see cref="FirstRepeatSeconds"/> and then every <see cref="RepeatSeconds"/>, as a held key repeats.
/// </summary>
public sealed class PadDirections
{
    /// <summary>How far the stick must lean before it counts: a worn stick resting off centre moves nothing.</summary>
    public const float DeadZone = 0.5f;

    public const float FirstRepeatSeconds = 0.4f;
    public const float RepeatSeconds = 0.12f;

    /// <summary>A repeat due this close after a frame's time still falls on that frame (the clock's sums are not exact).</summary>
    private const float Slack = 0.001f;

    private PadButton? held;
    private float nextPress;

    /// <summary>The direction pressed on this frame at <paramref name="now"/> (unscaled seconds), or null.</summary>
    public PadButton? Press(GamepadState? pad, float now)
    {
        PadButton? direction = pad is null ? null : Direction(pad);
        if (direction != held)
        {
            held = direction;
            nextPress = now + FirstRepeatSeconds;
            return direction;
        }

        if (direction is null || now + Slack < nextPress)
        {
            return null;
        }

        nextPress += RepeatSeconds;
        if (nextPress + Slack <= now)
        {
            nextPress = now + RepeatSeconds;
        }

        return direction;
    }

    private static PadButton? Direction(GamepadState pad)
    {
        foreach (var button in (ReadOnlySpan<PadButton>)[PadButton.Up, PadButton.Down, PadButton.Left, PadButton.Right])
        {
            if (pad.Held.Contains(button))
            {
                return button;
            }
        }

        Vector2 stick = pad.LeftStick;
        if (!float.IsFinite(stick.X) || !float.IsFinite(stick.Y) || MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) < DeadZone)
        {
            return null;
        }

        return MathF.Abs(stick.Y) >= MathF.Abs(stick.X)
            ? (stick.Y > 0f ? PadButton.Up : PadButton.Down)
            : (stick.X > 0f ? PadButton.Right : PadButton.Left);
    }
}
