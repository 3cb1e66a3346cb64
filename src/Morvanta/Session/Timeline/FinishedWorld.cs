using Morvanta.Creatures;
using Morvanta.Engine.Scenes;

namespace Morvanta.Session.Timeline;

/// <summary>The world once the chain is complete: the ape where its walk ended.</summary>
public sealed class FinishedWorld(StageChain chain)
{
    /// <summary>The ape of a completed chain; no stage is in play, so this is no stage's controller.</summary>
    public ApeAnimation? Ape { get; private set; }

    /// <summary>
    /// Puts the ape back where its walk ended: built from the ape stage's template and set up from its stored
    /// count, but not restored as a stage in play, so it takes no presses and hands over to nothing.
    /// </summary>
    public void ShowApe()
    {
        if (Ape is not null && !Ape.IsDestroyed)
        {
            return;
        }

        GameObject? parent = chain.ParentOf(EvolutionStage.Ape);
        Ape = StageChain.CopyOf(typeof(ApeAnimation), chain.TemplateOf(EvolutionStage.Ape), parent, "the finished world has no ape") as ApeAnimation;
        if (Ape is not null)
        {
            Ape.StageDone = () => chain.IsDone(EvolutionStage.Ape);
            Ape.InitGame();
        }
    }
}
