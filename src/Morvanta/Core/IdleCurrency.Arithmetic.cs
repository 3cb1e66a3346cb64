/*
 * Does arithmetic on amounts held as a double mantissa and a power-of-ten exponent. Every operator
 * forwards to Add, Subtract, Multiply or Divide, after turning a plain number into an amount, and
 * Subtract is itself an Add of the negated operand. Each calculation first works on the raw
 * mantissas and hands the result to Normalize; if a double cannot hold that raw result, the
 * operands go through Rescale and the step is repeated. Results at or below zero collapse to (0,
 * 0), except where Add returns one operand untouched.
 */
namespace Morvanta.Core;

public partial struct IdleCurrency
{
    /// <summary>Exponent gap above which the smaller operand of a sum no longer counts.</summary>
    private const int MaxAddedExponentGap = 16;

    /// <summary>
    /// Sum in normal form. When the exponents differ by more than 16, the operand with the larger exponent is
    /// returned unchanged; a sum of zero or below is (0, 0).
    /// </summary>
    public static IdleCurrency Add(IdleCurrency a, IdleCurrency b)
    {
        double m;
        int e;
        if (a.Exp == b.Exp)
        {
            m = a.Value + b.Value;
            e = a.Exp;
        }
        else if (a.Exp > b.Exp)
        {
            // Widened to long because the difference of two int exponents can overflow an int;
            // once it is known to be at most 16, the cast back loses nothing.
            long gap = (long)a.Exp - b.Exp;
            if (gap > MaxAddedExponentGap)
            {
                return a;
            }

            // Brings b to a's exponent before adding: (0.5, 3) + (0.5, 1) is 0.5 / 100 + 0.5 =
            // 0.505 at exponent 3, which is 505.
            m = (b.Value / PowersOfTen.Small((int)gap)) + a.Value;
            e = a.Exp;
        }
        else
        {
            long gap = (long)b.Exp - a.Exp;
            if (gap > MaxAddedExponentGap)
            {
                // Skips Normalize, so a negated operand coming from Subtract keeps its minus sign
                // here.
                return b;
            }

            m = (a.Value / PowersOfTen.Small((int)gap)) + b.Value;
            e = b.Exp;
        }

        // Two mantissas of 1e308 add up to infinity. Rescaling can change the exponents by
        // different amounts, so the whole sum starts again with a new gap instead of just adding
        // the new mantissas.
        return double.IsFinite(m) ? Normalize(m, e) : Add(Rescale(a), Rescale(b));
    }

    /// <summary>a + (−b). Only when b's exponent is more than 16 above a's can the result be negative (−b).</summary>
    public static IdleCurrency Subtract(IdleCurrency a, IdleCurrency b) => Add(a, -b);

    /// <summary>Product in normal form; zero or below gives (0, 0).</summary>
    public static IdleCurrency Multiply(IdleCurrency a, IdleCurrency b)
    {
        double m = a.Value * b.Value;
        // A zero product of two non-zero mantissas is an underflow, as with 1e-200 * 1e-200, and
        // must not pass for a real zero; a true zero operand takes the short path.
        if (double.IsFinite(m) && (m != 0 || a.Value == 0 || b.Value == 0))
        {
            // The exponents are added as longs, since their sum may not fit an int. (0.2, 1) *
            // (0.3, 1) gives 0.06 at exponent 2, which in normal form is (0.6, 1), or 6.
            return Normalize(m, (long)a.Exp + b.Exp);
        }

        // The raw mantissas overflowed or underflowed a double; their normal forms cannot.
        var x = Rescale(a);
        var y = Rescale(b);
        return Normalize(x.Value * y.Value, (long)x.Exp + y.Exp);
    }

