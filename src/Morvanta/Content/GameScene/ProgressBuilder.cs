using Morvanta.Engine.Scenes;
using Morvanta.Progress;
using Morvanta.Progression;
using Morvanta.Session;

namespace Morvanta.Content.GameScene;

/// <summary>
/// The player's record on the game controller, loaded with the authored goals, and the screens that show it: the
/// goals screen behind the HUD's goals button, the evolution journal behind its evolution button, and the genes
/// screen the journal opens once an evolution has paid genes, and the choice of a plain evolution or a challenge
/// behind every "Evolve again".
/// </summary>
public static class ProgressBuilder
{
    /// <summary>Builds the record and its screens; returns the screens' roots, which count as open overlays for the HUD.</summary>
    public static GameObject[] Build(Transform screens, GameManager gameManager)
    {
        ArgumentNullException.ThrowIfNull(gameManager);
        PlayRecord record = gameManager.GameObject.AddComponent<PlayRecord>();
        record.game = gameManager;
        record.goalGems = GeneEffects.GoalGems;
        record.Load(GoalsContent.Load());
        gameManager.playRecord = record;

        var goals = GoalsBuilder.Build(screens, record, gameManager.gameplayView.missionButton);
        var journal = JournalBuilder.Build(screens, gameManager, record);
        var genes = GenesBuilder.Build(screens);
        var challenges = ChallengesBuilder.Build(screens);
        return [goals.contextRoot, journal.contextRoot, genes.contextRoot, challenges.contextRoot];
    }
}
