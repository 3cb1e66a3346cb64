namespace Morvanta.Platform;

/// <summary>A game-analytics SDK; the game only starts it.</summary>
public interface IGameMetrics
{
    void Initialize();
}
