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
    /// "2+e483"; "0" for display values below 0.001. Stores the display form into this value.
    /// </summary>
    public string ToShortString(string format)
    {
        this = Format(this);
        return IsShownAsZero ? ZeroText : WithSuffix(format, Exp, useLongName: false);
    }

    /// <summary>As <see cref="ToShortString"/> with "#.##", but below 1000 rounded to a whole number when asked.</summary>
    public string ToShortStringRound(bool isRound)
    {
        this = Format(this);
        if (IsShownAsZero)
        {
            return ZeroText;
        }

        return WithSuffix(isRound && Exp < 3 ? RoundFormat : DefaultShortFormat, Exp, useLongName: false);
    }

    /// <summary>The suffix of the display form alone ("K", "aa", "+e483"); <paramref name="format"/> is not used.</summary>
    public string GetShortStringSuffix(string format)
    {
        _ = format;
        this = Format(this);
        return Exp < CurrencySuffixes.FirstExponentWithoutLetters
            ? CurrencySuffixes.Short(Exp)
            : string.Create(CultureInfo.InvariantCulture, $"{ExponentMarker}{Exp}");
    }

    /// <summary>"1.5 Thousand", "1 Novemseptuagintillion", or "+e" and the exponent above 240.</summary>
    public string ToLongString()
    {
        this = Format(this);
        return IsShownAsZero ? ZeroText : WithSuffix(DefaultShortFormat, Exp, useLongName: true);
    }

    /// <summary>The display mantissa with "+e" and the display exponent when it is above 2: "1.5+e3".</summary>
    public string ToExponentForm()
    {
        this = Format(this);
        if (IsShownAsZero)
        {
            return ZeroText;
        }

        Span<char> buffer = stackalloc char[TextBufferLength];
        int length = WriteMantissa(buffer, DefaultShortFormat);
        if (Exp > 2)
        {
            length += WriteExponent(buffer[length..]);
        }

        return new string(buffer[..length]);
    }

    private readonly bool IsShownAsZero => Value < 0.001 && Exp == 0;

    private readonly string WithSuffix(string format, int exp, bool useLongName)
    {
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
