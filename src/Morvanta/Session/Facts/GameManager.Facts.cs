using System.Collections;
using Morvanta.Engine;

namespace Morvanta.Session;

/// <summary>Word counting and the letter-by-letter typing of the facts ticker.</summary>
public partial class GameManager
{
    private const float LetterDelaySeconds = 0.1f;

    private Coroutine? factTyping;

    /// <summary>Number of runs of non-white-space characters in the text; 0 for an empty or blank text.</summary>
    public int WordCount(string text)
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

    /// <summary>Stops the typing still running, if any, and types <paramref name="mainText"/> into the text anew.</summary>
    public void StartAnimateText(Text textComponent, string mainText)
    {
        if (factTyping != null)
        {
            StopCoroutine(factTyping);
        }

        factTyping = StartCoroutine(ShowText(textComponent, mainText));
    }

    /// <summary>Shows the first 0, 1, ..., n characters, 0.1 s of game time apart.</summary>
    public IEnumerator ShowText(Text textComponent, string mainText)
    {
        ArgumentNullException.ThrowIfNull(textComponent);
        ArgumentNullException.ThrowIfNull(mainText);
        for (int i = 0; i <= mainText.Length; i++)
        {
            textComponent.Value = mainText[..i];
            yield return new WaitForSeconds(LetterDelaySeconds);
        }
    }
}
