using Morvanta.Core;

namespace Morvanta.Tests.Core;

internal static class AmountAssert
{
    /// <summary>The same number to the 15 significant digits that the save form keeps.</summary>
    public static void SameToSavedDigits(IdleCurrency expected, IdleCurrency actual)
    {
        var difference = (expected - actual).Abs() + (actual - expected).Abs();
        var allowed = expected.Abs() * new IdleCurrency(0.1, -13);
        Assert.True(difference <= allowed, $"{actual} differs from {expected} beyond 15 significant digits.");
    }
}
