using System.Diagnostics;
using System.Runtime.InteropServices;
using Morvanta.Desktop.Hosting;

namespace Morvanta.Desktop.Fonts;

/// <summary>
/// Finds the TTF file to draw text with: the file named in the desktop settings when it exists, otherwise a bold
/// sans-serif that every Windows or macOS installation has, otherwise the system's bold sans-serif through fontconfig.
/// Null means "use the built-in font".
/// </summary>
internal static class FontLocator
{
    public const string FontconfigPattern = "DejaVu Sans:bold";

    public static string? Find(string? configuredFile, DesktopLog log) =>
        Find(configuredFile, log, HostOs.Current, Environment.GetEnvironmentVariable);

    internal static string? Find(string? configuredFile, DesktopLog log, OSPlatform os, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(configuredFile))
        {
            if (File.Exists(configuredFile))
            {
                return configuredFile;
            }

            log.Warning($"the font file {configuredFile} from the settings does not exist; looking for a system font");
        }

        return SystemFontFiles(os, environment).FirstOrDefault(File.Exists) ?? AskFontconfig(log);
    }

    /// <summary>Bold sans-serif TTF files shipped with the system, best first; none where fontconfig is the way.</summary>
    internal static IEnumerable<string> SystemFontFiles(OSPlatform os, Func<string, string?> environment)
    {
        if (os == OSPlatform.Windows)
        {
            var windows = environment("WINDIR") is { Length: > 0 } folder ? folder : @"C:\Windows";
            return [Path.Combine(windows, "Fonts", "segoeuib.ttf"), Path.Combine(windows, "Fonts", "arialbd.ttf")];
        }

        if (os == OSPlatform.OSX)
        {
            return ["/System/Library/Fonts/Supplemental/Arial Bold.ttf", "/Library/Fonts/Arial Bold.ttf"];
        }

        return [];
    }

    /// <summary>
    /// Asks <paramref name="program"/> (fc-match) for the face's file. Its error output is read alongside its answer:
    /// fontconfig's warnings about a damaged configuration can fill the pipe, and a tool blocked on a full pipe never
    /// answers.
    /// </summary>
    internal static string? AskFontconfig(DesktopLog log, string program = "fc-match")
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(FontconfigPattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var warnings = process.StandardError.ReadToEndAsync();
            var file = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            if (warnings.GetAwaiter().GetResult().Split('\n', StringSplitOptions.RemoveEmptyEntries) is [var first, ..])
            {
                log.Info($"fc-match: {(first.Length > 80 ? first[..80] + "…" : first)}");
            }

            if (process.ExitCode == 0 && file.Length > 0 && File.Exists(file))
            {
                return file;
            }

            log.Info($"fc-match found no file for '{FontconfigPattern}'");
            return null;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            log.Info($"fc-match is not available: {e.Message}");
            return null;
        }
    }
}
