using System.Globalization;

namespace Morvanta.Engine.Logging;

/// <summary>
/// A stored text as a log line quotes it: whole when it is short, otherwise its first <see cref="MaxQuoted"/>
/// characters and its length, so a damaged value of any size costs one short line.
/// </summary>
public static class LoggedText
{
    public const int MaxQuoted = 80;

    public static string Quote(string? text)
    {
        if (text is null)
        {
            return "(nothing)";
        }

        if (text.Length <= MaxQuoted)
        {
            return "\"" + text + "\"";
        }

        // A cut between the halves of a surrogate pair would leave half a character in the line.
        int cut = char.IsHighSurrogate(text[MaxQuoted - 1]) ? MaxQuoted - 1 : MaxQuoted;
        return "\"" + text[..cut] + "…\" (" + text.Length.ToString(CultureInfo.InvariantCulture) + " characters)";
    }
}
