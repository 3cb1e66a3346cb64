/*
 * Exercises export, backup and clipboard access of the save transfer on a temporary data dir.
 * Place builds the object under test over that folder, with a field standing for the system
 * clipboard and a fixed answer to whether the window is ready. Exports and backups are written
 * through it and read back from disk, and then links, FIFOs and oversized files are put in its
 * way. Whatever is planted goes in before the call that must cope with it.
 */
using Morvanta.Core.SaveTransfer;
using Morvanta.Desktop.Services;

namespace Morvanta.Desktop.Tests.Services;

public sealed class DesktopSaveTransferPlaceTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("morvanta-transfer-").FullName;
    /// <summary>
    /// Read and written by the delegates given in Place, so all places made within one test share
    /// it.
    /// </summary>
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
        // A leftover temporary file would mean that the export was not finished by moving it into
        // place.
        Assert.Empty(Directory.GetFiles(place.ExportFolder, "*.tmp"));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(export));
        }

        // This name would climb out of the exports folder into the data dir, so a name that
        // carries a path is rejected.
        Assert.Throws<ArgumentException>(() => place.WriteExport("../elsewhere.txt", "x"));
    }

    [Fact]
    public void The_newest_text_file_of_the_export_folder_is_read_and_a_huge_one_only_as_far_as_the_save_limit()
    {
        var place = Place(windowReady: true);
        // Nothing has been exported yet; that gives null, not an exception.
        Assert.Null(place.ReadNewestExport());
        string old = place.WriteExport("old.txt", "old");
        // Two files written in quick succession can carry the same time, so the older one is set
        // back an hour to make the order certain.
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddHours(-1));
        File.WriteAllText(Path.Combine(place.ExportFolder, "notes.md"), "not a save");
        place.WriteExport("new.txt", "new");
        Assert.Equal(("new.txt", "new"), place.ReadNewestExport());

        place.WriteExport("huge.txt", new string('x', SaveText.MaxLength * 3));
        var huge = place.ReadNewestExport()!.Value;
        // Three times the limit is on disk, but reading stops one character past it. That extra
        // character is what lets SaveText.Read tell a text that is too long from one exactly at
        // the limit.
        Assert.Equal(SaveText.MaxLength + 1, huge.Text.Length);
        Assert.Contains("too long", SaveText.Read(huge.Text).Problem, StringComparison.Ordinal);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task A_fifo_or_a_link_named_like_the_newest_export_is_passed_over_without_waiting_on_it()
    {
        var place = Place(windowReady: true);
        string save = place.WriteExport("save-1.txt", "the save");
        // Set back an hour so that the FIFO and the link are both newer and would win if age alone
        // decided.
        File.SetLastWriteTimeUtc(save, DateTime.UtcNow.AddHours(-1));
        MakeFifo(Path.Combine(place.ExportFolder, "save-2.txt"));
        File.WriteAllText(Path.Combine(dataDir, "outside.txt"), "not in the export folder");
        File.CreateSymbolicLink(Path.Combine(place.ExportFolder, "save-3.txt"), Path.Combine(dataDir, "outside.txt"));

        // Run beside the test so that a read which waits on the FIFO fails the test instead of hanging it.
        var newest = await Task.Run(place.ReadNewestExport).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(("save-1.txt", "the save"), newest);
    }

    [Theory]
    [InlineData(DesktopSaveTransferPlace.ExportsFolderName)]
    [InlineData(DesktopSaveTransferPlace.BackupsFolderName)]
    public void An_export_or_backup_folder_that_is_a_link_is_refused_and_what_it_points_at_stays_untouched(string folder)
    {
        var place = Place(windowReady: true);
        var outside = Directory.CreateDirectory(Path.Combine(dataDir, "elsewhere")).FullName;
        File.WriteAllText(Path.Combine(outside, "save-0.txt"), "a file of someone else's");
        // Planted after the place is built, so the check has to happen when the folder is used.
        Directory.CreateSymbolicLink(Path.Combine(dataDir, folder), outside);

        var error = Assert.ThrowsAny<IOException>(() => folder == DesktopSaveTransferPlace.ExportsFolderName
            ? place.WriteExport("save-1.txt", "x")
            : place.WriteBackup("before-import-1.txt", "x"));

        Assert.Contains("symbolic link", error.Message, StringComparison.Ordinal);
        // Listing the names shows that nothing was created behind the link, not even a temporary
        // file.
        Assert.Equal(["save-0.txt"], Directory.GetFiles(outside).Select(Path.GetFileName));
        if (folder == DesktopSaveTransferPlace.ExportsFolderName)
        {
            Assert.ThrowsAny<IOException>(() => place.ReadNewestExport());
        }
    }

    [Fact]
    public void Without_the_window_there_is_no_clipboard()
    {
        var closed = Place(windowReady: false);
        Assert.False(closed.CopyToClipboard("text"));
        Assert.Null(closed.ReadClipboard());

        // Uses the same clipboard field as the closed place, so the differing results come from
        // the window's state alone.
        var open = Place(windowReady: true);
        Assert.True(open.CopyToClipboard("text"));
        Assert.Equal("text", open.ReadClipboard());
    }

    /// <summary>
    /// Waits for the command and checks its status, so a FIFO that could not be made fails here
    /// instead of letting the test pass without one.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    private DesktopSaveTransferPlace Place(bool windowReady) =>
        new(dataDir, () => windowReady, () => clipboard, text => clipboard = text);
}
