using Morvanta.Creatures;
using Morvanta.Session.Timeline;

namespace Morvanta.Session;

/// <summary>The world once the chain is complete.</summary>
public partial class GameManager
{
    /// <summary>The ape of a completed chain; no stage is in play, so this is no stage's controller.</summary>
    public ApeAnimation? finishedApe;

    /// <summary>
    /// Puts the ape back where its walk ended: built from the ape stage's template and set up from its stored
    /// count, but not restored as a stage in play, so it takes no presses and hands over to nothing.
    /// </summary>
    public void ShowFinishedApe()
    {
        if (finishedApe is not null && !finishedApe.IsDestroyed)
        {
            return;
        }

        finishedApe = StageChain.CopyOf(typeof(ApeAnimation), Chain.TemplateOf(EvolutionStage.Ape), apeControllerParent, "the finished world has no ape") as ApeAnimation;
        finishedApe?.InitGame();
    }
}
