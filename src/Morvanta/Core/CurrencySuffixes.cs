/*
 * Maps a power-of-ten exponent to the unit printed after a shortened amount, as a short suffix or
 * an English word. Both lookups split at exponent 15: below it small tables answer, from it on
 * longer tables are indexed by (exp - 15) / 3. Integer division makes an exponent between two
 * multiples of three use the lower one. Apart from the empty suffix below 3 no range is checked,
 * so a caller must keep to the two public limits.
 */
namespace Morvanta.Core;

/// <summary>The short and long names of the display exponents (multiples of three).</summary>
internal static class CurrencySuffixes
{
    /// <summary>The smallest display exponent with no two-letter suffix ("+e" and the exponent instead).</summary>
    public const int FirstExponentWithoutLetters = 483;

    /// <summary>The largest display exponent with a long name.</summary>
    public const int LastExponentWithLongName = 240;

    /// <summary>
    /// Shared start of the letter suffixes and of LongNames: exponent 15 gives "aa" and
    /// "Quadrillion", so moving it shifts both tables.
    /// </summary>
    private const int FirstLetterExponent = 15;

    /// <summary>
    /// Indexed by exp / 3; the empty first entry keeps "K" at 1 (exponent 3) and "T" at 4 (exponent
    /// 12).
    /// </summary>
    private static readonly string[] ShortNames = ["", "K", "M", "B", "T"];

    /// <summary>
    /// Starts at exponent 3 with no empty entry, hence the index (exp / 3) - 1: exponent 6 gives 1,
    /// "Million".
    /// </summary>
    private static readonly string[] SmallLongNames = ["Thousand", "Million", "Billion", "Trillion"];

    /// <summary>
    /// Order carries the meaning: entry i names exponent 15 + 3i, so the 76 entries end at 240, and
    /// a changed count must move LastExponentWithLongName too.
    /// </summary>
    private static readonly string[] LongNames =
    [
        "Quadrillion", "Quintillion", "Sextillion", "Septillion", "Octillion", "Nonillion", "Decillion", "Undecillion",
        "Duodecillion", "Tredecillion", "Quattuordecillion", "Quindecillion", "Sexdecillion", "Septendecillion",
        "Octodecillion", "Novemdecillion", "Vigintillion", "Unvigintillion", "Duovigintillion", "Trevigintillion",
        "Quattuorvigintillion", "Quinvigintillion", "Sexvigintillion", "Septenvigintillion", "Octovigintillion",
        "Novemvigintillion", "Trigintillion", "Untrigintillion", "Duotrigintillion", "Tretrigintillion",
        "Quattuortrigintillion", "Quintrigintillion", "Sextrigintillion", "Septentrigintillion", "Octotrigintillion",
        "Novemtrigintillion", "Quadragintillion", "Unquadragintillion", "Duoquadragintillion", "Trequadragintillion",
        "Quattuorquadragintillion", "Quinquadragintillion", "Sexquadragintillion", "Septenquadragintillion",
        "Octaquadragintillion", "Novemquadragintillion", "Quinragintillion", "Unquinquagintillion",
        "Duoquinquagintillion", "Trequinquagintillion", "Quattuorquinquagintillion", "Quinquinquagintillion",
        "Sexquinquagintillion", "Septenquinquagintillion", "Octoquinquagintillion", "Novemquinquagintillion",
        "Sexagintillion", "Unsexagintillion", "Duosexagintillion", "Tresexagintillion", "Quattuorsexagintillion",
        "Quinsexagintillion", "Sexsexagintillion", "Septsexagintillion", "Octosexagintillion", "Novemsexagintillion",
        "Septuagintillion", "Unseptuagintillion", "Duoseptuagintillion", "Treseptuagintillion",
        "Quattuorseptuagintillion", "Quinseptuagintillion", "Sexseptuagintillion", "Septseptuagintillion",
        "Octoseptuagintillion", "Novemseptuagintillion",
    ];

    /// <summary>
    /// Holds 6 * 26 = 156 suffixes, and 15 + 3 * 156 = 483 is the first exponent past them.
    /// </summary>
    private static readonly string[] LetterSuffixes = BuildLetterSuffixes();

    /// <summary>
    /// The suffix of a display exponent below 483: none below 3, "K", "M", "B", "T", then "aa" to "fz".
    /// </summary>
    public static string Short(int exp)
    {
        if (exp < 3)
        {
            return string.Empty;
        }

        return exp < FirstLetterExponent ? ShortNames[exp / 3] : LetterSuffixes[(exp - FirstLetterExponent) / 3];
    }

    /// <summary>The long name of a display exponent from 3 to 240.</summary>
    public static string Long(int exp) =>
        exp < FirstLetterExponent ? SmallLongNames[(exp / 3) - 1] : LongNames[(exp - FirstLetterExponent) / 3];

    private static string[] BuildLetterSuffixes()
    {
        const string firstLetters = "abcdef";
        const string secondLetters = "abcdefghijklmnopqrstuvwxyz";
        var suffixes = new string[firstLetters.Length * secondLetters.Length];
        for (int k = 0; k < suffixes.Length; k++)
        {
            // Counts in base 26, the last letter running fastest: k = 27 gives 1 and 1, "bb",
            // which is exponent 96.
            suffixes[k] = string.Concat(firstLetters[k / secondLetters.Length], secondLetters[k % secondLetters.Length]);
        }

        return suffixes;
    }
}
