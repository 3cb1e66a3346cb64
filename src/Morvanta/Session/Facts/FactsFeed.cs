using System.Collections;
using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;
using Morvanta.Engine.UI;

namespace Morvanta.Session.Facts;

/// <summary>The facts ticker's source and typing: which stage's facts run, and the letter-by-letter text.</summary>
public sealed class FactsFeed(Behaviour typingHost, GameDatabase database)
{
    private const float LetterDelaySeconds = 0.1f;

    private Coroutine? typing;

    /// <summary>The stage whose facts the ticker runs through; unset until the first stage is set up in this run.</summary>
    private EvolutionStage? shownStage;

    /// <summary>The authored facts by stage, set in the scene.</summary>
    public StageFacts Authored { get; set; } = StageFacts.Parse(string.Empty);

    /// <summary>
    /// Gives the ticker the facts of <paramref name="stage"/>'s time. A stage change in play starts its facts from the
    /// first; the first set-up of a run keeps the saved place, so a restart continues where the ticker stopped.
    /// </summary>
    public void ShowFactsOfStage(EvolutionStage stage)
    {
        if (shownStage == stage)
        {
            return;
        }

        if (shownStage is not null)
        {
            database.gameData.factIndex = 0;
        }

        shownStage = stage;
        database.m_factsData = Authored.TextFor(stage);
        database.InitFactsContent();
    }

    /// <summary>Stops the typing still running, if any, and types <paramref name="mainText"/> into the text anew.</summary>
    public void StartAnimateText(Text textComponent, string mainText)
    {
        StopTyping();
        typing = typingHost.StartCoroutine(ShowText(textComponent, mainText));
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
        if (typing != null)
        {
            typingHost.StopCoroutine(typing);
            typing = null;
        }
    }

    /// <summary>Shows the first 0, 1, ..., n characters, 0.1 s of game time apart.</summary>
    public static IEnumerator ShowText(Text textComponent, string mainText)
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
