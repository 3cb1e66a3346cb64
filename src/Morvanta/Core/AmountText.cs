using System.Globalization;
using Morvanta.Engine.Hosting;

namespace Morvanta.Core;

/// <summary>
/// The texts of amounts (wallet, prices, yields, gems) in the player's chosen <see cref="NumberNotation"/>. Below
/// 1000 every notation prints the plain number exactly as the letter form does; from 1000 up the scientific and
/// engineering forms print the mantissa with up to two decimals, "e" and the exponent. Years, facts and durations
/// have texts of their own and do not come here.
/// </summary>
public static class AmountText
{
    private const int ExponentStep = 3;
    private const decimal Ten = 10m;
    private const decimal Thousand = 1000m;

    /// <summary>The notation of the running game, applied from the setting at game start and on every change.</summary>
    public static NumberNotation Notation
    {
        get => LoopContext.Current.Get<NotationSlot>().Notation;
        set => LoopContext.Current.Get<NotationSlot>().Notation = value;
    }

    /// <summary>The short text with <paramref name="format"/> below 1000, as <see cref="IdleCurrency.ToShortString"/>.</summary>
    public static string Short(IdleCurrency amount, string format) => Short(amount, format, Notation);

    /// <summary>The short text, below 1000 rounded to a whole number when asked, as <see cref="IdleCurrency.ToShortStringRound"/>.</summary>
    public static string ShortRound(IdleCurrency amount, bool isRound = true) => ShortRound(amount, isRound, Notation);

    public static string Short(IdleCurrency amount, string format, NumberNotation notation) =>
        ExponentText(amount, notation) ?? amount.ToShortString(format);

    public static string ShortRound(IdleCurrency amount, bool isRound, NumberNotation notation) =>
        ExponentText(amount, notation) ?? amount.ToShortStringRound(isRound);

    /// <summary>The exponent form of an amount of 1000 or more in a notation other than letters; otherwise null.</summary>
    private static string? ExponentText(IdleCurrency amount, NumberNotation notation)
    {
        if (notation == NumberNotation.Letters || !double.IsFinite(amount.Value))
        {
            return null;
        }

        IdleCurrency shown = IdleCurrency.Format(amount);
        if (shown.Exp < ExponentStep || shown.Value <= 0)
        {
            return null;
        }

        // The display form holds 1 <= mantissa < 1000 with an exponent that is a multiple of three. Rounding to two
        // decimals may carry into the next power ("9.999e5" prints "1e6").
        decimal mantissa = (decimal)shown.Value;
        long exponent = shown.Exp;
        if (notation == NumberNotation.Scientific)
        {
            for (; mantissa >= Ten; exponent++)
            {
                mantissa /= Ten;
            }

            mantissa = Math.Round(mantissa, 2, MidpointRounding.AwayFromZero);
            if (mantissa >= Ten)
            {
                mantissa /= Ten;
                exponent++;
            }
        }
        else
        {
            mantissa = Math.Round(mantissa, 2, MidpointRounding.AwayFromZero);
            if (mantissa >= Thousand)
            {
                mantissa /= Thousand;
                exponent += ExponentStep;
            }
        }

        return string.Create(CultureInfo.InvariantCulture, $"{mantissa:0.##}e{exponent}");
    }

    private sealed class NotationSlot
    {
        public NumberNotation Notation { get; set; } = NumberNotation.Letters;
    }
}
