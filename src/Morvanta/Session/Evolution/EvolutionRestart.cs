using Morvanta.Engine.Logging;
using Morvanta.Progression;
using Morvanta.Session.Saving;

namespace Morvanta.Session.Evolution;

/// <summary>Ends this evolution by putting the start of the next in place of the stored game.</summary>
public sealed class EvolutionRestart(SaveCopier saves)
{
    /// <summary>
    /// Ends this evolution and stores the start of the next (see <see cref="EvolutionCycle"/>); the caller then
    /// restarts the game from its first scene; the new evolution plays under <paramref name="chosen"/> (null: plain).
    /// False, with nothing changed, when the store cannot be copied.
    /// </summary>
    public bool EvolveAgain(Challenge? chosen = null)
    {
        if (saves.SnapshotOfSave() is not { } current)
        {
            return false;
        }

        saves.ReplaceSave(EvolutionCycle.NextEvolution(current, chosen));
        Log.Info($"A new evolution begins; income x{EvolutionCycle.IncomeMultiplier().ToShortString("#.##")} from now on"
            + (chosen is null ? string.Empty : $", under the challenge {chosen.Name}"));
        return true;
    }
}
