namespace Morvanta.Tests.Architecture;

/// <summary>
/// The game's top folders stand in layers (drawn in docs/ARCHITECTURE.md): a file may name folders of the layers
/// below its own, never one of its own layer's neighbours or one above. The few files that still reach up are
/// listed below, each with the circle it closes; a new one fails, and one that no longer reaches up must come off
/// the list.
/// </summary>
public sealed class FolderLayeringTests
{
    /// <summary>Bottom first; folders of one layer stand beside each other and name none of the others.</summary>
    private static readonly string[][] Layers =
    [
        ["Platform"],
        ["Core"],
        ["Options"],
        ["Controls", "Economy", "Effects"],
        ["Creatures"],
        ["Progress"],
        ["Progression"],
        ["Services"],
        ["Session"],
        ["Screens"],
        ["Content"],
    ];

    /// <summary>Files that still name a folder above their own, as "file -> folder".</summary>
    private static readonly string[] ReachingUpForNow =
    [
        // Screens <-> Session: the manager opens screens, and the offline and time-travel screens still live in the session.
        "Session/GameManager.cs -> Screens",
        "Session/Offline/OfflineEnergyView.cs -> Screens",
        "Session/TimeTravel/TimeTravelView.cs -> Screens",
        "Session/TimeTravel/TimeTraveledView.cs -> Screens",
    ];

    private static readonly GameSourceReferences Sources = GameSourceReferences.OfCheckout();

    [Fact]
    public void Every_folder_of_the_game_has_its_layer()
    {
        var placed = Layers.SelectMany(layer => layer).ToHashSet(StringComparer.Ordinal);
        Assert.Empty(Sources.Files.Select(file => file.Folder).Distinct().Where(folder => !placed.Contains(folder)).Order());
    }

    [Fact]
    public void Each_namespace_lives_in_one_folder()
    {
        Assert.Empty(Sources.DeclaredNamespaces.Where(ns => ns.Count() > 1).Select(ns => $"{ns.Key}: {string.Join(", ", ns)}"));
    }

    [Fact]
    public void No_file_names_a_folder_beside_or_above_its_own_but_those_listed()
    {
        string[] unlisted = [.. ReachingUp().Except(ReachingUpForNow, StringComparer.Ordinal)];
        Assert.True(unlisted.Length == 0, "Files naming a folder beside or above their own:\n" + string.Join('\n', unlisted));
    }

    [Fact]
    public void Every_listed_file_still_reaches_up()
    {
        string[] gone = [.. ReachingUpForNow.Except(ReachingUp(), StringComparer.Ordinal)];
        Assert.True(gone.Length == 0, "Listed files that no longer reach up; take them off the list:\n" + string.Join('\n', gone));
    }

    [Theory]
    [InlineData("Screens", "namespace Morvanta.Screens;\nusing Morvanta.Session.Offline;", "Session")]
    [InlineData("Screens", "namespace Morvanta.Screens;\nclass A { object b = Morvanta.Core.DataManager.Clock; }", "Core")]
    [InlineData("Screens", "namespace Morvanta.Screens;\nclass A { object b = Core.DataManager.Clock; }", "Core")]
    [InlineData("Session", "namespace Morvanta.Session;\nusing UIScreenManager;", "Screens")]
    [InlineData("Core", "namespace Morvanta.Core;\n/// <see cref=\"Morvanta.Session.GameManager\"/>\nclass A { }", "Session")]
    [InlineData("Core", "namespace Morvanta.Core;\n// Morvanta.Session.GameManager does it\nclass A { string b = \"Morvanta.Session\"; }", "")]
    [InlineData("Core", "namespace Morvanta.Core;\nusing Morvanta.Engine.Storage;\nusing Morvanta.Core.Inner;", "")]
    [InlineData("Content", "namespace Morvanta.Content;\nclass A { const int Session = 8; int b = Session * 2; }", "")]
    [InlineData("Content", "namespace Morvanta.Content.Creatures;\nclass A { object b = Creatures.Jelly.Make(); }", "")]
    public void The_reader_finds_the_folders_a_file_names(string folder, string text, string named)
    {
        GameSourceReferences sources = GameSourceReferences.Of(
        [
            new("Core/Numbers.cs", "Core", "namespace Morvanta.Core;"),
            new("Core/Inner/Digits.cs", "Core", "namespace Morvanta.Core.Inner;"),
            new("Session/GameManager.cs", "Session", "namespace Morvanta.Session;"),
            new("Session/Offline/OfflineClock.cs", "Session", "namespace Morvanta.Session.Offline;"),
            new("Screens/ScreenManager/Base.cs", "Screens", "namespace UIScreenManager;"),
            new("Content/Creatures/Jelly.cs", "Content", "namespace Morvanta.Content.Creatures;"),
            new(folder + "/Under.cs", folder, text),
        ]);

        Assert.Equal(named, string.Join(", ", sources.FoldersNamedBy(sources.Files[^1])));
    }

    private static IEnumerable<string> ReachingUp()
    {
        var layerOf = Layers.SelectMany((layer, index) => layer.Select(folder => (folder, index))).ToDictionary(p => p.folder, p => p.index, StringComparer.Ordinal);
        return Sources.Files
            .SelectMany(file => Sources.FoldersNamedBy(file)
                .Where(named => layerOf.GetValueOrDefault(named, int.MaxValue) >= layerOf.GetValueOrDefault(file.Folder, int.MinValue))
                .Select(named => $"{file.Path} -> {named}"))
            .Order(StringComparer.Ordinal);
    }
}
