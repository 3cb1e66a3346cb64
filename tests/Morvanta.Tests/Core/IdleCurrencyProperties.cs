/*
 * Tests general rules of IdleCurrency on random amounts supplied by AmountGenerators, 2000 cases
 * per property. The rules cover finite results, sign, normal form, the save text and ordering.
 * Each property returns a bool, and false makes FsCheck report the failing input.
 */
using FsCheck.Xunit;
using Morvanta.Core;

namespace Morvanta.Tests.Core;

[Properties(Arbitrary = [typeof(AmountGenerators)], MaxTest = 2000)]
public class IdleCurrencyProperties
{
    [Property]
    public bool Arithmetic_always_yields_a_finite_mantissa(IdleCurrency a, IdleCurrency b)
    {
        var results = new List<IdleCurrency> { a + b, a - b, a * b };
        // Dividing by a zero mantissa throws, so such cases skip the quotient.
        if (b.Value != 0)
        {
            results.Add(a / b);
        }

        return results.TrueForAll(r => double.IsFinite(r.Value));
    }

    [Property]
    public bool Arithmetic_of_non_negative_amounts_stays_non_negative(NonNegativeAmount a, NonNegativeAmount b)
    {
        var x = a.Amount;
        var y = b.Amount;
        bool quotientOk = y.Value == 0 || (x / y).Sign >= 0;
        // A negative difference is allowed only when y is more than 16 exponents above x. Widening
        // to long keeps the subtraction of two extreme exponents from wrapping.
        bool differenceOk = (x - y).Sign >= 0 || (long)y.Exp - x.Exp > 16;
        return (x + y).Sign >= 0 && (x * y).Sign >= 0 && quotientOk && differenceOk;
    }

    [Property]
    public bool Arithmetic_results_are_in_normal_form_unless_an_operand_is_returned(NonNegativeAmount a, NonNegativeAmount b)
    {
        var product = a.Amount * b.Amount;
        return product.Value == 0 ? product.Exp == 0 : product.Value >= 0.1 && product.Value < 1;
    }

    [Property]
    public bool The_save_string_reads_back_to_the_same_number(IdleCurrency a)
    {
        var read = default(IdleCurrency);
        read.SetValueFromString(a.GetStringForSave());

        var again = default(IdleCurrency);
        again.SetValueFromString(read.GetStringForSave());

        // The save text keeps 15 digits, so the first reading may differ slightly from a; the
        // second round trip must be exact.
        bool sameToFifteenDigits = Math.Abs(read.Value - a.Value) <= Math.Abs(a.Value) * 1e-14;
        return read.Exp == a.Exp && sameToFifteenDigits && again.Equals(read);
    }

    [Property]
    public bool Compare_agrees_with_the_order_of_the_real_values(NonNegativeAmount a, NonNegativeAmount b)
    {
        double x = a.Amount.RealValue;
        double y = b.Amount.RealValue;
        int compared = IdleCurrency.Compare(a.Amount, b.Amount);
        double tolerance = Math.Max(x, y) * 1e-12;
        // Amounts this close may differ only by rounding in RealValue. Two that are both capped at
        // double.MaxValue also land here and are not judged.
        if (Math.Abs(x - y) <= tolerance)
        {
            return true;
        }

        return compared == (x < y ? -1 : 1);
    }
}
