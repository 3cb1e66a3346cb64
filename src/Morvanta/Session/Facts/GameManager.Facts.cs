using System.Collections;
using Morvanta.Engine.Timing;
using Morvanta.Engine.UI;
using Morvanta.Session.Timeline;

namespace Morvanta.Session;

/// <summary>Word counting and the letter-by-letter typing of the facts ticker.</summary>
public partial class GameManager
{
    private const float LetterDelaySeconds = 0.1f;

    private Coroutine? factTyping;

    /// <summary>The authored facts by stage, set in the scene.</summary>
    public StageFacts stageFacts = StageFacts.Parse(string.Empty);

    /// <summary>The stage whose facts the ticker runs through; unset until the first stage is set up in this run.</summary>
    private EvolutionStage? factsStage;

    /// <summary>
    /// Gives the ticker the facts of <paramref name="stage"/>'s time. A stage change in play starts its facts from the
    /// first; the first set-up of a run keeps the saved place, so a restart continues where the ticker stopped.
    /// </summary>
    public void ShowFactsOfStage(EvolutionStage stage)
    {
        if (factsStage == stage)
        {
            return;
        }

        if (factsStage is not null)
        {
            gameDatabase.gameData.factIndex = 0;
        }

        factsStage = stage;
        gameDatabase.m_factsData = stageFacts.TextFor(stage);
        gameDatabase.InitFactsContent();
    }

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
        StopTyping();
        factTyping = StartCoroutine(ShowText(textComponent, mainText));
    }

    /// <summary>Stops the typing still running, if any, so it cannot type over <paramref name="mainText"/>, shown whole.</summary>
    public void ShowTextWhole(Text textComponent, string mainText)
    {
        ArgumentNullException.ThrowIfNull(textComponent);
        StopTyping();
        textComponent.Value = mainText;
    }

    private void StopTyping()
    {
        if (factTyping != null)
        {
            StopCoroutine(factTyping);
            factTyping = null;
        }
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
