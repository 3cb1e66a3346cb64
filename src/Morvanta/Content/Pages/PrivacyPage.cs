/*
 * Supplies the privacy page as fixed text in headed sections, with the save folder's path as its
 * only variable part. The statements are plain strings that nothing here checks against the game's
 * behaviour, so a change to what is stored or sent must be matched by hand.
 */
namespace Morvanta.Content.Pages;

/// <summary>The privacy text shown in the game: what it keeps, where, and that none of it leaves the machine.</summary>
public static class PrivacyPage
{
    public const string Title = "PRIVACY";

    /// <summary>
    /// Builds a new list on each call. An empty dataFolder puts "The game's data folder" on the
    /// first line of the third section in place of a path; null is not accepted, since its length
    /// is read.
    /// </summary>
    public static IReadOnlyList<PageSection> Sections(string dataFolder) =>
    [
        new("Nothing leaves your machine",
            "Morvanta sends nothing about you or your play anywhere. It has no account, no sign-in and no tracking. "
            + "Everything it keeps stays in its own folder on this computer."),
        new("What the game keeps",
            "Your progress: cells, gems, upgrades, creatures, goals, journal and statistics, in the save and its backup copy.\n"
            + "Your settings: sound, music, numbers, the window's place and size.\n"
            + "A log of what the game did, to find faults; it holds no personal data.\n"
            + "Play statistics (buttons pressed, videos watched), written to files in the same folder and never sent.\n"
            + "Save exports you make, and the saves an import replaced."),
        new("Where it is kept",
            (dataFolder.Length > 0 ? dataFolder : "The game's data folder") + "\n"
            + "Only your user account can read it. Delete the folder to remove everything the game kept."),
        new("Links and videos",
            "A link opens your browser or mail app only when you press it. The sponsored clips are played by the "
            + "game itself and load nothing from the internet."),
    ];
}
