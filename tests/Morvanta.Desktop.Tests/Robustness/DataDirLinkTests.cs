/*
 * Runs the real game once on the virtual display with links already waiting in its data dir. The
 * link targets lie in a sibling folder with known text and a known mode. After the run the test
 * looks at the targets first, then at what now stands under the game's names, then at the log.
 */
using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Services;
using Morvanta.Desktop.Tests.Support;

namespace Morvanta.Desktop.Tests.Robustness;

/// <summary>
/// Symbolic links planted in the data dir under the game's file names: the game starts, writes its own regular files
/// in their place and leaves what they point at as it was, content and mode.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DataDirLinkTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    /// <summary>
    /// Set explicitly on each target, since the mode of a new file depends on the umask; a change
    /// made through a link then shows as a difference.
    /// </summary>
    private static readonly UnixFileMode Readable =
        UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    [DisplayFact]
    public async Task Links_under_the_game_file_names_lead_nowhere_outside_the_data_dir()
    {
        using var folder = new TemporaryDirectory();
        var dataDir = Directory.CreateDirectory(folder.File("data")).FullName;
        var outside = Directory.CreateDirectory(folder.File("outside")).FullName;
        string[] linked =
        [
            DataDirectoryLock.FileName, DesktopSocialAppEvents.FileName, DesktopSettings.FileName,
            GameLoopSetup.PreferenceFileName, DesktopLog.FileName + ".1",
        ];
        foreach (var name in linked)
        {
            var target = Path.Combine(outside, name);
            File.WriteAllText(target, "outside " + name);
            File.SetUnixFileMode(target, Readable);
            File.CreateSymbolicLink(Path.Combine(dataDir, name), target);
        }

        // This link dangles, as its target is never created. It must not keep the game from
        // starting and ending normally.
        File.CreateSymbolicLink(Path.Combine(dataDir, "morvanta.old"), folder.File("nothing-here"));

        var run = await GameExecutable.RunAsync(display.Display, "--data-dir", dataDir, "--frames", "120", "--fps", "30");

        Assert.True(run.ExitCode == 0, run.Error);
        // The text reveals a write through the link, the mode a permission change through it.
        Assert.All(linked, name =>
        {
            var target = Path.Combine(outside, name);
            Assert.Equal("outside " + name, File.ReadAllText(target));
            Assert.Equal(Readable, File.GetUnixFileMode(target));
        });
        // The rotated log's name is left out here; for it only the target is checked. LinkTarget
        // is null only when the path is not itself a link, which Exists alone would not tell.
        foreach (var name in new[] { DataDirectoryLock.FileName, DesktopSocialAppEvents.FileName, DesktopSettings.FileName, GameLoopSetup.PreferenceFileName })
        {
            var own = new FileInfo(Path.Combine(dataDir, name));
            Assert.True(own.Exists && own.LinkTarget is null, $"{name} is not a regular file of the game's");
            Assert.Equal(PrivateFiles.FileMode, own.UnixFileMode);
        }

        var log = File.ReadAllText(Path.Combine(dataDir, DesktopLog.FileName));
        // The log must name the replaced link, and for the lock file also where it pointed.
        Assert.Contains($"{DataDirectoryLock.FileName} was a symbolic link to {Path.Combine(outside, DataDirectoryLock.FileName)}", log, StringComparison.Ordinal);
        Assert.Contains($"{DesktopSocialAppEvents.FileName} was a symbolic link", log, StringComparison.Ordinal);
    }
}
