using FsCheck;
using FsCheck.Fluent;
using Morvanta.Core;

namespace Morvanta.Tests.Core;

/// <summary>
/// Amounts for property tests: normal-form and unnormalised mantissas of any sign over a wide exponent range,
/// and non-negative amounts whose value fits a double.
/// </summary>
public static class AmountGenerators
{
    private static readonly Gen<double> UnitFraction = Gen.Choose(0, int.MaxValue).Select(n => n / (double)int.MaxValue);

    private static readonly Gen<double> NonNegativeMantissa = Gen.OneOf(
        UnitFraction.Select(f => 0.1 + (0.9 * f)),
        Gen.Constant(0.0),
        UnitFraction.SelectMany(f => Gen.Choose(-20, 20), (f, k) => f * Math.Pow(10, k)));

    public static Arbitrary<IdleCurrency> Amounts() => Arb.From(
        from mantissa in NonNegativeMantissa
        from negative in Gen.Frequency((4, Gen.Constant(false)), (1, Gen.Constant(true)))
        from exp in Gen.Choose(-400, 400)
        select new IdleCurrency(negative ? -mantissa : mantissa, exp));

    /// <summary>Non-negative amounts from about 1e-280 to 1e280.</summary>
    public static Arbitrary<NonNegativeAmount> NonNegativeAmounts() => Arb.From(
        from mantissa in NonNegativeMantissa
        from exp in Gen.Choose(-260, 260)
        select new NonNegativeAmount(new IdleCurrency(mantissa, exp)));
}

public readonly record struct NonNegativeAmount(IdleCurrency Amount);
