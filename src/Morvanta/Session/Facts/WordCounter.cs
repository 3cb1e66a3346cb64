namespace Morvanta.Session.Facts;

/// <summary>Counts the words of a fact, for the statistics of facts read.</summary>
public static class WordCounter
{
    /// <summary>Number of runs of non-white-space characters in the text; 0 for an empty or blank text.</summary>
    public static int Count(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        int count = 0;
        int i = 0;
        while (i < text.Length && char.IsWhiteSpace(text[i]))
        {
            i++;
        }

        while (i < text.Length)
        {
            while (i < text.Length && !char.IsWhiteSpace(text[i]))
            {
                i++;
            }

            count++;
            while (i < text.Length && char.IsWhiteSpace(text[i]))
            {
                i++;
            }
        }

        return count;
    }
}