    /// <summary>Quotient in normal form; zero or below gives (0, 0).</summary>
    /// <exception cref="DivideByZeroException">The divisor is zero, whatever its exponent.</exception>
    public static IdleCurrency Divide(IdleCurrency dividend, IdleCurrency divisor)
    {
        // Tested by hand because dividing doubles by zero does not throw but yields infinity or
        // NaN.
        if (divisor.Value == 0)
        {
            throw new DivideByZeroException("An amount was divided by zero.");
        }

        double m = dividend.Value / divisor.Value;
        // Infinity (1e200 / 1e-200) and a zero from a non-zero dividend (1e-200 / 1e200) both mean
        // that the raw quotient left the range of a double.
        if (double.IsFinite(m) && (m != 0 || dividend.Value == 0))
        {
            // (0.6, 1) / (0.3, 1) gives 2 at exponent 0, which Normalize turns into (0.2, 1).
            return Normalize(m, (long)dividend.Exp - divisor.Exp);
        }

        var x = Rescale(dividend);
        var y = Rescale(divisor);
        return Normalize(x.Value / y.Value, (long)x.Exp - y.Exp);
    }

    public static IdleCurrency operator +(IdleCurrency a, IdleCurrency b) => Add(a, b);

    /// <summary>
    /// Each step is cut off at zero on its own, so order matters in a chain: 3 - 5 + 4 gives 4,
    /// while 3 + 4 - 5 gives 2.
    /// </summary>
    public static IdleCurrency operator -(IdleCurrency a, IdleCurrency b) => Subtract(a, b);

    public static IdleCurrency operator *(IdleCurrency a, IdleCurrency b) => Multiply(a, b);

    public static IdleCurrency operator /(IdleCurrency a, IdleCurrency b) => Divide(a, b);

    public static IdleCurrency operator +(IdleCurrency a, float b) => Add(a, new IdleCurrency(b));

    public static IdleCurrency operator +(float a, IdleCurrency b) => Add(new IdleCurrency(a), b);

    public static IdleCurrency operator +(IdleCurrency a, int b) => Add(a, new IdleCurrency(b));

    public static IdleCurrency operator +(int a, IdleCurrency b) => Add(new IdleCurrency(a), b);

    public static IdleCurrency operator +(double a, IdleCurrency b) => Add(new IdleCurrency(a), b);

    public static IdleCurrency operator +(long a, IdleCurrency b) => Add(new IdleCurrency(a), b);

    public static IdleCurrency operator -(IdleCurrency a, float b) => Subtract(a, new IdleCurrency(b));

    /// <summary>
    /// The plain number stays on the left as the minuend; swapping the operands would change the
    /// result, unlike in the sums above.
    /// </summary>
    public static IdleCurrency operator -(float a, IdleCurrency b) => Subtract(new IdleCurrency(a), b);

    public static IdleCurrency operator -(IdleCurrency a, int b) => Subtract(a, new IdleCurrency(b));

    public static IdleCurrency operator -(int a, IdleCurrency b) => Subtract(new IdleCurrency(a), b);

    public static IdleCurrency operator -(double a, IdleCurrency b) => Subtract(new IdleCurrency(a), b);

    public static IdleCurrency operator -(long a, IdleCurrency b) => Subtract(new IdleCurrency(a), b);

    public static IdleCurrency operator *(IdleCurrency a, float b) => Multiply(a, new IdleCurrency(b));

    public static IdleCurrency operator *(float a, IdleCurrency b) => Multiply(new IdleCurrency(a), b);

    public static IdleCurrency operator *(IdleCurrency a, int b) => Multiply(a, new IdleCurrency(b));

    public static IdleCurrency operator *(int a, IdleCurrency b) => Multiply(new IdleCurrency(a), b);

    public static IdleCurrency operator *(double a, IdleCurrency b) => Multiply(new IdleCurrency(a), b);

    public static IdleCurrency operator *(long a, IdleCurrency b) => Multiply(new IdleCurrency(a), b);

    /// <summary>
    /// A float that converts to a zero mantissa throws DivideByZeroException, unlike plain float
    /// division.
    /// </summary>
    public static IdleCurrency operator /(IdleCurrency a, float b) => Divide(a, new IdleCurrency(b));

    public static IdleCurrency operator /(float a, IdleCurrency b) => Divide(new IdleCurrency(a), b);

    public static IdleCurrency operator /(IdleCurrency a, int b) => Divide(a, new IdleCurrency(b));

    public static IdleCurrency operator /(int a, IdleCurrency b) => Divide(new IdleCurrency(a), b);

    public static IdleCurrency operator /(double a, IdleCurrency b) => Divide(new IdleCurrency(a), b);

    public static IdleCurrency operator /(long a, IdleCurrency b) => Divide(new IdleCurrency(a), b);
}
