using System.Globalization;

namespace Morvanta.Core;

public partial struct IdleCurrency
{
    /// <summary>The format of every short text but the earning difference.</summary>
    public const string DefaultShortFormat = "#.##";

    private const string RoundFormat = "#0";
    private const string ExponentMarker = "+e";
    private const string ZeroText = "0";

    /// <summary>Room for any mantissa a display form can hold (up to 309 digits) and its suffix.</summary>
    private const int TextBufferLength = 360;

    /// <summary>
    /// The mantissa of the display form printed with <paramref name="format"/> and its suffix: "1.5K", "12.3ab",
    /// "2+e483"; "0" for display values below 0.001. Printing never changes the value.
    /// </summary>
    public readonly string ToShortString(string format)
    {
        var shown = Format(this);
        return shown.IsShownAsZero ? ZeroText : shown.WithSuffix(format, useLongName: false);
    }

    /// <summary>As <see cref="ToShortString"/> with "#.##", but below 1000 rounded to a whole number when asked.</summary>
    public readonly string ToShortStringRound(bool isRound)
    {
        var shown = Format(this);
        if (shown.IsShownAsZero)
        {
            return ZeroText;
        }

        return shown.WithSuffix(isRound && shown.Exp < 3 ? RoundFormat : DefaultShortFormat, useLongName: false);
    }

    /// <summary>The suffix of the display form alone ("K", "aa", "+e483"); <paramref name="format"/> is not used.</summary>
    public readonly string GetShortStringSuffix(string format)
    {
        _ = format;
        int exp = Format(this).Exp;
        return exp < CurrencySuffixes.FirstExponentWithoutLetters
            ? CurrencySuffixes.Short(exp)
            : string.Create(CultureInfo.InvariantCulture, $"{ExponentMarker}{exp}");
    }

    /// <summary>"1.5 Thousand", "1 Novemseptuagintillion", or "+e" and the exponent above 240.</summary>
    public readonly string ToLongString()
    {
        var shown = Format(this);
        return shown.IsShownAsZero ? ZeroText : shown.WithSuffix(DefaultShortFormat, useLongName: true);
    }

    /// <summary>The display mantissa with "+e" and the display exponent when it is above 2: "1.5+e3".</summary>
    public readonly string ToExponentForm()
    {
        var shown = Format(this);
        if (shown.IsShownAsZero)
        {
            return ZeroText;
        }

        Span<char> buffer = stackalloc char[TextBufferLength];
        int length = shown.WriteMantissa(buffer, DefaultShortFormat);
        if (shown.Exp > 2)
        {
            length += shown.WriteExponent(buffer[length..]);
        }

        return new string(buffer[..length]);
    }

    private readonly bool IsShownAsZero => Value < 0.001 && Exp == 0;

    /// <summary>The text of a value already in its display form.</summary>
    private readonly string WithSuffix(string format, bool useLongName)
    {
        int exp = Exp;
        Span<char> buffer = stackalloc char[TextBufferLength];
        int length = WriteMantissa(buffer, format);
        var rest = buffer[length..];
        if (useLongName)
        {
            if (exp > CurrencySuffixes.LastExponentWithLongName)
            {
                length += WriteExponent(rest);
            }
            else if (exp >= 3)
            {
                rest[0] = ' ';
                length += 1 + Append(rest[1..], CurrencySuffixes.Long(exp));
            }
        }
        else
        {
            length += exp < CurrencySuffixes.FirstExponentWithoutLetters
                ? Append(rest, CurrencySuffixes.Short(exp))
                : WriteExponent(rest);
        }

        return new string(buffer[..length]);
    }

    private readonly int WriteMantissa(Span<char> destination, string format) => MantissaText.Write(destination, Value, format);

    private readonly int WriteExponent(Span<char> destination)
    {
        int length = Append(destination, ExponentMarker);
        Exp.TryFormat(destination[length..], out int written, provider: CultureInfo.InvariantCulture);
        return length + written;
    }

    private static int Append(Span<char> destination, string text)
    {
        text.CopyTo(destination);
        return text.Length;
    }
}
