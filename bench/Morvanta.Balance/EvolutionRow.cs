using Morvanta.Core;

namespace Morvanta.Balance;

/// <summary>
/// One completed chain of a simulated run, as it stood when the player chose "Evolve again": when (since the first
/// start, and in time played), the cells the run earned and the wallet then, the upgrades the run bought, the gems and
/// the goals claimed so far, the rule the chain was played under, the genes it pays and the levels of permanent upgrades held.
/// </summary>
internal sealed record EvolutionRow(
    int Number,
    double ElapsedSeconds,
    double PlayedSeconds,
    double RunPlayedSeconds,
    IdleCurrency CellsEarned,
    IdleCurrency CellsHeld,
    int Upgrades,
    int Gems,
    int GoalsClaimed,
    string Rule,
    int GenesPaid,
    int GeneLevels);
