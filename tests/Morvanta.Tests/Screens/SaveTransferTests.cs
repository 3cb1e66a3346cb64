/*
 * Takes a running game through exporting and importing its save with the buttons in the settings.
 * An in-memory place stands in for the disk and the clipboard, so the tests can read what was
 * written, plant damaged texts and make writing fail. PressRow starts a transfer and leaves its
 * popup open, and the test must close that popup before it presses another row. Store snapshots
 * taken before and after show what an import changed. Damage builds the bad texts from a real
 * export, some with a matching checksum and some without.
 */
using Morvanta.Core;
using Morvanta.Core.SaveTransfer;
using Morvanta.Effects;
using Morvanta.Engine.Storage;
using Morvanta.Engine.UI;
using Morvanta.Options;
using Morvanta.Platform;
using Morvanta.Screens;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Screens;

/// <summary>Export and import through the settings rows of the real game.</summary>
public sealed class SaveTransferTests
{
    /// <summary>
    /// Time given to a button press to take effect and to the popup or settings to open or close.
    /// </summary>
    private const float PressSeconds = 0.4f;

    private readonly MemorySaveTransferPlace place = new();
    private readonly GameHarness game;

    /// <summary>
    /// Each test gets its own place and game, already playable. The place is handed over as part of
    /// the platform, so the settings rows write to the same object the tests read.
    /// </summary>
    public SaveTransferTests()
    {
        game = GameHarness.StartPlayable(platform: p => p with { SaveTransfer = place });
        game.Host.RunFor(3f);
    }

    /// <summary>
    /// Snapshots are not part of the harness's store type, so the cast fails at once if the store
    /// cannot take them.
    /// </summary>
    private ISnapshotPreferenceStore Store => (ISnapshotPreferenceStore)game.Store;

    /// <summary>
    /// Looked up on each use, so it still finds the current popup after an import has loaded the
    /// game again.
    /// </summary>
    private PopupView Popup => UIManager.GetScreen<PopupView>();

    /// <summary>
    /// These keys depend on when the game last ran, so an import does not simply copy them and they
    /// are compared apart from the rest.
    /// </summary>
    private static readonly string[] OfflineMarks =
        [PreferenceKeys.OfflineGameTime, PreferenceKeys.OfflineGameMoment, PreferenceKeys.OfflinePaidUntil];

    /// <summary>
    /// Loads the snapshot into a scratch store, deletes the time marks there and takes a new
    /// snapshot, so that two saves can be compared on everything else.
    /// </summary>
    private static PreferenceSnapshot WithoutOfflineMarks(PreferenceSnapshot snapshot)
    {
        var store = new MemoryPreferenceStore();
        store.Restore(snapshot);
        foreach (string key in OfflineMarks)
        {
            store.DeleteKey(key);
        }

        return store.TakeSnapshot();
    }

    /// <summary>Damaged, foreign and out-of-range save texts, each made from a real export.</summary>
    public static TheoryData<string, string> DamagedTexts => new()
    {
        { "a value changed after the export", "changed after the export" },
        { "cut short", "changed after the export" },
        { "not a save", "not a Morvanta save" },
        { "a newer version", "newer version" },
        { "values that are not JSON", "cannot be read" },
        { "a negative wallet", "\"user_total_cell\" holds" },
        { "negative gems in the saved game", "\"gameData\" holds" },
        { "a negative stage counter", "\"Ape_Click_Counter\" holds -3" },
        { "a switch of 7", "\"Sound\" holds 7" },
        { "no saved game", "no readable saved game" },
    };

