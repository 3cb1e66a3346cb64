/*
 * Checks FilePreferenceStore against real files in a temporary folder. Most tests save through one
 * store, change the files behind its back and open a second store on the same path, so that what
 * they read comes from disk and not from the first store's memory. The main file has a backup
 * beside it with ".bak" added, and a damaged main file is moved to a name built from the clock,
 * which the tests fix through FakeTimeProvider. Where the fallback to the backup would hide the
 * answer, PreferenceFileFormat.Read parses one file alone. The test of killed writers runs the
 * saves in a child process.
 */
using Microsoft.Extensions.Time.Testing;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Storage;
using Morvanta.Testing;

namespace Morvanta.Engine.Tests.Storage;

public class FilePreferenceStoreTests
{
    /// <summary>
    /// The fixed clock makes the name of a moved file predictable: this moment gives the suffix
    /// "damaged-20260304-050607-000".
    /// </summary>
    private static readonly DateTimeOffset Now = new(2026, 3, 4, 5, 6, 7, TimeSpan.Zero);

    [Fact]
    public void Values_survive_a_save_and_reload_with_their_kinds()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        var store = new FilePreferenceStore(path);
        store.SetInt("user_total_cell", 42);
        store.SetFloat("volume", 0.1f);
        // JSON has no number for infinity, so this value shows that the file format carries it
        // some other way.
        store.SetFloat("inf", float.PositiveInfinity);
        store.SetString("gameData", "{\"posX\":1.5}");
        // One key set first as an int and then as a string: the later kind must replace the
        // earlier one.
        store.SetInt("replaced", 1);
        store.SetString("replaced", "now text");
        store.Save();

