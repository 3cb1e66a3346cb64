/*
 * Runs FilePreferenceStore and the game's start against a broken preferences.json in a temporary
 * folder. Each test writes two saves that differ in one setting, so that main file and backup can
 * be told apart, then overwrites one or both with bad content and opens a new store on the path.
 * The first test checks the values, log lines and moved files, the second the fresh start and the
 * popup. Log lines are part of the result, so the capture starts before the store is opened.
 */
using Morvanta.Testing;
using System.Text;
using Morvanta.Engine.Storage;
using Morvanta.Screens;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Robustness;

/// <summary>
/// The preference file itself damaged on disk (its backup holds the save before): the store moves it aside with a
/// log line, the game boots to the HUD on the backup's keys, and the next save writes a good file again.
/// </summary>
public sealed class DamagedPreferenceFileTests : IDisposable
{
    private const string ChangedKey = "Sound";

    /// <summary>
    /// xUnit creates a new instance for each case, so the counts of damaged files below see only
    /// that case's own folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("morvanta-damaged-").FullName;

    private string FilePath => Path.Combine(folder, "preferences.json");

    /// <summary>
    /// A property is read after the static fields are set, so it may stand above the dictionary it
    /// takes its keys from.
    /// </summary>
    public static TheoryData<string> Damages => [.. DamagedMain.Keys];

    /// <summary>
    /// Each function gets the bytes of the good main file and returns what replaces them. The
    /// version entry relies on the exact text "version": 1, space included; without a match nothing
    /// would be replaced and the case would fail for want of damage.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[], byte[]>> DamagedMain = new()
    {
        ["cut in half"] = bytes => bytes[..(bytes.Length / 2)],
        ["empty"] = _ => [],
        ["white space only"] = _ => "   \n\t"u8.ToArray(),
        ["not JSON"] = _ => "##"u8.ToArray(),
        ["a JSON array"] = _ => "[1,2,3]"u8.ToArray(),
        ["the JSON literal null"] = _ => "null"u8.ToArray(),
        ["an unknown version"] = bytes => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(bytes).Replace("\"version\": 1", "\"version\": 99", StringComparison.Ordinal)),
        ["random bytes"] = _ => RandomBytes(4096),
        ["a byte order mark and half a file"] = bytes => [0xEF, 0xBB, 0xBF, .. bytes[..(bytes.Length / 3)]],
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_moved_aside_and_the_game_boots_on_the_backup(string damage)
    {
        var backup = WriteTwoSaves();
        File.WriteAllBytes(FilePath, DamagedMain[damage](File.ReadAllBytes(FilePath)));

        using var log = new LogCapture();
        var store = new FilePreferenceStore(FilePath);
        // The two saves differ in Sound, so a match on that key as well proves the values come
        // from the backup.
        foreach (var (key, value) in backup.Values)
        {
            Assert.Equal(value, StoredValue.Read(store, key));
        }

        Assert.Contains(log.Lines, line => line.Contains("is damaged", StringComparison.Ordinal));
        Assert.Contains(log.Lines, line => line.Contains("restored from the backup", StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(folder, "preferences.json.damaged-*"));

        GameHarness.StartPlayable(store).Host.Quit();
        var reread = new FilePreferenceStore(FilePath);
        Assert.True(reread.HasKey("gameData"));
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("Error", StringComparison.Ordinal) && !line.Contains("is damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void With_the_backup_damaged_too_the_game_starts_fresh_and_says_so()
    {
        WriteTwoSaves();
        File.WriteAllText(FilePath, "{\"version\":1,\"ints\":");
        File.WriteAllText(FilePath + ".bak", "##");

        using var log = new LogCapture();
        var harness = GameHarness.StartPlayable(new FilePreferenceStore(FilePath));
        Assert.Contains(log.Lines, line => line.Contains("start empty", StringComparison.Ordinal));
        // The wider pattern also matches the moved backup, so 2 means both files were kept.
        Assert.Equal(2, Directory.GetFiles(folder, "preferences.json*.damaged-*").Length);
        Assert.Equal(10, harness.Database.gameData.userGems);

        // On screen: the player learns the save was lost and where the damaged file is kept; the next start says nothing.
        var popup = UIManager.GetScreen<PopupView>();
        Assert.True(popup.IsScreenActive());
        Assert.StartsWith("Your saved game was damaged", popup.detailText.Value, StringComparison.Ordinal);
        // Line breaks are removed first, because a path broken over several lines would not match
        // the folder.
        Assert.EndsWith(folder, popup.detailText.Value.Replace("\n", string.Empty, StringComparison.Ordinal), StringComparison.Ordinal);

        harness.Host.Quit();
        GameHarness.StartPlayable(new FilePreferenceStore(FilePath));
        Assert.False(UIManager.GetScreen<PopupView>().IsScreenActive());
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Writes a played game's store, then the same with one setting changed: the first is the backup.</summary>
    private StoreSnapshot WriteTwoSaves()
    {
        var played = PlayedGame.Save;
        var store = new FilePreferenceStore(FilePath);
        played.WriteTo(store);
        store.Save();
        // Turns 0 into 1 and 1 into 0, so the second save differs from the first.
        store.SetInt(ChangedKey, 1 - store.GetInt(ChangedKey));
        store.Save();
        return played;
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(20261223).NextBytes(bytes);
        return bytes;
    }
}
