/*
 * Checks how progress values become percentages and how rotation angles survive as text. The
 * percent tests pass one number through ProgressPercent. The rotation tests take angles through
 * RotationText.Format and RotationText.Parse, whose second argument is the result when the text
 * can't be read.
 */
using System.Globalization;
using System.Numerics;
using Morvanta.Creatures;

namespace Morvanta.Tests.Creatures;

public class ProgressAndRotationTextTests
{
    [Theory]
    [InlineData(0.25f, 25)]
    [InlineData(1.0f, 100)]
    [InlineData(0.125f, 12)] // 12.5 rounds to the even neighbour
    [InlineData(0.135f, 14)]
    [InlineData(-0.4f, 100)] // 1 - |round(-0.4)| = 1
    [InlineData(-1.6f, -100)] // 1 - |round(-1.6)| = -1
    public void Stage_percent_rounds_halves_to_even_and_folds_negatives(float progress, int percent)
        => Assert.Equal(percent, ProgressPercent.ForStage(progress));

    /// <summary>
    /// The share is what the cutoff leaves over: 0.875 gives 100 - 87.5 = 12.5. A negative cutoff
    /// stops at 100 instead of showing 140.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "75")]
    [InlineData(0.875f, "12.5")]
    [InlineData(0f, "100")]
    [InlineData(-0.4f, "100")]
    public void Cell_percent_shows_the_revealed_share(float cutoff, string text)
        => Assert.Equal(text, ProgressPercent.FormatCell(ProgressPercent.ForCell(cutoff)));

    [Fact]
    public void Rotation_text_uses_one_decimal_and_a_point_in_any_culture()
    {
        // German number format writes a decimal comma, so culture-bound formatting would give
        // "-87,4" and break the three-part text.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            string text = RotationText.Format(new Vector3(-87.43f, -87.4f, 0f));
            Assert.Equal("(-87.4, -87.4, 0.0)", text);
            Assert.Equal(new Vector3(-87.4f, -87.4f, 0f), RotationText.Parse(text, Vector3.Zero));
        }
        finally
        {
            // The culture is ambient state, so it is put back even when an assertion throws.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData("(-90,-90,0)", -90f, -90f, 0f)]
    [InlineData(" ( 1.5 , 2 , -3.25 ) ", 1.5f, 2f, -3.25f)]
    public void Rotation_text_parses_stored_forms(string text, float x, float y, float z)
        => Assert.Equal(new Vector3(x, y, z), RotationText.Parse(text, Vector3.One));

    /// <summary>
    /// One bad part rejects the whole text: "(1, two, 3)" keeps neither 1 nor 3, and NaN is refused
    /// although it is a float.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("(1, 2)")]
    [InlineData("(1, two, 3)")]
    [InlineData("(1, 2, 3, 4)")]
    [InlineData("(NaN, 0, 0)")]
    public void Damaged_rotation_text_falls_back_to_the_default(string? text)
        => Assert.Equal(new Vector3(-90f, -90f, 0f), RotationText.Parse(text, new Vector3(-90f, -90f, 0f)));
}
