using System.Globalization;

namespace MyCurrency;

/// <summary>Short texts of whole amounts that fit a decimal: "12.35K", "1.5M", "1SX" (upper-case suffixes, as every amount).</summary>
public static class CurrencyConvertor
{
    private const string PlainFormat = "#0";

    /// <summary>From the top, the first row whose threshold the number reaches gives the divisor and the format.</summary>
    private static readonly (decimal Threshold, decimal Divisor, string Format)[] Rows =
    [
        (1e23m, 1e21m, "0.#SX"),
        (1e21m, 1e21m, "0.##SX"),
        (1e20m, 1e18m, "0.#QU"),
        (1e18m, 1e18m, "0.##QU"),
        (1e17m, 1e15m, "0.#Q"),
        (1e15m, 1e15m, "0.##Q"),
        (1e14m, 1e12m, "0.#T"),
        (1e12m, 1e12m, "0.##T"),
        (1e11m, 1e9m, "0.#B"),
        (1e9m, 1e9m, "0.##B"),
        (1e8m, 1e6m, "0.#M"),
        (1e6m, 1e6m, "0.##M"),
        (1e5m, 1e3m, "0.#K"),
        (1e4m, 1e3m, "0.##K"),
    ];

    public static string FormatNumberCurrency(decimal num)
    {
        foreach (var (threshold, divisor, format) in Rows)
        {
            if (num >= threshold)
            {
                return (num / divisor).ToString(format, CultureInfo.InvariantCulture);
            }
        }

        return num.ToString(PlainFormat, CultureInfo.InvariantCulture);
    }

    public static string ToCurrencyFormat(long num) => FormatNumberCurrency(num);

    public static string ToCurrencyFormat(int num) => FormatNumberCurrency(num);

    public static string ToCurrencyFormat(decimal num) => FormatNumberCurrency(num);
}
