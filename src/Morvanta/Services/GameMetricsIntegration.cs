using Morvanta.Engine.Scenes;
using Morvanta.Platform;

namespace Morvanta.Services;

/// <summary>Starts the game-analytics SDK when the component starts; sends no events.</summary>
public sealed class GameMetricsIntegration : Behaviour
{
    /// <summary>The game-analytics SDK, set in the scene.</summary>
    public IGameMetrics sdk = null!;

    protected override void Start() => sdk.Initialize();
}
