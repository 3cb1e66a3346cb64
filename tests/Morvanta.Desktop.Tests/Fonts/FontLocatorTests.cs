/*
 * Checks the order in which FontLocator looks for the game's font: a file named in the settings,
 * then on Windows the system's own bold faces, then fontconfig. Fonts are tiny files in temporary
 * folders, and the platform and environment can be passed in, so the Windows rule is tested
 * anywhere. Where the search ends at fontconfig, SystemBoldSans asks the same tool independently
 * and supplies the expected answer, which is null on a machine without it.
 */
using System.Runtime.InteropServices;
using Morvanta.Desktop.Fonts;
using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Tests.Support;

namespace Morvanta.Desktop.Tests.Fonts;

public sealed class FontLocatorTests
{
    [Fact]
    public void A_font_file_named_in_the_settings_wins_over_the_system_font()
    {
        using var folder = new TemporaryDirectory();
        var file = folder.File("custom.ttf");
        // Four bytes are enough here, as the test needs a file that exists and not a font that can
        // be drawn.
        File.WriteAllBytes(file, [0, 1, 0, 0]);
        using var log = DesktopLog.ConsoleOnly(TextWriter.Null);

        Assert.Equal(file, FontLocator.Find(file, log));
    }

    [Fact]
    public void A_missing_settings_font_is_reported_and_the_system_font_is_used_instead()
    {
        using var folder = new TemporaryDirectory();
        var console = new StringWriter();
        using var log = DesktopLog.ConsoleOnly(console);

        var found = FontLocator.Find(folder.File("gone.ttf"), log);

        // The fallback must not be silent: the warning has to name the missing file so that the
        // player can correct the setting.
        Assert.Contains("gone.ttf", console.ToString(), StringComparison.Ordinal);
        Assert.Equal(SystemBoldSans(), found);
    }

    /// <summary>
    /// Installed files and the one to be chosen. With both present segoeuib.ttf wins over
    /// arialbd.ttf; with none, null stands for fontconfig's answer.
    /// </summary>
    [Theory]
    [InlineData(new[] { "segoeuib.ttf", "arialbd.ttf" }, "segoeuib.ttf")]
    [InlineData(new[] { "arialbd.ttf" }, "arialbd.ttf")]
    [InlineData(new string[0], null)]
    public void Windows_takes_its_own_bold_sans_serif_before_asking_fontconfig(string[] installed, string? chosen)
    {
        using var windows = new TemporaryDirectory();
        var fonts = Directory.CreateDirectory(Path.Combine(windows.Path, "Fonts")).FullName;
        foreach (var font in installed)
        {
            File.WriteAllBytes(Path.Combine(fonts, font), [0, 1, 0, 0]);
        }

        using var log = DesktopLog.ConsoleOnly(TextWriter.Null);

        // The null settings font skips the first step, and WINDIR points at the temporary folder,
        // so fonts installed on the real system play no part.
        var found = FontLocator.Find(null, log, OSPlatform.Windows, name => name == "WINDIR" ? windows.Path : null);

        Assert.Equal(chosen is null ? SystemBoldSans() : Path.Combine(fonts, chosen), found);
    }

    [Fact]
    public async Task Fontconfig_filling_its_error_pipe_with_warnings_still_gets_its_answer_read()
    {
        // The fake tool is a shell script with Unix permissions, so on Windows the test returns
        // early and counts as passed.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // A damaged fontconfig setup: hundreds of kilobytes of warnings before the answer.
        using var folder = new TemporaryDirectory();
        var font = folder.File("face.ttf");
        File.WriteAllBytes(font, [0, 1, 0, 0]);
        var tool = folder.File("fc-match");
        // The script writes 300,000 characters to its error stream before it prints the path. That
        // is more than a pipe usually holds, so the script blocks, and never answers, unless its
        // error stream is drained while the answer is awaited.
        File.WriteAllText(tool, $"#!/bin/sh\nhead -c 300000 /dev/zero | tr '\\0' w >&2\nprintf %s '{font}'\n");
        File.SetUnixFileMode(tool, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        using var log = DesktopLog.ConsoleOnly(TextWriter.Null);

        // AskFontconfig blocks its caller, so it runs on another thread, and the time limit turns
        // a deadlock into a failure after 30 seconds.
        var found = await Task.Run(() => FontLocator.AskFontconfig(log, tool)).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(font, found);
    }

    /// <summary>What fontconfig itself answers for the game's face, or null where fontconfig is not installed.</summary>
    private static string? SystemBoldSans()
    {
        try
        {
            using var fcMatch = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("fc-match")
            {
                ArgumentList = { "-f", "%{file}", "DejaVu Sans:bold" },
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            // Output is read to its end before the wait, because a process blocked on a full pipe
            // would never exit.
            var file = fcMatch.StandardOutput.ReadToEnd().Trim();
            fcMatch.WaitForExit();
            // A failed call or a path that is not on disk counts as no font, the same null as for
            // a missing tool.
            return fcMatch.ExitCode == 0 && File.Exists(file) ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when fc-match cannot be found.
            return null;
        }
    }
}
