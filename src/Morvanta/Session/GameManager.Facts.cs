/*
 * Passes the display of facts to one feed, built on first use over gameDatabase, which must be set
 * by then; word counting and the bare typing routine do without the feed.
 */
using System.Collections;
using Morvanta.Creatures;
using Morvanta.Engine.UI;
using Morvanta.Session.Facts;

namespace Morvanta.Session;

public partial class GameManager
{
    /// <summary>The facts ticker's source and typing.</summary>
    public FactsFeed Facts => field ??= new FactsFeed(this, gameDatabase);

    public void ShowFactsOfStage(EvolutionStage stage) => Facts.ShowFactsOfStage(stage);

    public int WordCount(string text) => WordCounter.Count(text);

    public void StartAnimateText(Text textComponent, string mainText) => Facts.StartAnimateText(textComponent, mainText);

    public void ShowTextWhole(Text textComponent, string mainText) => Facts.ShowTextWhole(textComponent, mainText);

    /// <summary>
    /// Goes to a static routine, so calling it does not create the feed.
    /// </summary>
    public IEnumerator ShowText(Text textComponent, string mainText) => FactsFeed.ShowText(textComponent, mainText);
}
