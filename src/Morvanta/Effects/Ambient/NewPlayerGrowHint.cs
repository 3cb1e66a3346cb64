using Morvanta.Engine.Scenes;

namespace Morvanta.Effects.Ambient;

/// <summary>Points at the grow button while the gameplay screen shows and the player has not grown anything yet.</summary>
public sealed class NewPlayerGrowHint : Behaviour
{
    public HighlighterScript highlighter = null!;

    /// <summary>The gameplay screen's root: the hint only runs while it is shown.</summary>
    public GameObject gameplayRoot = null!;

    /// <summary>Whether the game runs and the player has not grown anything yet; the scene builder hands it in.</summary>
    public Func<bool> isNewPlayer = () => false;

    protected override void Update()
    {
        var running = highlighter.GameObject.ActiveSelf;
        var wanted = gameplayRoot.ActiveInHierarchy && isNewPlayer();
        if (wanted && !running)
        {
            highlighter.StartHighlighter();
        }
        else if (!wanted && running)
        {
            highlighter.StopHighlighter();
        }
    }
}