        var reloaded = new FilePreferenceStore(path);
        Assert.Equal(42, reloaded.GetInt("user_total_cell"));
        Assert.Equal(0.1f, reloaded.GetFloat("volume"));
        Assert.Equal(float.PositiveInfinity, reloaded.GetFloat("inf"));
        Assert.Equal("{\"posX\":1.5}", reloaded.GetString("gameData"));
        Assert.Equal("now text", reloaded.GetString("replaced"));
        // The key now holds text, so asking for an int gives the default 7 and not the old 1.
        Assert.Equal(7, reloaded.GetInt("replaced", 7));
        Assert.Equal(-1, reloaded.GetInt("absent", -1));
    }

    [Fact]
    public void Delete_all_and_delete_key_are_saved_too()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        var store = new FilePreferenceStore(path);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();
        store.DeleteKey("a");
        store.Save();
        // A new store for each check, because the one that deleted the key would answer from
        // memory.
        Assert.False(new FilePreferenceStore(path).HasKey("a"));
        Assert.True(new FilePreferenceStore(path).HasKey("b"));

        store.DeleteAll();
        store.Save();
        Assert.False(new FilePreferenceStore(path).HasKey("b"));
    }

    [Fact]
    public void Save_keeps_the_previous_version_as_backup_and_files_are_owner_only()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        var store = new FilePreferenceStore(path);
        store.SetInt("v", 1);
        store.Save();
        store.SetInt("v", 2);
        store.Save();

        Assert.Equal(2, new FilePreferenceStore(path).GetInt("v"));
        // The second save wrote 2, so the backup must hold the 1 of the save before. It is parsed
        // directly, as a store opened on the main path would answer 2.
        Assert.Equal(1, PreferenceFileFormat.Read(File.ReadAllBytes(store.BackupPath)).GetInt("v", 0));
        Assert.False(File.Exists(path + ".tmp"));
        if (!OperatingSystem.IsWindows())
        {
            // Read and write for the owner and nothing for group or others. Windows has no such
            // modes, and GetUnixFileMode throws there.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(store.BackupPath));
        }
    }

    /// <summary>
    /// The cases are JSON cut off midway, text that is no JSON, an empty file, a version the reader
    /// does not accept, and a section that is an array where an object belongs.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":1,\"ints\":{\"v\":")]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("{\"version\":99}")]
    [InlineData("{\"version\":1,\"ints\":[1]}")]
    public void A_damaged_file_is_moved_aside_logged_and_the_backup_used(string damaged)
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        var store = new FilePreferenceStore(path);
        store.SetInt("v", 1);
        store.Save();
        store.SetInt("v", 2);
        store.Save();
        // Only the main file is overwritten. The backup still holds 1 while the main file held 2,
        // so reading 1 below proves which copy was used.
        File.WriteAllText(path, damaged);

        using var log = new LogCapture(LogLevel.Debug);
        {
            var recovered = new FilePreferenceStore(path, new FakeTimeProvider(Now));
            Assert.Equal(1, recovered.GetInt("v"));
        }

        var aside = dir.File("prefs.json.damaged-20260304-050607-000");
        Assert.True(File.Exists(aside), "the damaged file is kept beside the store");
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Contains(log.Messages(LogLevel.Debug), l => l.Contains("damaged", StringComparison.Ordinal) && l.Contains(aside, StringComparison.Ordinal));
    }

    [Fact]
    public void Links_in_the_place_of_the_file_and_its_temporary_copies_are_never_read_or_written_through()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        var store = new FilePreferenceStore(path);
        store.SetInt("v", 1);
        store.Save();
        store.SetInt("v", 2);
        store.Save();
        // A valid save with its own value, 9: a load that followed the link would succeed and show
        // 9 instead of the backup's 1.
        var outsideSave = new FilePreferenceStore(dir.File("outside.json"));
        outsideSave.SetInt("v", 9);
        outsideSave.Save();
        File.Delete(path);
        File.CreateSymbolicLink(path, dir.File("outside.json"));
        var outsideBytes = File.ReadAllBytes(dir.File("outside.json"));

        var loaded = new FilePreferenceStore(path, new FakeTimeProvider(Now));
        var loadedValue = loaded.GetInt("v");
        // The names of the temporary copies for the main file and for the backup. Each becomes a
        // link to an existing file, so a write through it would change the text "outside" checked
        // at the end.
        var planted = new[] { path + ".tmp", path + ".bak.tmp" };
        foreach (var temporary in planted)
        {
            File.WriteAllText(temporary + "-target", "outside");
            File.CreateSymbolicLink(temporary, temporary + "-target");
        }

        loaded.SetInt("v", 5);
        loaded.Save();

        Assert.Equal(1, loadedValue);
        // LinkTarget is null for an ordinary file, so the save has put a real file where the link
        // was.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal(5, new FilePreferenceStore(path).GetInt("v"));
        Assert.Equal(outsideBytes, File.ReadAllBytes(dir.File("outside.json")));
        Assert.All(planted, temporary => Assert.Equal("outside", File.ReadAllText(temporary + "-target")));
        // The link itself was moved aside, still pointing at its target; the target was neither
        // moved nor copied.
        Assert.Equal(dir.File("outside.json"), new FileInfo(dir.File("prefs.json.damaged-20260304-050607-000")).LinkTarget);
    }

    [Fact]
    public void Damaged_file_without_backup_starts_empty_and_next_save_does_not_lose_the_damaged_copy()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        File.WriteAllText(path, "{broken");

        var store = new FilePreferenceStore(path, new FakeTimeProvider(Now));
        // With no backup to fall back on, the store starts empty instead of throwing.
        Assert.False(store.HasKey("v"));
        store.SetInt("v", 3);
        store.Save();

        Assert.Equal("{broken", File.ReadAllText(dir.File("prefs.json.damaged-20260304-050607-000")));
        Assert.Equal(3, new FilePreferenceStore(path).GetInt("v"));
    }

    [Fact]
    public void A_missing_directory_is_created_and_an_unwritable_one_is_logged_not_thrown()
    {
        using var dir = new TempDirectory();
        var nested = new FilePreferenceStore(Path.Combine(dir.Path, "a", "b", "prefs.json"));
        nested.SetInt("v", 1);
        nested.Save();
        Assert.Equal(1, new FilePreferenceStore(Path.Combine(dir.Path, "a", "b", "prefs.json")).GetInt("v"));

        // An ordinary file stands where the path needs a folder. This fails for every user, while
        // a folder without write permission would not stop root.
        var blocker = dir.File("file-not-dir");
        File.WriteAllText(blocker, "x");
        var impossible = new FilePreferenceStore(Path.Combine(blocker, "prefs.json"));
        impossible.SetInt("v", 1);
        using (var log = new LogCapture(LogLevel.Error))
        {
            impossible.Save();
            Assert.Single(log.Messages(LogLevel.Error));
        }

        // The failed save leaves the value in memory, so the game can go on and a later save can
        // still write it.
        Assert.Equal(1, impossible.GetInt("v"));
    }

    [Fact]
    public void A_killed_writer_leaves_the_old_or_the_new_file_never_a_torn_one()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        // The seed gives the first round a complete file whose payload already matches its
        // counter.
        var seed = new FilePreferenceStore(path);
        seed.SetInt("counter", 0);
        seed.SetString("payload", PreferenceWriterProcess.Payload(0));
        seed.Save();

        var random = new Random(2026);
        var lastCounter = 0;
        for (var round = 0; round < 6; round++)
        {
            using var writer = PreferenceWriterProcess.Start(path);
            // The writer has reported this save as done, so it must survive the kill. Later saves
            // may follow before the kill: after a report of 7 the file may hold 7 or more, but not
            // 6.
            var completed = PreferenceWriterProcess.WaitForSave(writer);

            // Killed at a random moment after a known save: most often in the middle of a later one.
            Thread.Sleep(random.Next(0, 120));
            writer.Kill(entireProcessTree: true);
            // Kill only asks for the end; waiting for the exit makes sure that nothing writes
            // while the file is read.
            writer.WaitForExit();

            // The main file itself must parse (no fallback to the backup) and be self-consistent.
            var onDisk = PreferenceFileFormat.Read(File.ReadAllBytes(path));
            var counter = onDisk.GetInt("counter", -1);
            Assert.True(counter >= completed, $"round {round}: the save of {completed} was reported but the file holds {counter}");
            Assert.True(counter >= lastCounter, $"round {round}: counter went back from {lastCounter} to {counter}");
            // The payload is computed from the counter, so a file mixed from two saves would parse
            // and still fail here.
            Assert.Equal(PreferenceWriterProcess.Payload(counter), onDisk.GetString("payload", ""));
            // A store that finds its file damaged moves it aside, so such a file would betray a
            // torn save met by a writer in a later round.
            Assert.Empty(Directory.GetFiles(dir.Path, "*.damaged-*"));
            lastCounter = counter;
        }

    }

    [Theory]
    [InlineData("prefs.json")]
    [InlineData("prefs.json.bak")]
    public void From_the_first_save_on_every_damaged_byte_of_one_copy_keeps_the_progress(string damagedCopy)
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        var first = new FilePreferenceStore(path);
        first.SetInt("stage", 4);
        first.SetString("gameData", "{\"posX\":1.5}");
        first.Save();
        var good = File.ReadAllBytes(path);

        // Each byte in turn replaced, whether that breaks the JSON or leaves it valid with another key or value.
        for (var at = 0; at < good.Length; at++)
        {
            var damaged = (byte[])good.Clone();
            // The new byte always differs from the old one: '7' becomes '8', and everything else
            // becomes '7'. The 4 of "stage" turns into a 7, for example, which is still valid
            // JSON, so parsing alone cannot notice it.
            damaged[at] = damaged[at] == (byte)'7' ? (byte)'8' : (byte)'7';
            // Both copies are made good again on each pass, so exactly one byte of one copy is
            // wrong and the other copy can supply the progress.
            File.WriteAllBytes(path, good);
            File.WriteAllBytes(path + ".bak", good);
            File.WriteAllBytes(dir.File(damagedCopy), damaged);

            var reloaded = new FilePreferenceStore(path);
            Assert.True(
                reloaded.GetInt("stage") == 4 && reloaded.GetString("gameData") == "{\"posX\":1.5}",
                $"byte {at} of {damagedCopy} damaged changed or lost the progress");
            // One usable copy is enough for nothing to count as lost.
            Assert.Null(reloaded.LostFileKeptAt);
        }
    }

    /// <summary>
    /// A file without a checksum is accepted as it is; treating the missing checksum as damage
    /// would move aside the player's older save.
    /// </summary>
    [Fact]
    public void A_file_written_before_the_checksum_existed_is_still_read()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        File.WriteAllText(path, "{\"version\":1,\"ints\":{\"stage\":4},\"strings\":{\"gameData\":\"{}\"}}");

        var store = new FilePreferenceStore(path);

        Assert.Equal(4, store.GetInt("stage"));
        Assert.Empty(Directory.GetFiles(dir.Path, "*.damaged-*"));
    }

    [Theory]
    [InlineData("ints", "\"text\"")]
    [InlineData("ints", "2.5")]
    [InlineData("floats", "true")]
    [InlineData("floats", "\"1.5\"")]
    [InlineData("strings", "null")]
    [InlineData("strings", "7")]
    public void A_value_of_the_wrong_kind_costs_only_its_key_even_in_both_copies(string section, string value)
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        // The bad entry goes in front of the good ones in its section: "ints" with 2.5 becomes
        // {"bad":2.5,"stage":4}. The reader must skip it and still reach the key behind it.
        var content = "{\"version\":1,\"ints\":{\"stage\":4},\"floats\":{\"alpha\":0.5},\"strings\":{\"gameData\":\"{}\"}}"
            .Replace("\"" + section + "\":{", "\"" + section + "\":{\"bad\":" + value + ",", StringComparison.Ordinal);
        File.WriteAllText(path, content);
        // The backup has the same bad entry, so falling back to it could not repair the value.
        File.WriteAllText(path + ".bak", content);

        using var log = new LogCapture(LogLevel.Debug);
        var store = new FilePreferenceStore(path);

        Assert.Equal((4, 0.5f, "{}"), (store.GetInt("stage"), store.GetFloat("alpha"), store.GetString("gameData")));
        Assert.False(store.HasKey("bad"));
        Assert.Contains(log.Messages(LogLevel.Warning), line => line.Contains("\"bad\"", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(dir.Path, "*.damaged-*"));
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_is_read_as_utf8()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        var first = new FilePreferenceStore(path);
        first.SetString("name", "Œuf");
        first.Save();
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(path)]);
        // The backup gets the mark too, so a reader that rejects it cannot pass by using a clean
        // backup.
        File.WriteAllBytes(path + ".bak", File.ReadAllBytes(path));

        var store = new FilePreferenceStore(path);

        Assert.Equal("Œuf", store.GetString("name"));
        Assert.Empty(Directory.GetFiles(dir.Path, "*.damaged-*"));
    }

    [Fact]
    public void When_neither_copy_matches_its_checksum_the_one_that_still_reads_is_used_and_kept_aside()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        var first = new FilePreferenceStore(path);
        first.SetInt("stage", 4);
        first.SetFloat("CellController_Data-Mat_1", 0.5f);
        first.Save();
        // The edit leaves valid JSON, but the content no longer fits its checksum and the float
        // has become a boolean. That costs this one key, while "stage" stays readable.
        var edited = File.ReadAllText(path).Replace("0.5", "true", StringComparison.Ordinal);
        File.WriteAllText(path, edited);
        File.WriteAllText(path + ".bak", edited);

        var store = new FilePreferenceStore(path, new FakeTimeProvider(Now));

        Assert.Equal(4, store.GetInt("stage"));
        Assert.False(store.HasKey("CellController_Data-Mat_1"));
        // The file was kept aside, yet its values were used, so the store does not report a lost
        // file.
        Assert.Null(store.LostFileKeptAt);
        Assert.Equal(edited, File.ReadAllText(dir.File("prefs.json.damaged-20260304-050607-000")));
    }

    [Fact]
    public void A_start_that_could_use_neither_copy_says_where_the_damaged_file_was_kept()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        File.WriteAllText(path, "{broken");
        File.WriteAllText(path + ".bak", "{broken too");

        var store = new FilePreferenceStore(path, new FakeTimeProvider(Now));

        // Both copies fail, and the path reported is that of the main file's copy, as its text
        // "{broken" shows next.
        Assert.Equal(dir.File("prefs.json.damaged-20260304-050607-000"), store.LostFileKeptAt);
        Assert.Equal("{broken", File.ReadAllText(store.LostFileKeptAt!));
        // A first start has no file at all, which is not a loss.
        Assert.Null(new FilePreferenceStore(dir.File("fresh.json")).LostFileKeptAt);
    }

    [Fact]
    public void A_failed_save_is_reported_until_a_save_succeeds_again()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        var store = new FilePreferenceStore(path);
        store.SetInt("v", 1);
        store.Save();
        Assert.False(store.LastSaveFailed);

        // The file replaced by a folder: the rename over it fails, the values stay in memory.
        File.Delete(path);
        Directory.CreateDirectory(path);
        store.SetInt("v", 2);
        store.Save();
        Assert.True(store.LastSaveFailed);
        // The failed save must also remove its temporary copy.
        Assert.False(File.Exists(path + ".tmp"));

        Directory.Delete(path);
        // Nothing is set between the failed save and this one: the store has to write the 2 it
        // kept in memory, even though no value has changed since.
        store.Save();
        Assert.False(store.LastSaveFailed);
        Assert.Equal(2, new FilePreferenceStore(path).GetInt("v"));
    }
}
