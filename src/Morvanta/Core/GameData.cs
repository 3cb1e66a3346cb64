using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Morvanta.Core;

/// <summary>
/// The saved game: gems, the next fact, one completion flag per creature stage, the environment and the world
/// position. Stored as one JSON object with these sixteen members in this order and no white space.
/// </summary>
[SuppressMessage("Design", "CA1051:Do not declare visible instance fields", Justification = "Serialized record fields.")]
public sealed class GameData
{
    public int userGems;
    public int speedXValue;
    public int rewardVideoWatched;
    public int factIndex;
    public int gameClicks;
    public int cellController;
    public int eggController;
    public int snakeController;
    public int smallFishController;
    public int catFishController;
    public int fighterFishController;
    public int reptileController;
    public int apeController;
    public bool isWaterScene = true;
    public bool isLandScene;
    public float posX;

    /// <summary>A record for a game that has just started: water environment and the fresh-game gems.</summary>
    public static GameData CreateFresh() => new() { userGems = Constants.DEFAULT_DIAMONDS };

    public string ToJson() => JsonSerializer.Serialize(this, CoreJsonContext.Default.GameData);

    /// <summary>
    /// Reads a saved-game JSON text member by member (see <see cref="SavedGameReader"/>); false (and no record) only
    /// when the text is not a JSON object.
    /// </summary>
    public static bool TryParse(string? json, [NotNullWhen(true)] out GameData? data)
    {
        data = SavedGameReader.Read(json);
        return data is not null;
    }
}
