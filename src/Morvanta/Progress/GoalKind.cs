namespace Morvanta.Progress;

/// <summary>What a goal measures; its target is a number of the same thing.</summary>
public enum GoalKind
{
    /// <summary>Grow presses.</summary>
    Grows,

    /// <summary>Cell taps.</summary>
    Taps,

    /// <summary>Creature stages reached (the cell counts from the start; 8 is the ape).</summary>
    StagesReached,

    /// <summary>Creature stages completed (8 finishes the chain).</summary>
    StagesDone,

    /// <summary>Level of the cell upgrade track.</summary>
    CellUpgradeLevel,

    /// <summary>Level of the offline refill track.</summary>
    OfflineUpgradeLevel,

    TimeTravels,

    /// <summary>Seconds of offline earnings collected.</summary>
    OfflineSeconds,

    ClipsWatched,

    CellsEarned,

    /// <summary>Best income per second.</summary>
    BestIncome,

    SecondsPlayed,
}