    [Fact]
    public void Export_then_import_brings_back_an_equal_store_and_keeps_the_replaced_game_as_a_backup()
    {
        game.Database.gameData.userGems = 321;
        // The pair is a factor and a power of ten: 0.5 and 9 make 500M, and 0.3 and 4 further down
        // make 3K, the amounts the import question has to show.
        game.Database.Wallet.Set(new IdleCurrency(0.5, 9));
        SetDisplayAndSound(volume: 35, flag: 1, frameRate: FrameRateChoice.Unlimited, textSize: 150);
        PressRow(row => row.exportButton);
        Assert.Single(place.Exports);
        Assert.Equal(place.Exports[0].Text, place.Clipboard);
        Assert.Contains(place.Exports[0].Name, Popup.detailText.Value, StringComparison.Ordinal);
        PreferenceSnapshot exported = Store.TakeSnapshot();

        // Every value set before the export is now given a different one, so that the import has
        // something to bring back.
        game.Database.gameData.userGems = 5;
        game.Database.Wallet.Set(new IdleCurrency(0.3, 4));
        SetDisplayAndSound(volume: 80, flag: 0, frameRate: FrameRateChoice.Thirty, textSize: 125);
        Assert.True(game.Host.Click(Popup.okButton));
        game.Host.RunFor(PressSeconds);
        PressRow(row => row.importButton);
        Assert.Contains("Now: 0 of 8 creatures, 3K cells, 5 gems", Popup.detailText.Value, StringComparison.Ordinal);
        Assert.Contains("Import: 0 of 8 creatures, 500M cells, 321 gems", Popup.detailText.Value, StringComparison.Ordinal);

        Assert.True(game.Host.Click(Popup.yesButton));
        // Stops as soon as the backup exists and takes the snapshot straight away, before the
        // reloaded game is played on and can write to the store again.
        Assert.True(game.Host.RunUntil(() => place.Backups.Count == 1, 2f));
        PreferenceSnapshot imported = Store.TakeSnapshot();
        PreferenceSnapshot replaced = SaveText.Read(place.Backups[0].Text).Snapshot!;
        Assert.Equal(WithoutOfflineMarks(exported), WithoutOfflineMarks(imported));

        // The replaced game was played after the export: its later last save stays, so that time pays no absence.
        foreach (string key in OfflineMarks)
        {
            // Reading with a default lets a key that is missing from both saves count as equal.
            Assert.Equal(replaced.Strings.GetValueOrDefault(key), imported.Strings.GetValueOrDefault(key));
        }

        // Makes sure the two saves really had different moments, as the comparison above would
        // otherwise pass whichever one was kept.
        Assert.NotEqual(exported.Strings[PreferenceKeys.OfflineGameMoment], imported.Strings[PreferenceKeys.OfflineGameMoment]);

        game.RunUntilPlayable();
        Assert.Equal(321, game.Database.gameData.userGems);
        // The stored numbers must come back as live settings: volume 35 for effects and music, 1
        // as true for the switches, and text size 150, which also gives the scale of 1.5 below.
        Assert.Equal((35, 35, true, FrameRateChoice.Unlimited, true, true, 150), (SoundLevels.Effects, SoundLevels.Music,
            SoundLevels.MuteInBackground, DisplayOptions.FrameRate, DisplayOptions.Fullscreen, DisplayOptions.ReducedMotion, DisplayOptions.TextSize));
        Assert.Equal(1.5f, TextAppearance.Scale);
        Assert.True(TextAppearance.HighContrast);
        Assert.Equal("500M", AmountText.ShortRound(game.Database.totalUserCells));
        SaveTextResult backup = SaveText.Read(place.Backups[0].Text);
        Assert.Null(backup.Problem);
        Assert.Equal("0 of 8 creatures, 3K cells, 5 gems", SaveSummary.Describe(backup.Snapshot!));
    }

    /// <summary>Gives every display and sound key a value, through the store as a settings page would leave it.</summary>
    private void SetDisplayAndSound(int volume, int flag, FrameRateChoice frameRate, int textSize)
    {
        foreach (string key in new[] { PreferenceKeys.SoundVolume, PreferenceKeys.MusicVolume })
        {
            game.Store.SetInt(key, volume);
        }

        foreach (string key in new[] { PreferenceKeys.MuteInBackground, PreferenceKeys.Fullscreen, PreferenceKeys.ReducedMotion, PreferenceKeys.HighContrast })
        {
            game.Store.SetInt(key, flag);
        }

        // The choice is stored as the number of its enum member, as preferences hold integers and
        // strings.
        game.Store.SetInt(PreferenceKeys.FrameRate, (int)frameRate);
        game.Store.SetInt(PreferenceKeys.TextSize, textSize);
    }

    /// <summary>
    /// Writes a damaged text as an export, tries to import it and expects a message with the right
    /// reason and no Yes button. Equal snapshots and an empty backup list show that the refusal
    /// came before anything was written.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void A_damaged_or_foreign_import_is_refused_with_its_reason_and_changes_nothing(string damage, string reason)
    {
        PressRow(row => row.exportButton);
        string text = Damage(place.Exports[0].Text, damage);
        Assert.True(game.Host.Click(Popup.okButton));
        game.Host.RunFor(PressSeconds);
        // The clipboard still holds the good export, so it is emptied to make the import read the
        // damaged file.
        place.Clipboard = null;
        place.WriteExport("damaged.txt", text);
        PreferenceSnapshot before = Store.TakeSnapshot();

        PressRow(row => row.importButton);

        Assert.Contains(reason, Popup.detailText.Value, StringComparison.Ordinal);
        Assert.EndsWith(SaveTransferRows.NothingChanged, Popup.detailText.Value, StringComparison.Ordinal);
        Assert.False(Popup.yesButton.GameObject.ActiveSelf);
        Assert.Equal(before, Store.TakeSnapshot());
        Assert.Empty(place.Backups);
    }

