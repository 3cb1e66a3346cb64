using System.Text.Json;
using System.Text.Json.Serialization;
using Morvanta.Creatures;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Logging;

namespace Morvanta.Content.Creatures;

/// <summary>
/// Loads the authored press lists (content/presses/NAME.json): an array of entries with
/// "cellControllerEnum" (name), "infoText" and "progress".
/// </summary>
public static class PressLists
{
    public const string Cell = "cell";
    public const string Egg = "egg";
    public const string Snake = "snake";
    public const string SmallFish = "smallfish";
    public const string CatFish = "catfish";
    public const string FighterFish = "fighterfish";
    public const string Reptile = "reptile";
    public const string Ape = "ape";

    private static readonly PressListJson Json = new(new JsonSerializerOptions
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter<CellControllerEnums>(allowIntegerValues: false) },
    });

    /// <summary>Folder of the press lists of the game running on the calling flow; defaults to the copy beside the game's assembly.</summary>
    public static string Folder
    {
        get => LoopContext.Current.Get<FolderSlot>().Folder;
        set => LoopContext.Current.Get<FolderSlot>().Folder = value;
    }

    /// <summary>
    /// The list named <paramref name="name"/>. A missing or damaged file is logged and gives an empty list: the
    /// stage still counts its presses, it only shows no progress text.
    /// </summary>
    public static List<CellControllerClickCounter?> Load(string name)
    {
        string path = Path.Combine(Folder, name + ".json");
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error("Press list " + path + " could not be read (" + e.Message + "); the stage shows no progress texts");
            return [];
        }
    }

    /// <summary>Parses a press list text; a null entry stays in place as a missing press.</summary>
    public static List<CellControllerClickCounter?> Parse(string json)
    {
        return JsonSerializer.Deserialize(json, Json.ListCellControllerClickCounter)
            ?? throw new JsonException("the press list is null");
    }

    private sealed class FolderSlot
    {
        public string Folder { get; set; } = Path.Combine(AppContext.BaseDirectory, "content", "presses");
    }
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(List<CellControllerClickCounter?>))]
internal sealed partial class PressListJson : JsonSerializerContext;
