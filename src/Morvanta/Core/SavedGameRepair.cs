using System.Text.Json;
using Morvanta.Engine;

namespace Morvanta.Core;

/// <summary>
/// Puts a parsed saved game back within what the game can run on, member by member, so one bad value never costs
/// the rest of the record: a world position that is not a finite number, negative gems, and environment flags that
/// say both or neither. Members missing from the text start at their defaults. Each repair is logged.
/// </summary>
internal static class SavedGameRepair
{
    private static readonly string[] MemberNames =
    [
        nameof(GameData.userGems), nameof(GameData.speedXValue), nameof(GameData.rewardVideoWatched),
        nameof(GameData.factIndex), nameof(GameData.gameClicks), nameof(GameData.cellController),
        nameof(GameData.eggController), nameof(GameData.snakeController), nameof(GameData.smallFishController),
        nameof(GameData.catFishController), nameof(GameData.fighterFishController), nameof(GameData.reptileController),
        nameof(GameData.apeController), nameof(GameData.isWaterScene), nameof(GameData.isLandScene),
        nameof(GameData.posX),
    ];

    public static void Repair(GameData data, string json)
    {
        ReportMissingMembers(json);
        if (!float.IsFinite(data.posX))
        {
            Log.Warning($"Saved game world position {data.posX} is not a finite number; placing the world at 0.");
            data.posX = 0f;
        }

        if (data.userGems < 0)
        {
            Log.Warning($"Saved game holds {data.userGems} gems; setting them to 0.");
            data.userGems = 0;
        }

        if (data.isWaterScene == data.isLandScene)
        {
            // The fighter fish's completion is what moves the world from water to land.
            bool onLand = data.fighterFishController == 1;
            Log.Warning(
                $"Saved game environment flags say water={data.isWaterScene} and land={data.isLandScene}; " +
                $"using the {(onLand ? "land" : "water")} environment of its stages.");
            data.isWaterScene = !onLand;
            data.isLandScene = onLand;
        }
    }

    private static void ReportMissingMembers(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            return;
        }

        var missing = MemberNames.Where(name => !document.RootElement.TryGetProperty(name, out _)).ToList();
        if (missing.Count > 0)
        {
            Log.Warning($"Saved game lacks {string.Join(", ", missing)}; they start at their defaults.");
        }
    }
}
