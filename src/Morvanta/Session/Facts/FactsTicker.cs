using Morvanta.Core;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Tweening;
using Morvanta.Engine.UI;
using Morvanta.Options;

namespace Morvanta.Session;

/// <summary>The facts ticker of the gameplay screen: every cycle fades the old fact out and types the next one in.</summary>
public sealed class FactsTicker
{
    private const float FactFadeSeconds = 0.8f;
    private const float FactFadeInDelay = 0.3f;

    private Text factsTextView = null!;
    private GameManager gameManager = null!;
    private GameDatabase gameDatabase = null!;
    private GameData gameData = null!;

    /// <summary>Takes the facts text, the game's controller and the database at the screen's set-up.</summary>
    public void Attach(Text text, GameManager manager, GameDatabase database)
    {
        factsTextView = text;
        gameManager = manager;
        gameDatabase = database;
        gameData = database.gameData;
    }

    /// <summary>
    /// Shows the facts line empty and starts the ticker on <paramref name="owner"/>'s timed calls: a fact at once,
    /// then one every <see cref="Constants.FACT_REPEATATION_TIME"/> seconds.
    /// </summary>
    public void Start(Behaviour owner)
    {
        factsTextView.Transform.Parent?.GameObject.SetActive(true);
        factsTextView.Value = string.Empty;
        owner.InvokeRepeating(DisplayNextFacts, 0f, Constants.FACT_REPEATATION_TIME);
    }

    /// <summary>The repeating call of the ticker.</summary>
    public void DisplayNextFacts() => NextFacts(true);

    /// <summary>Shows the next fact of at most 19 words, skipping longer ones within the same cycle; nothing before set-up.</summary>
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
        if (text.GameObject.ActiveInHierarchy && isAnimation && !DisplayOptions.ReducedMotion)
        {
            gameManager.StartAnimateText(text, mainText);
        }
        else
        {
            gameManager.ShowTextWhole(text, mainText);
        }
    }
}
