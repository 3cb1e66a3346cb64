using Morvanta.Engine.Logging;
using Morvanta.Session.Evolution;

namespace Morvanta.Session;

public sealed partial class GameManager
{
    /// <summary>
    /// Ends this evolution and stores the start of the next (see <see cref="EvolutionCycle"/>); the caller then
    /// restarts the game from its first scene. False, with nothing changed, when the store cannot be copied.
    /// </summary>
    public bool EvolveAgain()
    {
        if (SnapshotOfSave() is not { } current)
        {
            return false;
        }

        ReplaceSave(EvolutionCycle.NextEvolution(current));
        Log.Info($"A new evolution begins; income x{EvolutionCycle.IncomeMultiplier().ToShortString("#.##")} from now on");
        return true;
    }
}
