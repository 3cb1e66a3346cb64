using System.Globalization;

namespace Morvanta.Core;

/// <summary>
/// Prints a display mantissa with a custom numeric format. The three formats the game uses ("#.##", "0.##", "#0")
/// are printed directly, with the general formatter's result (the value taken to 15 significant digits, rounded half
/// away from zero, trailing zeros and a bare point dropped) at a fraction of its cost. Other formats, values from
/// 10000 up and values within a hair of a rounding tie go to the general formatter.
/// </summary>
internal static class MantissaText
{
    /// <summary>Display mantissas stay below this; there the 15th significant digit is below 1e-11.</summary>
    private const double FastRangeLimit = 1e4;

    /// <summary>
    /// The decimal conversion can be one unit off in the 15th digit; that matters only this close to a tie.
    /// </summary>
    private const decimal TieMargin = 1e-9m;

    /// <summary>Writes the text and returns its length.</summary>
    public static int Write(Span<char> destination, double value, string format)
    {
        int decimals;
        bool requiredUnitDigit;
        switch (format)
        {
            case "#.##":
                (decimals, requiredUnitDigit) = (2, false);
                break;
            case "0.##":
                (decimals, requiredUnitDigit) = (2, true);
                break;
            case "#0":
                (decimals, requiredUnitDigit) = (0, true);
                break;
            default:
                return WriteGeneral(destination, value, format);
        }

        if (!(value >= 0 && value < FastRangeLimit))
        {
            return WriteGeneral(destination, value, format);
        }

        // The conversion to decimal keeps 15 significant digits.
        decimal scaled = decimals == 2 ? (decimal)value * 100m : (decimal)value;
        decimal truncated = decimal.Truncate(scaled);
        decimal fraction = scaled - truncated;
        if (Math.Abs(fraction - 0.5m) < TieMargin)
        {
            return WriteGeneral(destination, value, format);
        }

        ulong units = (ulong)truncated + (fraction > 0.5m ? 1UL : 0UL);
        ulong whole = decimals == 2 ? units / 100 : units;
        int hundredths = decimals == 2 ? (int)(units % 100) : 0;

        int length = 0;
        if (whole != 0 || requiredUnitDigit)
        {
            whole.TryFormat(destination, out length, provider: CultureInfo.InvariantCulture);
        }

        if (hundredths != 0)
        {
            destination[length++] = '.';
            destination[length++] = (char)('0' + (hundredths / 10));
            if (hundredths % 10 != 0)
            {
                destination[length++] = (char)('0' + (hundredths % 10));
            }
        }

        return length;
    }

    private static int WriteGeneral(Span<char> destination, double value, string format) =>
        value.TryFormat(destination, out int written, format, CultureInfo.InvariantCulture)
            ? written
            : throw new InvalidOperationException($"The mantissa {value} does not fit the text buffer.");
}
