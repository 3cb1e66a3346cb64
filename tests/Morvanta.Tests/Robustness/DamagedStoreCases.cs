/*
 * Holds the catalogue of damages that the robustness theories write over a played game's store.
 * Small factories pair a delegate, run later against a store, with the keys it writes and the log
 * phrase to expect, so building the list damages nothing. Theories carry only a case's name, taken
 * from one of three lists sorted by touched key, and Named turns it back into the case. The test
 * compares the keys outside Touched before and after the game's start, so Touched has to cover
 * what the game may repair.
 */
using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Engine.Storage;

namespace Morvanta.Tests.Robustness;

/// <summary>
/// One crafted damage to a played game's store: what is written over the good save, which keys that touches, a
/// phrase of the log line that must tell what was repaired (null where a value out of range is quietly read as its
/// nearest valid one), and for a damaged member of the saved game, that member's name (every other member must keep
/// its value).
/// </summary>
public sealed record DamagedStoreCase(
    string Name, Action<IPreferenceStore> Damage, string[] Touched, string? LogSays, string? SavedGameMember = null)
{
    /// <summary>
    /// Compile-time constants, because IsWalletOrMoment uses Wallet, Offline and FreeTravel as
    /// constant patterns, which a static readonly field could not serve.
    /// </summary>
    private const string Wallet = PreferenceKeys.UserTotalCell;
    private const string Saved = PreferenceKeys.GameData;
    private const string Offline = PreferenceKeys.OfflineGameTime;
    private const string FreeTravel = PreferenceKeys.FreeTimeTravelTime;
    /// <summary>
    /// Two parts that each fit their number type: 1e308 lies below the largest double (about
    /// 1.8e308) and 2147483647 is int.MaxValue. A reader that only checks whether the parts parse
    /// would accept it, so these cases call for a check of the range.
    /// </summary>
    private const string Huge = "1e308,2147483647";

    /// <summary>
    /// Names must be unique, since Named looks a case up with Single. The keys decide the group a
    /// case runs in: the Stage cases go with the saved game because they rewrite it as well as a
    /// counter, wallet and moment keys form the second group, and what is left counts as records. A
    /// case touching both the saved game and the wallet would be in two lists and run twice.
    /// </summary>
    public static readonly IReadOnlyList<DamagedStoreCase> All =
    [
        Text("saved game is ##", Saved, "##", "Saved game"),
        Text("saved game is {}", Saved, "{}", "Saved game"),
        Text("saved game is null", Saved, "null", "Saved game"),
        Text("saved game is an array", Saved, "[1,2,3]", "Saved game"),
        Text("saved game is cut short", Saved, "{\"userGems\":12,\"speedXValue\":0,\"rewardVi", "Saved game"),
        Member("saved game has gems as text", "userGems", "\"ten\""),
        Member("saved game has gems beyond any play", "userGems", "2147483647"),
        Member("saved game has negative gems", "userGems", "-40"),
        Member("saved game has gems as a fraction", "userGems", "12.5"),
        Member("saved game has a flag as a number", "isWaterScene", "7"),
        Member("saved game has a stage flag of 2", "cellController", "2"),
        Member("saved game has a stage flag as text", "eggController", "\"done\""),
        Member("saved game has a world position beyond a float", "posX", "1e60"),
        Member("saved game has a world position as an object", "posX", "{}"),
        Member("saved game has a negative click count", "gameClicks", "-1"),
        Text("saved game lacks its members", Saved, "{\"userGems\":12}", "Saved game"),
        Text("saved game has a fact index beyond the list", Saved, GameJson("\"factIndex\":99999"), "fact"),
        Text("saved game has a negative fact index", Saved, GameJson("\"factIndex\":-3"), "factIndex"),
        Text("saved game is water and land at once", Saved, GameJson("\"isLandScene\":true"), "environment"),
        Text("saved game is neither water nor land", Saved, GameJson("\"isWaterScene\":false"), "environment"),
        Text("wallet abc", Wallet, "abc", Quoted(Wallet)),
        Text("wallet NaN,0", Wallet, "NaN,0", Quoted(Wallet)),
        Text("wallet 1e400,0", Wallet, "1e400,0", Quoted(Wallet)),
        Text("wallet 1,99999999999", Wallet, "1,99999999999", Quoted(Wallet)),
        Text("wallet with an enormous exponent", Wallet, Huge, Quoted(Wallet)),
        Text("wallet negative", Wallet, "-5,3", Quoted(Wallet)),
        Text("wallet empty", Wallet, "", Quoted(Wallet)),
        Text("wallet infinity", Wallet, "Infinity,0", Quoted(Wallet)),
        Int("wallet stored as an integer", Wallet, 5000, Quoted(Wallet)),
        Text("offline time in ISO form", Offline, "2026-03-14T08:00:00", Quoted(Offline)),
        Text("offline time garbage", Offline, "yesterday-ish", Quoted(Offline)),
        Text("offline time far in the future", Offline, "01/01/2999 00:00:00", "clock"),
        Text("offline moment garbage", PreferenceKeys.OfflineGameMoment, "noonish", Quoted(PreferenceKeys.OfflineGameMoment)),
        Text("offline paid-until garbage", PreferenceKeys.OfflinePaidUntil, "paid", Quoted(PreferenceKeys.OfflinePaidUntil)),
        Text("offline paid-until far ahead", PreferenceKeys.OfflinePaidUntil, "2999-01-01T00:00:00.0000000+00:00", Quoted(PreferenceKeys.OfflinePaidUntil)),
        Text("free time travel garbage", FreeTravel, "soon", Quoted(FreeTravel)),
        Text("free time travel far in the future", FreeTravel, "Friday, 31 December 9999 23:59:59", Quoted(FreeTravel)),
        Int("free time travel stored as an integer", FreeTravel, 3, Quoted(FreeTravel)),
        Text("cell cost abc", "CellData-CellCost", "abc", "CellData-CellCost"),
        Text("cell cost with an enormous exponent", "CellData-CellCost", Huge, "CellData-CellCost"),
        Text("cell cost negative", "CellData-CellCost", "-5,3", "CellData-CellCost"),
        Text("cell earning tiny beyond any play", "CellData-CellEarning", "1,-2000000000", "CellData-CellEarning"),
        Text("total years NaN", "CellData-TotalYears", "NaN,0", "CellData-TotalYears"),
        Text("total years beyond the span of evolution", "CellData-TotalYears", "1,99", "CellData-TotalYears"),
        Int("cell level negative", "CellData-CellLevelNumber", -7, "CellData-CellLevelNumber"),
        Int("cell level at the smallest integer", "CellData-CellLevelNumber", int.MinValue, "CellData-CellLevelNumber"),
        Int("cell upgrade level beyond any play", "CellData-CellUpgradeLevelNumber", int.MaxValue, "CellData-CellUpgradeLevelNumber"),
        Text("nutrition amount garbage", "NutritionData-CurrentNutrition", "{]", "NutritionData-CurrentNutrition"),
        Text("offline nutrition with an enormous exponent", "NutritionData-OfflineNutrition", Huge, "NutritionData-OfflineNutrition"),
        Float("nutrition multiplier negative", "NutritionData-CostMutiplierOfflineRefill", -1f, "NutritionData-CostMutiplierOfflineRefill"),
        Float("cell material NaN", "CellController_Data-Mat_3", float.NaN, "CellController_Data-Mat_3"),
        Float("cell material infinite", "CellController_Data-Mat_0", float.PositiveInfinity, "CellController_Data-Mat_0"),
        Int("cell stage counter beyond its total", "CellController_Data-Clicks", 99999, "Stage counter"),
        Int("cell stage counter negative", "CellController_Data-Clicks", -4, Quoted("CellController_Data-Clicks")),
        Stage("jelly fish counter beyond its total", JellyFishAnimation.ClickCounterKey, 99999),
        Stage("jelly fish counter negative", JellyFishAnimation.ClickCounterKey, -9),
        Stage("grow counter at the smallest integer", SnakeAnimation.ClickCounterKey, int.MinValue),
        Float("jelly fish blend beyond its weights", JellyFishAnimation.CompletedBlendShapeKey, 1e9f, JellyFishAnimation.CompletedBlendShapeKey),
        Float("catfish scale NaN", Cat_to_FighterFishAnimation.ScaleKey, float.NaN, Cat_to_FighterFishAnimation.ScaleKey),
        Text("snake rotation garbage", SnakeAnimation.RotationKey, "(a, b, c)", SnakeAnimation.RotationKey),
        Int("sound setting out of range", PreferenceKeys.Sound, 7, Quoted(PreferenceKeys.Sound)),
        Text("music setting stored as text", PreferenceKeys.Music, "off", Quoted(PreferenceKeys.Music)),
        Int("haptic setting negative", PreferenceKeys.Haptic, -1, Quoted(PreferenceKeys.Haptic)),
        Int("sound volume above full", PreferenceKeys.SoundVolume, 250, Quoted(PreferenceKeys.SoundVolume)),
        Int("music volume of 0 (off is the music switch's)", PreferenceKeys.MusicVolume, 0, Quoted(PreferenceKeys.MusicVolume)),
        Text("background mute stored as text", PreferenceKeys.MuteInBackground, "yes", Quoted(PreferenceKeys.MuteInBackground)),
        Int("frame rate beyond the choices", PreferenceKeys.FrameRate, 9, Quoted(PreferenceKeys.FrameRate)),
        Float("full screen stored as a fraction", PreferenceKeys.Fullscreen, 0.5f, Quoted(PreferenceKeys.Fullscreen)),
        Int("reduced motion of 2", PreferenceKeys.ReducedMotion, 2, Quoted(PreferenceKeys.ReducedMotion)),
        Int("high contrast negative", PreferenceKeys.HighContrast, -1, Quoted(PreferenceKeys.HighContrast)),
        Int("text size between the offered sizes", PreferenceKeys.TextSize, 110, Quoted(PreferenceKeys.TextSize)),
        Int("text size above the largest", PreferenceKeys.TextSize, 400, Quoted(PreferenceKeys.TextSize)),
        Float("tint opacity NaN", PreferenceKeys.TintOpacityValue, float.NaN, Quoted(PreferenceKeys.TintOpacityValue)),
        Text("key binding to an unknown key", PreferenceKeys.KeyBindings, "Grow=Banana", Quoted(PreferenceKeys.KeyBindings)),
        Text("key binding of a control that keeps its keys", PreferenceKeys.KeyBindings, "Back=Q", Quoted(PreferenceKeys.KeyBindings)),
        Text("key binding to a key another shortcut has", PreferenceKeys.KeyBindings, "Grow=C", Quoted(PreferenceKeys.KeyBindings)),
        Text("key bindings naming one shortcut twice", PreferenceKeys.KeyBindings, "Grow=G;Grow=H", Quoted(PreferenceKeys.KeyBindings)),
        Text("key binding to a modifier alone", PreferenceKeys.KeyBindings, "SaveNow=Ctrl", Quoted(PreferenceKeys.KeyBindings)),
        Int("key bindings stored as a number", PreferenceKeys.KeyBindings, 5, Quoted(PreferenceKeys.KeyBindings)),
    ];

    /// <summary>The cases that damage the saved game.</summary>
    public static TheoryData<string> SavedGameNames => [.. All.Where(c => c.Touched.Contains(Saved)).Select(c => c.Name)];

    /// <summary>The cases that damage the wallet or one of the stored moments.</summary>
    public static TheoryData<string> WalletAndMomentNames => [.. All.Where(c => c.Touched.Any(IsWalletOrMoment)).Select(c => c.Name)];

    /// <summary>The cases that damage a record of the economy, a stage or a setting.</summary>
    public static TheoryData<string> RecordNames =>
        [.. All.Where(c => !c.Touched.Contains(Saved) && !c.Touched.Any(IsWalletOrMoment)).Select(c => c.Name)];

    /// <summary>
    /// Throws for an unknown name as well as a duplicate one, so a misspelt case fails instead of
    /// passing without damage.
    /// </summary>
    public static DamagedStoreCase Named(string name) => All.Single(c => c.Name == name);

    public override string ToString() => Name;

    private static bool IsWalletOrMoment(string key) =>
        key is Wallet or Offline or FreeTravel or PreferenceKeys.OfflineGameMoment or PreferenceKeys.OfflinePaidUntil;

    /// <summary>A saved-game JSON of a fresh record with one member replaced.</summary>
    private static string GameJson(string member)
    {
        // Starts from a fresh record, not the played one, so the replaced member is the only
        // oddity. Setting isLandScene to true, for instance, leaves the water flag standing and
        // gives both at once.
        var json = GameData.CreateFresh().ToJson();
        var name = member[..(member.IndexOf(':', StringComparison.Ordinal) + 1)];
        // The search text is the quoted name with its colon, so a longer name containing this one
        // is not hit: for "factIndex":99999 it is the first 12 characters. The member has to
        // exist, as a start of -1 makes the next call throw.
        var start = json.IndexOf(name, StringComparison.Ordinal);
        // The old value ends at the next comma, or at the closing brace for the last member. That
        // holds for numbers and flags; a list or text with a comma inside would be cut in the
        // middle.
        var end = json.IndexOfAny([',', '}'], start);
        return json[..start] + member + json[end..];
    }

    /// <summary>
    /// The quotes also set how strict the test is: DamagedStoreTests wants exactly one repair line
    /// for a phrase that starts with a quote, and at least one for any other phrase.
    /// </summary>
    private static string Quoted(string key) => "\"" + key + "\"";

    /// <summary>The played game's own saved game with one member's value replaced by <paramref name="json"/>.</summary>
    private static DamagedStoreCase Member(string name, string member, string json) => new(
        name,
        store =>
        {
            var saved = store.GetString(Saved);
            // Finds the first character of the value: the 3 stands for two quotes and the colon,
            // so "userGems": takes 8 + 3 = 11 characters. The member must be present, since a
            // search result of -1 would still give a positive start and cut the text at a wrong
            // place.
            var start = saved.IndexOf("\"" + member + "\":", StringComparison.Ordinal) + member.Length + 3;
            var end = saved.IndexOfAny([',', '}'], start);
            // The raw token goes in unparsed, so a text, a fraction or an object can stand where
            // another type is expected. The rest stays character for character the same, which
            // lets the test compare the other members with the played game's.
            store.SetString(Saved, saved[..start] + json + saved[end..]);
        },
        [Saved],
        Quoted(member),
        member);

    /// <summary>
    /// Writes text whatever type the game keeps under the key, so it serves both malformed text and
    /// a wrong type, such as "off" for the music setting.
    /// </summary>
    private static DamagedStoreCase Text(string name, string key, string value, string? logSays) =>
        new(name, store => store.SetString(key, value), [key], logSays);

    private static DamagedStoreCase Int(string name, string key, int value, string? logSays) =>
        new(name, store => store.SetInt(key, value), [key], logSays);

    /// <summary>
    /// NaN needs cases of its own: ordered comparisons with it are false, so a check that only
    /// looks for a value below the minimum or above the maximum lets it through.
    /// </summary>
    private static DamagedStoreCase Float(string name, string key, float value, string? logSays) =>
        new(name, store => store.SetFloat(key, value), [key], logSays);

    /// <summary>A counter of a stage after the cell: the saved game marks the stages before it done so it runs.</summary>
    private static DamagedStoreCase Stage(string name, string key, int value) => new(
        name,
        store =>
        {
            // The fallback "##" stands in when the store has no saved game; the result can be
            // ignored because a null record is replaced on the next line.
            GameData.TryParse(store.GetString(Saved, "##"), out var saved);
            saved ??= GameData.CreateFresh();
            // The flags choose the running stage. For the snake's key cell and egg are both 1, so
            // the stage after the egg runs; for the jelly fish key the egg flag is 0, leaving that
            // stage still to be played. A counter of a later stage would need more flags set here.
            saved.cellController = 1;
            saved.eggController = key == SnakeAnimation.ClickCounterKey ? 1 : 0;
            store.SetString(Saved, saved.ToJson());
            // The sign of the value picks the expected phrase: -9 must be logged once under the
            // quoted key, while 99999 is reported as a stage counter.
            store.SetInt(key, value);
        },
        [Saved, key],
        value < 0 ? Quoted(key) : "Stage counter");
}
