using Morvanta.Core;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Tweening;
using Morvanta.Engine.UI;

namespace Morvanta.Screens;

/// <summary>The facts ticker: every cycle fades the old fact out and types the next one in.</summary>
public sealed partial class GameplayView
{
    private const float FactFadeSeconds = 0.8f;
    private const float FactFadeInDelay = 0.3f;

    /// <summary>Shows the facts line empty and starts the ticker: a fact at once, then one every 30 s.</summary>
    partial void FactsLoopInitialize()
    {
        factsTextView.Transform.Parent?.GameObject.SetActive(true);
        factsTextView.Value = string.Empty;
        InvokeRepeating(DisplayNextFacts, 0f, Constants.FACT_REPEATATION_TIME);
    }

    /// <summary>The repeating call of the ticker, every <see cref="Constants.FACT_REPEATATION_TIME"/> seconds.</summary>
    public void DisplayNextFacts() => NextFacts(true);

    /// <summary>Shows the next fact of at most 19 words, skipping longer ones within the same cycle.</summary>
    public void NextFacts(bool isAnimation)
    {
        if (gameData == null)
        {
            return;
        }

        Tweener.Fade(factsTextView, 0, FactFadeSeconds).OnComplete(() => ShowNextFact(isAnimation));
    }

    private void ShowNextFact(bool isAnimation)
    {
        List<string> facts = gameDatabase.factsList;
        if (facts.Count == 0)
        {
            return;
        }

        GameData data = gameData;
        if (data.factIndex < 0 || data.factIndex >= facts.Count)
        {
            Log.Warning($"Fact index {data.factIndex} lies outside {facts.Count} facts; starting again at 0.");
            data.factIndex = 0;
        }

        string mainText = facts[data.factIndex];
        int count = gameManager.WordCount(mainText);
        data.factIndex = data.factIndex == facts.Count - 1 ? 0 : data.factIndex + 1;
        if (count > Constants.FACT_MAX_WORD_LIMIT)
        {
            NextFacts(true);
            return;
        }

        gameManager.playRecord?.FactShown(mainText);
        Text text = factsTextView;
        Tweener.Fade(text, 1, FactFadeSeconds).SetDelay(FactFadeInDelay);
        if (text.GameObject.ActiveInHierarchy && isAnimation)
        {
            gameManager.StartAnimateText(text, mainText);
        }
        else
        {
            text.Value = mainText;
        }
    }
}
