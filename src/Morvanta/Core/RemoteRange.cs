using System.Globalization;

namespace Morvanta.Core;

/// <summary>The check of one remote number against the range documented for its use, worded for the log.</summary>
internal static class RemoteRange
{
    /// <summary>The first of <paramref name="values"/> outside 0..<paramref name="maximum"/>, described; null when all are in range.</summary>
    public static string? Check(string name, double maximum, params IEnumerable<double> values)
    {
        foreach (var value in values)
        {
            if (!(value >= 0 && value <= maximum))
            {
                return string.Create(CultureInfo.InvariantCulture, $"{name} {value} is outside its range 0 to {maximum}");
            }
        }

        return null;
    }
}
