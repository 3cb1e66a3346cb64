using Morvanta.Engine.Scenes;
using Morvanta.Session;

namespace Morvanta.Effects.Ambient;

/// <summary>Points at the grow button while the gameplay screen shows and the player has not grown anything yet.</summary>
public sealed class NewPlayerGrowHint : Behaviour
{
    public HighlighterScript highlighter = null!;

    /// <summary>The gameplay screen's root: the hint only runs while it is shown.</summary>
    public GameObject gameplayRoot = null!;

    protected override void Update()
    {
        var running = highlighter.GameObject.ActiveSelf;
        var wanted = gameplayRoot.ActiveInHierarchy && IsNewPlayer();
        if (wanted && !running)
        {
            highlighter.StartHighlighter();
        }
        else if (!wanted && running)
        {
            highlighter.StopHighlighter();
        }
    }

    private static bool IsNewPlayer() =>
        GameManager.Instance is { isGameInitialized: true } game
        && game.gameDatabase.cellValidation is { } cells
        && cells.cellLevelNumber == cells.LevelNumberCells;
}
