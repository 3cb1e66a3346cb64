/*
 * Checks the easing functions as plain maths, with no host or frames. One theory holds every Ease
 * value to the same end points, another pins chosen mid values, and a last test makes sure the
 * back curves leave the 0 to 1 range.
 */
using Morvanta.Engine.Tweening;

namespace Morvanta.Engine.Tests.Tweening;

public class EaseCurveTests
{
    /// <summary>
    /// Read from the enum, so a newly added Ease is tested without editing a list.
    /// </summary>
    public static TheoryData<Ease> AllEases() => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f));
        // Progress beyond 1 is held at the end value, which matters when a frame overshoots the
        // duration.
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1.5f));
        Assert.False(float.IsNaN(EaseCurves.Evaluate(ease, 0.37f)));
    }

    /// <summary>
    /// By hand: InOutQuad at 0.25 is 2 x 0.25² = 0.125, OutQuad at 0.5 is 1 - 0.5² = 0.75, and
    /// InOutExpo at 0.25 is 2^-5 / 2 = 0.015625.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    public void Curves_have_their_known_mid_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseCurves.Evaluate(ease, t), 4);

    [Fact]
    public void Back_curves_overshoot()
    {
        Assert.True(EaseCurves.Evaluate(Ease.InOutBack, 0.1f) < 0f);
        Assert.True(EaseCurves.Evaluate(Ease.InOutBack, 0.9f) > 1f);
        Assert.True(EaseCurves.Evaluate(Ease.OutBack, 0.7f) > 1f);
    }
}
