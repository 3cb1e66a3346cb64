using System.Globalization;

namespace Morvanta.Core;

public partial struct IdleCurrency
{
    private const char SaveSeparator = ',';

    /// <summary>
    /// The stored text: the mantissa in general notation to 15 significant digits with '.' as the point, a comma,
    /// and the exponent: (0.25, 2) → "0.25,2".
    /// </summary>
    public readonly string GetStringForSave() =>
        string.Create(CultureInfo.InvariantCulture, $"{Value:G15}{SaveSeparator}{Exp}");

    /// <summary>The pair as written, for logs and test output: "(0.25, 2)".</summary>
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({Value:R}, {Exp})");

    /// <summary>
    /// Reads a stored text as written by <see cref="GetStringForSave"/>, without normalising: "25" reads as (25, 0).
    /// </summary>
    /// <exception cref="FormatException">
    /// The mantissa is not a finite number, or the exponent is not a 32-bit integer; nothing is changed.
    /// </exception>
    public void SetValueFromString(string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        this = TryParse(s, out var parsed)
            ? parsed
            : throw new FormatException($"\"{s}\" is not an amount (mantissa,exponent).");
    }

    /// <summary>Parses a stored text; false when it is not one (NaN, infinity and overflowing numbers included).</summary>
    public static bool TryParse(string? s, out IdleCurrency value)
    {
        value = default;
        if (s is null)
        {
            return false;
        }

        ReadOnlySpan<char> text = s;
        int separator = text.IndexOf(SaveSeparator);
        var mantissaText = separator < 0 ? text : text[..separator];
        if (!double.TryParse(mantissaText, NumberStyles.Float, CultureInfo.InvariantCulture, out double mantissa)
            || !double.IsFinite(mantissa))
        {
            return false;
        }

        int exp = 0;
        if (separator >= 0)
        {
            var rest = text[(separator + 1)..];
            int next = rest.IndexOf(SaveSeparator);
            if (!int.TryParse(next < 0 ? rest : rest[..next], NumberStyles.Integer, CultureInfo.InvariantCulture, out exp))
            {
                return false;
            }
        }

        value = Create(mantissa, exp);
        return true;
    }
}
