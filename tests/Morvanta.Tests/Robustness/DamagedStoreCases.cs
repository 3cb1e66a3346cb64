using Morvanta.Core;
using Morvanta.Engine.Storage;

namespace Morvanta.Tests.Robustness;

/// <summary>
/// One crafted damage to a played game's store: what is written over the good save, which keys that touches, and
/// a phrase of the log line that must tell what was repaired (null where a setting quietly reads a value out of range
/// as its nearest valid one).
/// </summary>
public sealed record DamagedStoreCase(string Name, Action<IPreferenceStore> Damage, string[] Touched, string? LogSays)
{
    private const string Wallet = PreferenceKeys.UserTotalCell;
    private const string Saved = PreferenceKeys.GameData;
    private const string Offline = PreferenceKeys.OfflineGameTime;
    private const string FreeTravel = PreferenceKeys.FreeTimeTravelTime;

    public static readonly IReadOnlyList<DamagedStoreCase> All =
    [
        Text("saved game is ##", Saved, "##", "Saved game"),
        Text("saved game is {}", Saved, "{}", "Saved game"),
        Text("saved game is null", Saved, "null", "Saved game"),
        Text("saved game is an array", Saved, "[1,2,3]", "Saved game"),
        Text("saved game is cut short", Saved, "{\"userGems\":12,\"speedXValue\":0,\"rewardVi", "Saved game"),
        Text("saved game has gems as text", Saved, GameJson("\"userGems\":\"ten\""), "Saved game"),
        Text("saved game has a flag as a number", Saved, GameJson("\"isWaterScene\":7"), "Saved game"),
        Text("saved game lacks its members", Saved, "{\"userGems\":12}", "Saved game"),
        Text("saved game has negative gems", Saved, GameJson("\"userGems\":-40"), "gems"),
        Text("saved game has a fact index beyond the list", Saved, GameJson("\"factIndex\":99999"), "fact"),
        Text("saved game has a negative fact index", Saved, GameJson("\"factIndex\":-3"), "fact"),
        Text("saved game has a world position beyond a float", Saved, GameJson("\"posX\":1e60"), "Saved game"),
        Text("saved game is water and land at once", Saved, GameJson("\"isLandScene\":true"), "environment"),
        Text("saved game is neither water nor land", Saved, GameJson("\"isWaterScene\":false"), "environment"),
        Text("wallet abc", Wallet, "abc", "wallet"),
        Text("wallet NaN,0", Wallet, "NaN,0", "wallet"),
        Text("wallet 1e400,0", Wallet, "1e400,0", "wallet"),
        Text("wallet 1,99999999999", Wallet, "1,99999999999", "wallet"),
        Text("wallet negative", Wallet, "-5,3", "wallet"),
        Text("wallet empty", Wallet, "", "wallet"),
        Text("wallet infinity", Wallet, "Infinity,0", "wallet"),
        Int("wallet stored as an integer", Wallet, 5000, "wallet"),
        Text("offline time in ISO form", Offline, "2026-03-14T08:00:00", Offline),
        Text("offline time garbage", Offline, "yesterday-ish", Offline),
        Text("offline time far in the future", Offline, "01/01/2999 00:00:00", "clock moved back"),
        Text("free time travel garbage", FreeTravel, "soon", "free time-travel"),
        Text("free time travel far in the future", FreeTravel, "Friday, 31 December 9999 23:59:59", "free time-travel"),
        Int("free time travel stored as an integer", FreeTravel, 3, "free time-travel"),
        Text("cell cost abc", "CellData-CellCost", "abc", "CellData-CellCost"),
        Text("total years NaN", "CellData-TotalYears", "NaN,0", "CellData-TotalYears"),
        Int("cell level negative", "CellData-CellLevelNumber", -7, null),
        Text("nutrition amount garbage", "NutritionData-CurrentNutrition", "{]", "NutritionData-CurrentNutrition"),
        Int("cell stage counter beyond its total", "CellController_Data-Clicks", 99999, "Stage counter"),
        Int("cell stage counter negative", "CellController_Data-Clicks", -4, "Stage counter"),
        Stage("jelly fish counter beyond its total", "JellyFish_Click_Counter", 99999),
        Stage("jelly fish counter negative", "JellyFish_Click_Counter", -9),
        Int("sound setting out of range", PreferenceKeys.Sound, 7, "Sound"),
        Text("music setting stored as text", PreferenceKeys.Music, "off", null),
        Float("tint opacity NaN", PreferenceKeys.TintOpacityValue, float.NaN, null),
    ];

    public static TheoryData<string> Names => [.. All.Select(c => c.Name)];

    public static DamagedStoreCase Named(string name) => All.Single(c => c.Name == name);

    public override string ToString() => Name;

    /// <summary>A saved-game JSON of a fresh record with one member replaced.</summary>
    private static string GameJson(string member)
    {
        var json = GameData.CreateFresh().ToJson();
        var name = member[..(member.IndexOf(':', StringComparison.Ordinal) + 1)];
        var start = json.IndexOf(name, StringComparison.Ordinal);
        var end = json.IndexOfAny([',', '}'], start);
        return json[..start] + member + json[end..];
    }

    private static DamagedStoreCase Text(string name, string key, string value, string? logSays) =>
        new(name, store => store.SetString(key, value), [key], logSays);

    private static DamagedStoreCase Int(string name, string key, int value, string? logSays) =>
        new(name, store => store.SetInt(key, value), [key], logSays);

    private static DamagedStoreCase Float(string name, string key, float value, string? logSays) =>
        new(name, store => store.SetFloat(key, value), [key], logSays);

    /// <summary>A counter of the stage after the cell: the saved game marks the cell stage done so that stage runs.</summary>
    private static DamagedStoreCase Stage(string name, string key, int value) => new(
        name,
        store =>
        {
            GameData.TryParse(store.GetString(Saved, "##"), out var saved);
            saved ??= GameData.CreateFresh();
            saved.cellController = 1;
            store.SetString(Saved, saved.ToJson());
            store.SetInt(key, value);
        },
        [Saved, key],
        "Stage counter");
}
