using Morvanta.Core;
using Morvanta.Session;

namespace Morvanta.Creatures;

/// <summary>The hand-over delays of the stages and the steps every stage's completion and particle operations share.</summary>
public static class StageTiming
{
    public const float WaterCompleteDelay = 3.5f;
    public const float WaterParticleDelay = 2.5f;
    public const float ReptileCompleteDelay = 18f;
    public const float ReptileParticleDelay = 17f;
    public const float ApeCompleteDelay = 4f;
    public const float ApeParticleDelay = 3f;

    /// <summary>Marks the stage done in the saved game and sets the gameplay screen up again for the next stage.</summary>
    public static void Complete(Action<GameData> markDone)
    {
        ArgumentNullException.ThrowIfNull(markDone);
        GameManager? manager = GameManager.Instance;
        if (manager?.gameDatabase?.gameData is { } data)
        {
            markDone(data);
        }

        manager?.gameplayView?.ScreenInit();
    }

    public static void BubblesAndText(string completeText)
    {
        GameManager.Instance?.PlayBubbleParticles();
        GameManager.Instance?.DisplayCompleteText(completeText);
    }

    public static void DustAndText(string completeText)
    {
        GameManager.Instance?.PlayDustParticles();
        GameManager.Instance?.DisplayCompleteText(completeText);
    }
}
