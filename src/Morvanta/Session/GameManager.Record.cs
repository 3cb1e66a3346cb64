using Morvanta.Core;
using Morvanta.Economy;
using Morvanta.Progress;

namespace Morvanta.Session;

/// <summary>The game as the player's record and the journal read it.</summary>
public partial class GameManager : IRecordedGame
{
    bool IRecordedGame.IsInitialized => isGameInitialized;

    GameData IRecordedGame.Game => gameDatabase.gameData;

    CellWallet IRecordedGame.Wallet => gameDatabase.Wallet;

    CellValidation? IRecordedGame.Cells => gameDatabase.cellValidation;

    NutritionValidation? IRecordedGame.Nutrition => gameDatabase.nutritionValidation;
}
