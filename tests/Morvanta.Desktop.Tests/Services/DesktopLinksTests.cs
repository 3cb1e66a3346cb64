/*
 * Checks which process each platform would start for an address or a folder, what is refused, and
 * how the result is reported. DesktopUrlOpener takes the starting function and the platform as
 * arguments, so most tests record the start request and launch nothing; one runs a real shell
 * script to supply an exit status. The clipboard test works the same way, with a list in place of
 * the system clipboard.
 */
using Morvanta.Testing;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Morvanta.Desktop.Services;
using Morvanta.Platform;

namespace Morvanta.Desktop.Tests.Services;

public sealed class DesktopLinksTests
{
    [Theory]
    [InlineData("LINUX", "xdg-open")]
    [InlineData("OSX", "open")]
    public void On_unix_the_address_is_the_single_argument_of_the_opener_started_without_a_shell(string os, string opener)
    {
        var started = new List<ProcessStartInfo>();
        // Recording the request and returning null means that no program runs and there is no
        // process to wait for.
        var urls = new DesktopUrlOpener(info => { started.Add(info); return null; }, OSPlatform.Create(os));

        // The characters & and $(...) would be acted on by a shell. The returned task is not
        // awaited, so the start has to happen before Open first yields.
        urls.Open("https://morvanta.example/help?q=a&b=$(reboot)");

        var info = Assert.Single(started);
        Assert.Equal(opener, info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal(["https://morvanta.example/help?q=a&b=$(reboot)"], info.ArgumentList);
        // ArgumentList passes each entry whole, whereas Arguments is one string that gets split;
        // .NET refuses a start that has both set.
        Assert.Empty(info.Arguments);
    }

    [Fact]
    public void On_windows_the_shell_default_handler_gets_the_checked_address()
    {
        // Only builds the request, so nothing opens. With UseShellExecute the address itself is
        // the FileName, and Windows picks the program registered for it.
        var info = DesktopUrlOpener.StartInfo("mailto:support@morvanta.example?subject=Hi", OSPlatform.Windows);

        Assert.True(info.UseShellExecute);
        Assert.Equal("mailto:support@morvanta.example?subject=Hi", info.FileName);
    }

    /// <summary>
    /// A local file, a word the opener would take as an option, and a script scheme: none may reach
    /// the starting function.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("--version")]
    [InlineData("javascript:alert(1)")]
    public void An_address_that_is_not_web_or_mail_starts_nothing(string address)
    {
        var started = 0;
        var urls = new DesktopUrlOpener(_ => { started++; return null; }, OSPlatform.Linux);

        urls.Open(address);

        Assert.Equal(0, started);
    }

    /// <summary>The data folder goes to the platform's file manager as one argument, whatever characters its path holds.</summary>
    [Theory]
    [InlineData("LINUX", "xdg-open")]
    [InlineData("OSX", "open")]
    [InlineData("WINDOWS", "explorer.exe")]
    public async Task A_folder_is_the_single_argument_of_the_file_manager_started_without_a_shell(string os, string opener)
    {
        // The blanks, $(...) and semicolon in the name would split or run if the path passed
        // through a shell or a joined argument string.
        string folder = Directory.CreateTempSubdirectory("a b $(reboot); ").FullName;
        try
        {
            var started = new List<ProcessStartInfo>();
            var urls = new DesktopUrlOpener(info => { started.Add(info); return null; }, OSPlatform.Create(os));

            // The starting function returned null, so there is no exit status to read, and that
            // counts as opened.
            Assert.Equal(UrlOpenOutcome.Opened, await urls.OpenFolder(folder));

            var info = Assert.Single(started);
            Assert.Equal(opener, info.FileName);
            Assert.False(info.UseShellExecute);
            Assert.Equal([folder], info.ArgumentList);
            Assert.Empty(info.Arguments);
        }
        finally
        {
            Directory.Delete(folder);
        }
    }

    /// <summary>
    /// An empty path, a relative one, one that does not exist, a file rather than a folder, and a
    /// web address. Where /etc/hostname is absent it is refused as not existing.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("relative/folder")]
    [InlineData("/no/such/folder/anywhere")]
    [InlineData("/etc/hostname")]
    [InlineData("https://morvanta.example/")]
    public async Task Anything_but_an_existing_folders_full_path_starts_no_file_manager(string path)
    {
        var started = 0;
        var urls = new DesktopUrlOpener(_ => { started++; return null; }, OSPlatform.Linux);

        Assert.Equal(UrlOpenOutcome.Refused, await urls.OpenFolder(path));
        Assert.Equal(0, started);
    }

    [Fact]
    public async Task A_missing_opener_is_logged_not_thrown_and_reported_failed()
    {
        // Process.Start throws this exception when the program cannot be found.
        var urls = new DesktopUrlOpener(_ => throw new System.ComponentModel.Win32Exception(2, "No such file or directory"), OSPlatform.Linux);
        // Created before the call so that it catches what the call logs.
        using var log = new LogCapture();

        Assert.Equal(UrlOpenOutcome.Failed, await urls.Open("https://morvanta.example/privacy"));
        Assert.True(log.Contains("https://morvanta.example/privacy"), "the address that could not be opened is logged");
    }

    [Theory]
    [InlineData("exit 0", UrlOpenOutcome.Opened)]
    [InlineData("exit 3", UrlOpenOutcome.Failed)]
    [InlineData("exit 4", UrlOpenOutcome.Failed)]
    public async Task The_opener_s_exit_status_tells_whether_the_address_was_opened(string script, UrlOpenOutcome expected)
    {
        // xdg-open exits 3 when no program takes the address, 4 when the one it started failed.
        var urls = new DesktopUrlOpener(_ => Process.Start("sh", ["-c", script]), OSPlatform.Linux);

        Assert.Equal(expected, await urls.Open("https://morvanta.example/privacy"));
    }

    [Fact]
    public void Sharing_puts_the_text_on_the_clipboard_and_fails_cleanly_without_a_window()
    {
        var clipboard = new List<string>();
        // Both shares write to the same list, so the single entry at the end shows that the one
        // without a window copied nothing.
        var open = new DesktopClipboardShare(() => true, clipboard.Add);
        var closed = new DesktopClipboardShare(() => false, clipboard.Add);

        Assert.Equal(ShareOutcome.CopiedToClipboard, open.Share("Play Morvanta\nhttps://store.morvanta.example/", "Morvanta", "Share on"));
        Assert.Equal(ShareOutcome.Failed, closed.Share("lost", "Morvanta", "Share on"));
        Assert.Equal(["Play Morvanta\nhttps://store.morvanta.example/"], clipboard);
    }
}
