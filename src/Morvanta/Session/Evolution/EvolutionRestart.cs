using Morvanta.Engine.Logging;
using Morvanta.Session.Saving;

namespace Morvanta.Session.Evolution;

/// <summary>Ends this evolution by putting the start of the next in place of the stored game.</summary>
public sealed class EvolutionRestart(SaveCopier saves)
{
    /// <summary>
    /// Ends this evolution and stores the start of the next (see <see cref="EvolutionCycle"/>); the caller then
    /// restarts the game from its first scene. False, with nothing changed, when the store cannot be copied.
    /// </summary>
    public bool EvolveAgain()
    {
        if (saves.SnapshotOfSave() is not { } current)
        {
            return false;
        }

        saves.ReplaceSave(EvolutionCycle.NextEvolution(current));
        Log.Info($"A new evolution begins; income x{EvolutionCycle.IncomeMultiplier().ToShortString("#.##")} from now on");
        return true;
    }
}
