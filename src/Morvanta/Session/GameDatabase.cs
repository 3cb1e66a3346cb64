using System.Diagnostics.CodeAnalysis;
using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Economy;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Scenes;

namespace Morvanta.Session;

/// <summary>
/// The live data of the running game: the saved-game record, the cell wallet (<see cref="CellWallet"/>), the per-second yield, the economy
/// records and the facts. Loads, saves and deletes the game-level keys; the records keep their own keys.
/// </summary>
[SuppressMessage("Design", "CA1051:Do not declare visible instance fields", Justification = "Scene component fields.")]
public sealed class GameDatabase : Behaviour
{
    public IdleCurrency cellPerSecond;
    public string cellPerSecondInText = string.Empty;
    public GameData gameData = GameData.CreateFresh();
    public CellValidation? cellValidation;
    public NutritionValidation? nutritionValidation;
    public CellControllerValidation cellControllerValidation = new();
    public string m_factsData = string.Empty;
    public List<string> factsList = [];

    /// <summary>The cell wallet; every change to the player's cells goes through it.</summary>
    public CellWallet Wallet { get; } = new();

    /// <summary>The cells in the wallet now.</summary>
    public IdleCurrency totalUserCells { get => Wallet.Amount; }

    /// <summary>
    /// Reads the saved game; a missing text, or one that is not a JSON object, gives a fresh record with the fresh-game
    /// gems; otherwise every member is read on its own and a bad one starts at its default.
    /// </summary>
    public void LoadGameData()
    {
        string json = DataManager.GetString(PreferenceKeys.GameData, PreferenceKeys.GameDataDefault);
        if (GameData.TryParse(json, out var loaded))
        {
            gameData = loaded;
            return;
        }

        if (DataManager.HasKey(PreferenceKeys.GameData))
        {
            Log.Warning($"Saved game {LoggedText.Quote(json)} is not a saved-game record; starting a fresh one.");
        }

        gameData = GameData.CreateFresh();
    }

    public void SaveGameData() => DataManager.SetString(PreferenceKeys.GameData, gameData.ToJson());

    public void DeleteGameData() => DataManager.DeleteKey(PreferenceKeys.GameData);

    /// <summary>Reads the wallet; a value that is not a text of a positive amount gives the fresh-game wallet.</summary>
    public void LoadUserTotalCells()
    {
        const string absent = "\0";
        string text = DataManager.GetString(PreferenceKeys.UserTotalCell, absent);
        if (text == absent)
        {
            text = DataManager.HasKey(PreferenceKeys.UserTotalCell) ? "(not a text)" : PreferenceKeys.UserTotalCellDefault;
        }

        if (IdleCurrency.TryParse(text, out var wallet) && !text.StartsWith('-'))
        {
            Wallet.Set(wallet);
            return;
        }

        Log.Warning($"Stored wallet {LoggedText.Quote(text)} is not an amount; starting from {PreferenceKeys.UserTotalCellDefault}.");
        Wallet.Set(new IdleCurrency(Constants.DEFAULT_CELLS, 0));
    }

    public void SaveUserTotalCells() => DataManager.SetString(PreferenceKeys.UserTotalCell, totalUserCells.GetStringForSave());

    public void DeleteUserTotalCells() => DataManager.DeleteKey(PreferenceKeys.UserTotalCell);

    /// <summary>Stores now as the moment the game went offline.</summary>
    public void SetGameOfflineTime() => SetGameOfflineTime(DataManager.Clock.GetUtcNow());

    /// <summary>
    /// Stores <paramref name="at"/> as the moment the game went offline: as local text, and as the exact moment with
    /// its offset, which absences are measured with.
    /// </summary>
    public void SetGameOfflineTime(DateTimeOffset at)
    {
        DateTimeOffset local = TimeZoneInfo.ConvertTime(at, DataManager.Clock.LocalTimeZone);
        DataManager.SetDate(PreferenceKeys.OfflineGameTime, local.DateTime);
        DataManager.SetString(PreferenceKeys.OfflineGameMoment, StoredMoment.Format(local));
    }

    /// <summary>The moment the game went offline; now when it is absent or unreadable.</summary>
    public DateTime GetGameOfflineTime() => DataManager.GetDate(PreferenceKeys.OfflineGameTime);

    public void DeleteGameOfflineTime()
    {
        DataManager.DeleteKey(PreferenceKeys.OfflineGameTime);
        DataManager.DeleteKey(PreferenceKeys.OfflineGameMoment);
        DataManager.DeleteKey(PreferenceKeys.OfflinePaidUntil);
    }

    public void InitFacts() => InitFactsContent();

    /// <summary>One fact per non-empty line of the facts text, in order; a carriage return stays part of its fact.</summary>
    public void InitFactsContent() =>
        factsList = [.. m_factsData.Split('\n', StringSplitOptions.RemoveEmptyEntries)];
}
