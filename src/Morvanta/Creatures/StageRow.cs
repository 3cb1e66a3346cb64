using Morvanta.Core;

namespace Morvanta.Creatures;

/// <summary>How a stage's flag lives in the saved game: read it, and write 1 once the stage is done.</summary>
public sealed record StageFlag(Func<GameData, int> Read, Action<GameData, int> Write);

/// <summary>
/// Everything the game knows of one creature stage, in one place: the controller that plays it, where its state is
/// stored, what it costs the timeline, how it hands over and what the player reads of it. Values that remote
/// configuration may replace (totals, years, completion texts) are read when asked for.
/// </summary>
/// <param name="Stage">The stage this row describes.</param>
/// <param name="ControllerType">The <see cref="StageController"/> the stage's template carries.</param>
/// <param name="Flag">The saved game's completion flag of the stage.</param>
/// <param name="CounterKey">The preference key of the stage's stored press count.</param>
/// <param name="TotalPresses">Grow presses the stage takes.</param>
/// <param name="YearsReduction">Millions of years one grow press of the stage takes off the timeline.</param>
/// <param name="Delays">Seconds from the stage's last press to its particles and to the next stage.</param>
/// <param name="DisplayName">The one name the player reads for the stage: the creature it ends with.</param>
/// <param name="CompletionText">The text that grows in when the stage is finished.</param>
/// <param name="InWater">True for the stages played in the water world.</param>
public sealed record StageRow(
    EvolutionStage Stage,
    Type ControllerType,
    StageFlag Flag,
    string CounterKey,
    Func<int> TotalPresses,
    Func<int> YearsReduction,
    StageDelays Delays,
    string DisplayName,
    Func<string> CompletionText,
    bool InWater)
{
    /// <summary>The stage's flag is set as soon as its last press is counted, not when the next stage arrives.</summary>
    public bool DoneAtLastPress { get; init; }

    /// <summary>The completion text follows the set-up of the next stage instead of coming with the particles.</summary>
    public bool CompletionTextAfterHandOver { get; init; }

    /// <summary>The text the journal shows on the stage's card and page.</summary>
    public string JournalName => DisplayName;
}
