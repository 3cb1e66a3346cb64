/*
 * Compares MantissaText.Write with the .NET number formatter on random doubles, for three formats.
 * The class passes itself to FsCheck as the source of its inputs, so DisplayMantissas must stay
 * public and static.
 */
using System.Globalization;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Morvanta.Core;

namespace Morvanta.Tests.Core;

public class MantissaTextProperties
{
    /// <summary>
    /// The second and third generators add half a unit of the last place, giving values such as
    /// 12.345 where rounding is most delicate. The last spreads magnitudes from tiny fractions up
    /// to 1e12.
    /// </summary>
    public static Arbitrary<double> DisplayMantissas() => Arb.From(Gen.OneOf(
        Gen.Choose(0, 99_999_999).Select(n => n / 100_000.0),
        Gen.Choose(0, 99_999).Select(n => n / 100.0 + 0.005),
        Gen.Choose(0, 99_999).Select(n => n / 1000.0 + 0.0005),
        Gen.Choose(0, int.MaxValue).Select(n => n / (double)int.MaxValue * 1000),
        Gen.Choose(0, int.MaxValue).SelectMany(n => Gen.Choose(-6, 12), (n, k) => n / (double)int.MaxValue * Math.Pow(10, k))));

    [Property(Arbitrary = [typeof(MantissaTextProperties)], MaxTest = 20000)]
    public bool Prints_like_the_general_formatter(double value)
    {
        Span<char> buffer = stackalloc char[64];
        foreach (string format in (string[])["#.##", "0.##", "#0"])
        {
            int length = MantissaText.Write(buffer, value, format);
            if (!buffer[..length].SequenceEqual(value.ToString(format, CultureInfo.InvariantCulture)))
            {
                return false;
            }
        }

        return true;
    }
}
