/*
 * Writes, finds and copies saves through DesktopSaveTransferPlace in a temporary data dir. Place
 * builds it with a chosen window state and with a plain field as the clipboard, so no window or
 * system clipboard is needed. The tests check where exports and backups land, which export counts
 * as the newest, how much of an oversized one is read, and what the clipboard calls return without
 * a window.
 */
using Morvanta.Core.SaveTransfer;
using Morvanta.Desktop.Services;

namespace Morvanta.Desktop.Tests.Services;

public sealed class DesktopSaveTransferPlaceTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("morvanta-transfer-").FullName;
    private string? clipboard;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public void Exports_and_backups_are_whole_owner_only_files_in_their_own_folders()
    {
        var place = Place(windowReady: true);

        string export = place.WriteExport("save-1.txt", "first");
        string backup = place.WriteBackup("before-import-1.txt", "kept");

        Assert.Equal(Path.Combine(dataDir, "exports", "save-1.txt"), export);
        Assert.Equal(Path.Combine(dataDir, "backups", "before-import-1.txt"), backup);
        Assert.Equal(("first", "kept"), (File.ReadAllText(export), File.ReadAllText(backup)));
        // No temporary file may be left behind once the export is complete.
        Assert.Empty(Directory.GetFiles(place.ExportFolder, "*.tmp"));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(export));
        }

        // A name that would lead out of the export folder is rejected with an exception and not
        // cleaned up.
        Assert.Throws<ArgumentException>(() => place.WriteExport("../elsewhere.txt", "x"));
    }

    [Fact]
    public void The_newest_text_file_of_the_export_folder_is_read_and_a_huge_one_only_as_far_as_the_save_limit()
    {
        var place = Place(windowReady: true);
        // Before the first export there is nothing to read, and the answer is null, not an
        // exception.
        Assert.Null(place.ReadNewestExport());
        string old = place.WriteExport("old.txt", "old");
        // Set back an hour so that the order does not depend on how finely the file system records
        // times.
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddHours(-1));
        // This file is written later than old.txt but is not a .txt file, so it must not be taken
        // for a save.
        File.WriteAllText(Path.Combine(place.ExportFolder, "notes.md"), "not a save");
        place.WriteExport("new.txt", "new");
        Assert.Equal(("new.txt", "new"), place.ReadNewestExport());

        place.WriteExport("huge.txt", new string('x', SaveText.MaxLength * 3));
        var huge = place.ReadNewestExport()!.Value;
        // Reading stops one character past the limit. That is just enough for SaveText.Read to see
        // that the text is too long, without loading all three times MaxLength.
        Assert.Equal(SaveText.MaxLength + 1, huge.Text.Length);
        Assert.Contains("too long", SaveText.Read(huge.Text).Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_the_window_there_is_no_clipboard()
    {
        var closed = Place(windowReady: false);
        Assert.False(closed.CopyToClipboard("text"));
        Assert.Null(closed.ReadClipboard());

        var open = Place(windowReady: true);
        Assert.True(open.CopyToClipboard("text"));
        Assert.Equal("text", open.ReadClipboard());
    }

    private DesktopSaveTransferPlace Place(bool windowReady) =>
        new(dataDir, () => windowReady, () => clipboard, text => clipboard = text);
}
