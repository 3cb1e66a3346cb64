using System.Numerics;
using Morvanta.Engine.UI;

namespace Morvanta.Screens;

/// <summary>
/// Where an arrow key takes the focus: the nearest button whose centre lies that way (within a cone about the arrow,
/// at most twice as far aside as ahead), a step straight ahead counting for less than the same step to the side.
/// Nothing lies beyond the last button of a row or column, so the focus stays there instead of wrapping across the
/// screen or sliding along its edge.
/// </summary>
public static class FocusNeighbour
{
    /// <summary>How much a step to the side weighs against a step the arrow's way.</summary>
    private const float SideWeight = 2f;

    /// <summary>How far aside a button may lie, for each step ahead, and still count as lying the arrow's way.</summary>
    private const float ConeSlope = 2f;

    /// <summary>A button less than this far the arrow's way is beside the focused one, not beyond it.</summary>
    private const float MinimumAdvance = 1f;

    /// <summary>The button <paramref name="direction"/> (a unit vector, Y up) of <paramref name="from"/>, or null when none is.</summary>
    public static Button? Find(Button from, IReadOnlyList<Button> candidates, Vector2 direction)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(candidates);
        Vector2 origin = Centre(from);
        Button? best = null;
        float bestScore = float.PositiveInfinity;
        foreach (Button candidate in candidates)
        {
            Vector2 offset = Centre(candidate) - origin;
            float ahead = Vector2.Dot(offset, direction);
            if (candidate == from || ahead < MinimumAdvance)
            {
                continue;
            }

            float aside = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            if (aside > ConeSlope * ahead)
            {
                continue;
            }

            float score = ahead + (SideWeight * aside);
            if (score < bestScore)
            {
                best = candidate;
                bestScore = score;
            }
        }

        return best;
    }

    private static Vector2 Centre(Button button) => button.GameObject.RectTransform!.CanvasRect.Center;
}
