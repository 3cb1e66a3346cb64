namespace Morvanta.Core;

/// <summary>How amounts of 1000 and more are printed; the stored value of the "Notation" setting.</summary>
public enum NumberNotation
{
    /// <summary>Letter suffixes: "1.5K", "12.3aa".</summary>
    Letters = 0,

    /// <summary>One digit before the point: "1.23e45".</summary>
    Scientific = 1,

    /// <summary>An exponent that is a multiple of three: "123e42".</summary>
    Engineering = 2,
}
