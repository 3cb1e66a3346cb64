using Morvanta.Controls;
using Morvanta.Screens;

namespace Morvanta.Content.Pages;

/// <summary>The short help shown in the game: how to play, the keys, and where the save lives.</summary>
public static class HelpPage
{
    public const string Title = "HELP";
    public const string KeysHeading = "Keys";

    /// <summary>The keys section as bound now: a line per control, its keys and, where it has one, its pad button.</summary>
    public static string KeysText() => string.Join("\n", ControlTable.Rows.Select(static row =>
        $"{ControlListView.KeysText(row, KeyBindings.Current)}: {row.Label}" + (row.Pad is null ? string.Empty : $" (pad: {ControlListView.PadText(row)})")));

    public static IReadOnlyList<PageSection> Sections(string dataFolder) =>
    [
        new("How to play",
            "Tap the cell for cells, the game's money; cells also come in every second on their own.\n"
            + "Press Grow to evolve the creature: each press takes millions of years off the clock. "
            + "Carry life from a single cell through the sea to an ape.\n"
            + "Spend cells on upgrades for more cells per tap and per second."),
        new("Gems",
            "Goals (the flag) and sponsored clips pay gems. Spend them on time travel, a lump of cells, and on cell packs. "
            + "When you come back after a break, the game pays what your colony made meanwhile."),
        new(KeysHeading, KeysText()),
        new("Your save",
            "The game saves by itself while you play and when you close it"
            + (dataFolder.Length > 0 ? ", in\n" + dataFolder : ".")
            + "\nSettings can export your save to a file and import it again."),
    ];
}
