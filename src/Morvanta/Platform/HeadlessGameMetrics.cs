namespace Morvanta.Platform;

/// <summary>Game-analytics stand-in that counts its initialisations.</summary>
public sealed class HeadlessGameMetrics : IGameMetrics
{
    public int Initializations { get; private set; }

    public void Initialize() => Initializations++;
}
