using System.Text.Json;
using Morvanta.Engine.Logging;

namespace Morvanta.Core;

/// <summary>
/// Reads the saved game member by member, so one bad value never costs the rest of the record: a member that is
/// missing, of the wrong JSON kind or outside what play can reach starts at its default, with a log line naming it.
/// Environment flags that say both water and land, or neither, are set from the stages.
/// </summary>
internal static class SavedGameReader
{
    /// <summary>
    /// The record in <paramref name="json"/>; null when the text is not a JSON object at all. With
    /// <paramref name="report"/> false the members it cannot use are not logged (a check, not a load).
    /// </summary>
    public static GameData? Read(string? json, bool report = true)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return null;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException)
        {
            return null;
        }

        using (document)
        {
            return document.RootElement.ValueKind == JsonValueKind.Object ? Read(document.RootElement, report) : null;
        }
    }

    private static GameData Read(JsonElement root, bool report)
    {
        var data = new GameData();
        var reader = new MemberReader(root, report);
        data.userGems = reader.Int(nameof(GameData.userGems), 0, StoredLimits.MaxGems);
        data.speedXValue = reader.Int(nameof(GameData.speedXValue), 0, int.MaxValue);
        data.rewardVideoWatched = reader.Int(nameof(GameData.rewardVideoWatched), 0, int.MaxValue);
        data.factIndex = reader.Int(nameof(GameData.factIndex), 0, int.MaxValue);
        data.gameClicks = reader.Int(nameof(GameData.gameClicks), 0, int.MaxValue);
        data.cellController = reader.Flag(nameof(GameData.cellController));
        data.eggController = reader.Flag(nameof(GameData.eggController));
        data.snakeController = reader.Flag(nameof(GameData.snakeController));
        data.smallFishController = reader.Flag(nameof(GameData.smallFishController));
        data.catFishController = reader.Flag(nameof(GameData.catFishController));
        data.fighterFishController = reader.Flag(nameof(GameData.fighterFishController));
        data.reptileController = reader.Flag(nameof(GameData.reptileController));
        data.apeController = reader.Flag(nameof(GameData.apeController));
        data.isWaterScene = reader.Bool(nameof(GameData.isWaterScene), data.isWaterScene);
        data.isLandScene = reader.Bool(nameof(GameData.isLandScene), data.isLandScene);
        data.posX = reader.Float(nameof(GameData.posX), StoredLimits.MaxWorldX);
        reader.ReportMissing();
        RepairEnvironment(data, report);
        return data;
    }

    private static void RepairEnvironment(GameData data, bool report)
    {
        if (data.isWaterScene != data.isLandScene)
        {
            return;
        }

        // The fighter fish's completion is what moves the world from water to land.
        bool onLand = data.fighterFishController == 1;
        if (report)
        {
            Log.Warning(
            $"Saved game environment flags say water={data.isWaterScene} and land={data.isLandScene}; " +
            $"using the {(onLand ? "land" : "water")} environment of its stages.");
        }

        data.isWaterScene = !onLand;
        data.isLandScene = onLand;
    }

    /// <summary>Reads members of one object, noting the missing ones and logging each one it cannot use.</summary>
    private sealed class MemberReader(JsonElement root, bool report)
    {
        private readonly List<string> missing = [];

        public int Int(string name, int min, int max)
        {
            if (!TryGet(name, out var member))
            {
                return 0;
            }

            if (member.ValueKind == JsonValueKind.Number && member.TryGetInt32(out int value) && value >= min && value <= max)
            {
                return value;
            }

            Reject(name, member, $"a whole number {min}..{max}", "0");
            return 0;
        }

        /// <summary>A stage flag: 0 while the stage is not done, 1 once it is.</summary>
        public int Flag(string name) => Int(name, 0, 1);

        public bool Bool(string name, bool defaultValue)
        {
            if (!TryGet(name, out var member))
            {
                return defaultValue;
            }

            if (member.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                return member.GetBoolean();
            }

            Reject(name, member, "true or false", defaultValue ? "true" : "false");
            return defaultValue;
        }

        public float Float(string name, float limit)
        {
            if (!TryGet(name, out var member))
            {
                return 0f;
            }

            if (member.ValueKind == JsonValueKind.Number && member.TryGetSingle(out float value)
                && float.IsFinite(value) && MathF.Abs(value) <= limit)
            {
                return value;
            }

            Reject(name, member, $"a number within ±{limit}", "0");
            return 0f;
        }

        public void ReportMissing()
        {
            if (report && missing.Count > 0)
            {
                Log.Warning($"Saved game lacks {string.Join(", ", missing)}; they start at their defaults.");
            }
        }

        private bool TryGet(string name, out JsonElement member)
        {
            if (root.TryGetProperty(name, out member))
            {
                return true;
            }

            missing.Add(name);
            return false;
        }

        private void Reject(string name, JsonElement member, string range, string defaultText)
        {
            if (report)
            {
                Log.Warning($"Saved game member \"{name}\" holds {LoggedText.Quote(member.GetRawText())}, not {range}; using {defaultText}.");
            }
        }
    }
}