    [Fact]
    public void An_import_whose_backup_cannot_be_written_stops_before_anything_changes()
    {
        PressRow(row => row.exportButton);
        Assert.True(game.Host.Click(Popup.okButton));
        game.Host.RunFor(PressSeconds);
        place.Clipboard = null;
        // This amount is set after the export, so finding it again at the end shows that the
        // current game was kept and not the exported one.
        game.Database.gameData.userGems = 77;
        PressRow(row => row.importButton);
        Assert.Contains("the file " + place.Exports[0].Name, Popup.detailText.Value, StringComparison.Ordinal);
        // Writing is made to fail only now, since the export above needed it to work. The expected
        // error is announced before the click that causes it, so the harness does not count it as
        // a failure.
        place.WritesFail = true;
        game.ExpectingErrorLine("Import stopped: the current game could not be backed up");
        PreferenceSnapshot before = Store.TakeSnapshot();

        Assert.True(game.Host.Click(Popup.yesButton));
        game.Host.RunFor(PressSeconds * 2);

        Assert.Contains("could not be backed up", Popup.detailText.Value, StringComparison.Ordinal);
        Assert.Equal(1, game.Host.ActiveScene.BuildIndex);
        Assert.Equal(77, game.Database.gameData.userGems);
        Assert.Equal(before.Strings.Count, Store.TakeSnapshot().Strings.Count);
        // The game must go on saving after the stopped import, or progress made from here on would
        // be lost.
        Assert.False(game.Game.Saver.IsStopped);
    }

    /// <summary>
    /// Turns a good export into the damage named in the data row. Where only the contents should be
    /// wrong, the text gets a matching checksum, so the import has to find the bad value itself. An
    /// unknown name throws.
    /// </summary>
    private static string Damage(string text, string damage)
    {
        // Reads the export into a scratch store, applies one change and writes it out as a proper
        // save with its own checksum. A negative stage counter is therefore refused for its value
        // and not as a text changed after the export.
        string Resealed(Action<MemoryPreferenceStore> change)
        {
            var store = new MemoryPreferenceStore();
            store.Restore(SaveText.Read(text).Snapshot!);
            change(store);
            return SaveText.Write(store.TakeSnapshot(), DateTimeOffset.UnixEpoch);
        }

        // The version case changes the header and keeps the old checksum, yet its expected reason
        // is the newer version, so the version has to be judged before the checksum.
        return damage switch
        {
            "a value changed after the export" => Changed(text, "\"Sound\": 0", "\"Sound\": 1"),
            "cut short" => text[..(text.Length / 2)],
            "not a save" => "{\"ints\":{},\"strings\":{}}",
            "a newer version" => Changed(text, "Morvanta save 1", "Morvanta save 2"),
            "values that are not JSON" => Sealed("Morvanta save 1\nexported 2026-01-01T00:00:00+00:00\n{not json\n"),
            "a negative wallet" => Resealed(store => store.SetString(PreferenceKeys.UserTotalCell, "-5,3")),
            "a switch of 7" => Resealed(store => store.SetInt(PreferenceKeys.Sound, 7)),
            "negative gems in the saved game" => Resealed(store => store.SetString(PreferenceKeys.GameData, new GameData { userGems = -5 }.ToJson())),
            "a negative stage counter" => Resealed(store => store.SetInt("Ape_Click_Counter", -3)),
            "no saved game" => Resealed(store => store.DeleteKey(PreferenceKeys.GameData)),
            _ => throw new ArgumentOutOfRangeException(nameof(damage), damage, "no such damage"),
        };
    }

    /// <summary>
    /// Checks first that the text to replace is there. Otherwise a change in the save format would
    /// leave the export undamaged and the test would fail for a misleading reason.
    /// </summary>
    private static string Changed(string text, string from, string to)
    {
        Assert.Contains(from, text, StringComparison.Ordinal);
        return text.Replace(from, to, StringComparison.Ordinal);
    }

    /// <summary>A body with its correct checksum line, so only what is inside it is wrong.</summary>
    private static string Sealed(string body) =>
        body + "sha256 " + Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(body))) + "\n";

    /// <summary>
    /// Opens the settings only if they are closed, so it can be called several times in one test.
    /// The button is picked from the rows found in the live scene, and the press must end with the
    /// popup open, whether it shows a message or a question.
    /// </summary>
    private void PressRow(Func<SaveTransferRows, Button> button)
    {
        if (!UIManager.GetScreen<SettingView>().IsScreenActive())
        {
            Assert.True(game.Host.Click(game.Game.gameplayView.settingButton));
            game.Host.RunFor(PressSeconds);
        }

        SaveTransferRows rows = game.Host.ActiveScene.FindObjectOfType<SaveTransferRows>()!;
        Assert.True(game.Host.Click(button(rows)));
        game.Host.RunFor(PressSeconds);
        Assert.True(Popup.IsScreenActive());
    }
}
