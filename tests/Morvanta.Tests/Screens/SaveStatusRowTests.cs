/*
 * Covers the line in the settings that tells when the game was last saved and where. The age text
 * is tested directly with fixed ages, and then in a running game whose clock moves on while the
 * settings stay open. The folder button is followed to a recording opener, which notes the folders
 * it is given instead of opening them. A temporary folder made for each test stands for the data
 * folder and is deleted when the test ends.
 */
using Morvanta.Core;
using Morvanta.Platform;
using Morvanta.Screens;
using Morvanta.Tests.Services;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Screens;

/// <summary>The settings' save line: how long ago the game was saved, kept current, and the folder it lives in.</summary>
public sealed class SaveStatusRowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder, which Dispose removes
    /// with its contents.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("save-line-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Ages are cut down and never rounded up: 59.9 seconds read as 59 s, and 3599 seconds as 59
    /// min. A negative age, as after a clock set back, counts as zero. Hours are the largest unit,
    /// so 50 hours are not turned into days.
    /// </summary>
    public static TheoryData<double?, string> Ages => new()
    {
        { null, "Not saved yet" },
        { -4, "Saved 0 s ago" },
        { 0, "Saved 0 s ago" },
        { 59.9, "Saved 59 s ago" },
        { 60, "Saved 1 min ago" },
        { 3599, "Saved 59 min ago" },
        { 3600, "Saved 1 h ago" },
        { 50 * 3600, "Saved 50 h ago" },
    };

    [Theory]
    [MemberData(nameof(Ages))]
    public void The_line_tells_the_age_of_the_save_in_its_largest_whole_unit(double? seconds, string said) =>
        Assert.Equal(said, SaveStatusRow.SavedText(seconds is { } s ? TimeSpan.FromSeconds(s) : null));

    [Fact]
    public void While_the_settings_show_the_line_follows_the_clock_and_the_folder_button_shows_the_data_folder()
    {
        var opener = new RecordingUrlOpener();
        // Only the data folder and the opener are replaced, and the rest of the harness's platform
        // stays as it is.
        var game = GameHarness.StartPlayable(platform: p => p with { DataFolder = folder, UrlOpener = opener });
        game.Host.RunFor(3f);
        game.Press(game.Game.gameplayView.settingButton);
        SaveStatusRow row = UIManager.GetScreen<SettingView>().contextRoot.GetComponentInChildren<SaveStatusRow>(includeInactive: true)!;
        Assert.Equal(folder, row.folderText.Value);
        Assert.Equal("Not saved yet", row.savedText.Value);

        game.Game.SaveData();
        game.Host.Step();
        Assert.Equal("Saved 0 s ago", row.savedText.Value);
        // The two waits add up to 65 seconds, which can carry the line from seconds into minutes.
        // The expected text is worked out from the stored moment, so it stays right even if the
        // game saves again during a wait.
        foreach (float wait in new[] { 20f, 45f })
        {
            game.Host.RunFor(wait);
            game.Host.Step();
            DateTimeOffset saved = StoredMoment.Parse(game.Store.GetString(PreferenceKeys.OfflineGameMoment))!.Value;
            Assert.Equal(SaveStatusRow.SavedText(game.Clock.GetUtcNow() - saved), row.savedText.Value);
        }

        Assert.Matches("^Saved [0-9]+ (s|min) ago$", row.savedText.Value);
        game.Press(row.openFolderButton);
        Assert.Equal([folder], opener.Opened);
    }

    /// <summary>
    /// The harness is started without a data folder here, so there is nothing to open and the
    /// button has to be hidden.
    /// </summary>
    [Fact]
    public void A_game_without_a_data_folder_says_so_and_offers_no_folder_button()
    {
        var game = GameHarness.StartPlayable();
        game.Host.RunFor(3f);
        game.Press(game.Game.gameplayView.settingButton);
        SaveStatusRow row = UIManager.GetScreen<SettingView>().contextRoot.GetComponentInChildren<SaveStatusRow>(includeInactive: true)!;

        Assert.Equal("Kept in memory only", row.folderText.Value);
        Assert.False(row.openFolderButton.GameObject.ActiveInHierarchy);
    }

    /// <summary>Only the full path of a folder that exists is handed to the file manager.</summary>
    [Fact]
    public async Task The_opener_refuses_anything_but_an_existing_folders_full_path()
    {
        var opener = new RecordingUrlOpener();
        string file = Path.Combine(folder, "save.json");
        File.WriteAllText(file, "{}");
        // Covers the empty string, relative paths, a missing folder, an existing file, a folder
        // path followed by a line break and more text, and a web address.
        string[] refused =
        [
            "", "relative/folder", ".", Path.Combine(folder, "missing"), file, folder + "\n; rm -rf ~", "https://example.org/",
        ];

        foreach (string path in refused)
        {
            Assert.Equal(UrlOpenOutcome.Refused, await opener.OpenFolder(path));
        }

        Assert.Empty(opener.Opened);
        // The valid folder is tried last, so an opener that refused everything would not pass.
        Assert.Equal(UrlOpenOutcome.Opened, await opener.OpenFolder(folder));
        Assert.Equal([folder], opener.Opened);
    }
}
