/*
 * Starts the unpacked game and its install.sh as child processes and judges them by exit code,
 * output and the files they leave. Run gives the game a PATH of one prepared folder and no DOTNET
 * variables, while Install gives the script a temporary home. The two fixtures, a virtual display
 * and the unpacked release, are shared by the tests; the folders a test writes to are its own. The
 * launcher tests list the home with Tree before and after, so a stray or missing path shows.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Morvanta.Controls;
using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Services;
using Morvanta.Desktop.Tests.Support;
using Morvanta.Engine.Hosting;

namespace Morvanta.Desktop.Tests.Release;

/// <summary>The published Linux build as a player has it: unpacked from its archive and started without the SDK.</summary>
public sealed class ReleaseArchiveTests(VirtualDisplay display, ReleaseArchive release) : IClassFixture<VirtualDisplay>, IClassFixture<ReleaseArchive>
{
    [ReleaseFact(NeedsDisplay = true)]
    public async Task The_unpacked_game_plays_from_any_working_directory_without_dotnet()
    {
        using var elsewhere = new TemporaryDirectory();
        using var tools = new TemporaryDirectory();
        // The folder is the game's whole PATH: it holds a link to fc-match, if this machine has
        // one, and nothing else.
        var path = PathWithout("dotnet", tools.Path, "fc-match");

        // Neither directory holds the game's files, so an asset looked up relative to the working
        // directory would not be found.
        foreach (var workingDirectory in new[] { "/", elsewhere.Path })
        {
            using var data = new TemporaryDirectory();
            var shot = data.File("shot.png");

            var run = await Run(path, workingDirectory, "--data-dir", data.Path, "--frames", "300", "--fps", "30", "--screenshot", shot);

            Assert.True(run.ExitCode == 0, $"from {workingDirectory}: exit {run.ExitCode}: {run.Error}");
            FinishedRun.AssertSavedAndShowsHud(data.Path, shot);
            var log = File.ReadAllLines(data.File(DesktopLog.FileName));
            Assert.Contains($"Morvanta {BuildVersion.Text} (linux-x64) starting", log[0], StringComparison.Ordinal);
            Assert.DoesNotContain(log, line => line.Contains("[error]", StringComparison.Ordinal));
            Assert.Contains(log, line => line.EndsWith("code: native, compiled ahead of time", StringComparison.Ordinal));
            // The version is checked in the metrics journal as well as in the log; a journal
            // without a start event gives null and fails here.
            Assert.Equal(BuildVersion.Text, StartVersion(data.File(DesktopGameMetrics.FileName)));
        }
    }

    [ReleaseFact]
    public async Task The_game_reports_the_version_its_archive_is_named_with()
    {
        using var tools = new TemporaryDirectory();
        // No tool is kept, so the PATH folder is empty.
        var run = await Run(PathWithout("dotnet", tools.Path), "/", "--version");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(BuildVersion.Text, run.Output.Trim());
    }

    [ReleaseFact]
    public async Task The_launcher_install_points_at_the_unpacked_game_and_uninstall_removes_exactly_it()
    {
        using var home = new TemporaryDirectory();
        var share = Path.Combine(home.Path, ".local", "share");
        // This icon lies in a folder the install also writes to, so an uninstall that removed
        // whole folders would take it along and be caught.
        var ownIcon = Path.Combine(share, "icons", "hicolor", "48x48", "apps", "other.png");
        Directory.CreateDirectory(Path.GetDirectoryName(ownIcon)!);
        File.WriteAllText(ownIcon, "another program's icon");
        File.WriteAllText(Path.Combine(share, "notes.txt"), "kept");
        var before = Tree(home.Path);

        var installed = await Install(home.Path);
        // The entry and the icons are read now because the uninstall below removes them.
        var entry = File.ReadAllLines(Path.Combine(share, "applications", "morvanta.desktop"));
        var iconWidths = IconSizes
            .Select(size => PngImage.Load(Path.Combine(share, "icons", "hicolor", $"{size}x{size}", "apps", "morvanta.png")).Width)
            .ToArray();
        var afterInstall = Tree(home.Path);
        var uninstalled = await Install(home.Path, "--uninstall");

        Assert.True(installed.ExitCode == 0, installed.Error);
        // Exec holds a quoted, escaped command and has to be decoded first; TryExec is a bare path
        // and is compared as it stands.
        Assert.Equal(release.Executable, ExecPath(Value(entry, "Exec")));
        Assert.Equal(release.Executable, Value(entry, "TryExec"));
        Assert.Equal("morvanta", Value(entry, "Icon"));
        Assert.Equal(IconSizes, iconWidths);
        Assert.Equal("another program's icon", File.ReadAllText(ownIcon));
        Assert.True(uninstalled.ExitCode == 0, uninstalled.Error);
        Assert.True(afterInstall.Count > before.Count, "the install added nothing");
        // Tree lists folders too, so the applications folder, which was not there before, must be
        // gone as well. It does not see file contents, which is why the other program's icon is
        // read separately above.
        Assert.Equal(before, Tree(home.Path));
    }

    [ReleaseFact]
    public async Task The_install_leaves_a_launcher_it_did_not_write_alone_and_uninstall_keeps_one_changed_since()
    {
        using var home = new TemporaryDirectory();
        var entryPath = Path.Combine(home.Path, ".local", "share", "applications", "morvanta.desktop");
        Directory.CreateDirectory(Path.GetDirectoryName(entryPath)!);
        // A launcher at the very path the install writes to, but with content the install did not
        // produce.
        File.WriteAllText(entryPath, "[Desktop Entry]\nName=My own Morvanta\n");
        var before = Tree(home.Path);

        var refused = await Install(home.Path);

        Assert.NotEqual(0, refused.ExitCode);
        Assert.Contains(entryPath, refused.Error, StringComparison.Ordinal);
        Assert.Equal("[Desktop Entry]\nName=My own Morvanta\n", File.ReadAllText(entryPath));
        // A refused install must stop before it adds anything: icons copied ahead of the check
        // would show up here.
        Assert.Equal(before, Tree(home.Path));

        // With the foreign entry gone the install succeeds, and the appended line then makes its
        // own entry differ from what it wrote.
        File.Delete(entryPath);
        Assert.Equal(0, (await Install(home.Path)).ExitCode);
        File.AppendAllText(entryPath, "Comment=edited by the player\n");
        var edited = File.ReadAllText(entryPath);
        var uninstalled = await Install(home.Path, "--uninstall");

        Assert.Equal(0, uninstalled.ExitCode);
        Assert.Equal(edited, File.ReadAllText(entryPath));
        // One size stands for the rest: keeping the edited entry must not keep the untouched
        // icons.
        Assert.False(File.Exists(Path.Combine(home.Path, ".local", "share", "icons", "hicolor", "48x48", "apps", "morvanta.png")), "the unchanged icons go");
    }

    [ReleaseFact]
    public void The_archive_holds_the_players_readme_and_the_licence()
    {
        var readme = File.ReadAllText(Path.Combine(release.Folder, "README.txt"));
        var licence = File.ReadAllText(Path.Combine(release.Folder, "LICENSE"));

        Assert.All(
            ["./install.sh --uninstall", "~/.local/share/morvanta", "%APPDATA%\\Morvanta", "~/Library/Application Support/Morvanta", "--data-dir"],
            text => Assert.Contains(text, readme, StringComparison.Ordinal));
        // Each control needs a README line of its own with its default keys, then its label. Both
        // are escaped because they may hold regex characters, and \s+ leaves the column padding
        // free. In .NET $ matches before \n but not before \r\n, so the README needs plain \n line
        // ends.
        Assert.All(ControlTable.Rows, row =>
            Assert.Matches($@"(?m)^\s+{Regex.Escape(row.KeysText(row.Default))}\s+{Regex.Escape(row.Label)}$", readme));
        Assert.StartsWith("MIT License", licence, StringComparison.Ordinal);
        Assert.Contains("The Morvanta developers", licence, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each size names a folder and is also the width its PNG must have: 48 stands for
    /// 48x48/apps/morvanta.png, 48 pixels wide.
    /// </summary>
    private static readonly int[] IconSizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>
    /// Runs the game with the given PATH on the virtual display. The environment starts as a copy
    /// of the test's own, so the changes reach only the child process.
    /// </summary>
    private Task<GameRun> Run(string path, string workingDirectory, params string[] arguments)
    {
        var start = Start(release.Executable, workingDirectory, arguments);
        start.Environment["PATH"] = path;
        start.Environment["DISPLAY"] = display.Display;
        // Variables such as DOTNET_ROOT could lead the game to an installed runtime and hide that
        // it needs one. ToList copies the names first, since the loop removes from the collection
        // it would otherwise be reading.
        foreach (var name in start.Environment.Keys.Where(k => k.StartsWith("DOTNET", StringComparison.Ordinal)).ToList())
        {
            start.Environment.Remove(name);
        }

        return GameExecutable.RunAsync(start, _ => Task.CompletedTask);
    }

    /// <summary>
    /// Runs install.sh against a temporary home, so the real user's launcher is not touched.
    /// XDG_DATA_HOME is removed because, where set, it takes the place of ~/.local/share. Unlike in
    /// Run, PATH stays the test's own.
    /// </summary>
    private Task<GameRun> Install(string home, params string[] arguments)
    {
        var start = Start(Path.Combine(release.Folder, "install.sh"), "/", arguments);
        start.Environment["HOME"] = home;
        start.Environment.Remove("XDG_DATA_HOME");
        return GameExecutable.RunAsync(start, _ => Task.CompletedTask);
    }

    /// <summary>
    /// UseShellExecute must be off for the output to be redirected and for the callers to change
    /// the environment.
    /// </summary>
    private static ProcessStartInfo Start(string file, string workingDirectory, string[] arguments)
    {
        var start = new ProcessStartInfo(file)
        {
            WorkingDirectory = workingDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            // ArgumentList passes each argument on whole, so a path with spaces needs no quoting
            // here.
            start.ArgumentList.Add(argument);
        }

        return start;
    }

    /// <summary>A PATH of <paramref name="folder"/> holding links to <paramref name="keep"/> only; checks <paramref name="banned"/> is not among them.</summary>
    private static string PathWithout(string banned, string folder, params string[] keep)
    {
        foreach (var tool in keep)
        {
            // Takes the first match in PATH order, as a shell would. A tool found nowhere is
            // skipped without failing the test.
            var found = (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':')
                .Select(dir => Path.Combine(dir, tool)).FirstOrDefault(File.Exists);
            if (found is not null && !File.Exists(Path.Combine(folder, tool)))
            {
                File.CreateSymbolicLink(Path.Combine(folder, tool), found);
            }
        }

        Assert.False(File.Exists(Path.Combine(folder, banned)), $"{banned} is on the test's PATH");
        return folder;
    }

    /// <summary>
    /// Reads the journal as one JSON object per line and returns the version of the first
    /// sdk_initialized event, or null if there is none.
    /// </summary>
    private static string? StartVersion(string journal) =>
        File.ReadLines(journal)
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("event").GetString() == "sdk_initialized")
            .Select(e => e.GetProperty("parameters").GetProperty("version").GetString())
            .FirstOrDefault();

    /// <summary>
    /// Single makes a missing or repeated key fail the test. Matching from the line's start keeps
    /// Exec apart from TryExec; for Icon=morvanta the value begins at index 5.
    /// </summary>
    private static string Value(string[] entry, string key) =>
        entry.Single(line => line.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..];

    /// <summary>
    /// The program an Exec value starts, read as a launcher reads it: the value's own escapes, then the quoted
    /// argument's, then the doubled percent sign.
    /// </summary>
    private static string ExecPath(string exec)
    {
        // The order matters. From "/a\\$b%%c" the first pass makes "/a\$b%%c", the second, without
        // the quotes, /a$b%%c, and the last step /a$b%c.
        var value = Unescaped(exec);
        Assert.True(value.Length > 1 && value[0] == '"' && value[^1] == '"', $"Exec is not one quoted argument: {exec}");
        return Unescaped(value[1..^1]).Replace("%%", "%", StringComparison.Ordinal);
    }

    private static string Unescaped(string text)
    {
        var plain = new StringBuilder();
        for (var i = 0; i < text.Length; i++)
        {
            // The ++i steps past the escaped character, so the second backslash of a pair does not
            // start another escape. A lone backslash at the end is kept.
            plain.Append(text[i] == '\\' && i + 1 < text.Length ? text[++i] : text[i]);
        }

        return plain.ToString();
    }

    /// <summary>
    /// Full paths of files and folders, without their contents. They are sorted because the file
    /// system promises no order and the lists are compared item by item.
    /// </summary>
    private static List<string> Tree(string root) =>
        Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();
}
