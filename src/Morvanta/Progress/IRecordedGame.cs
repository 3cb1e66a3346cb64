using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Economy;

namespace Morvanta.Progress;

/// <summary>What the player's record and the journal read of the running game, and the save a claimed goal runs.</summary>
public interface IRecordedGame
{
    /// <summary>True once the game has loaded and plays; time played counts only then.</summary>
    bool IsInitialized { get; }

    StageTable Stages { get; }

    /// <summary>The saved-game record in play.</summary>
    GameData Game { get; }

    CellWallet Wallet { get; }

    CellValidation? Cells { get; }

    NutritionValidation? Nutrition { get; }

    /// <summary>The controller playing <paramref name="stage"/>; null when it has none.</summary>
    StageController? StageControllerOf(EvolutionStage stage);

    /// <summary>Saves the whole game now.</summary>
    void SaveData();
}
