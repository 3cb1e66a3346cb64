using System.Diagnostics;
using Morvanta.Desktop.Hosting;

namespace Morvanta.Desktop.Fonts;

/// <summary>
/// Finds the TTF file to draw text with: the file named in the desktop settings when it exists, otherwise
/// the system's bold sans-serif through fontconfig. Null means "use the built-in font".
/// </summary>
internal static class FontLocator
{
    public const string FontconfigPattern = "DejaVu Sans:bold";

    public static string? Find(string? configuredFile, DesktopLog log)
    {
        if (!string.IsNullOrWhiteSpace(configuredFile))
        {
            if (File.Exists(configuredFile))
            {
                return configuredFile;
            }

            log.Warning($"the font file {configuredFile} from the settings does not exist; looking for a system font");
        }

        return AskFontconfig(log);
    }

    private static string? AskFontconfig(DesktopLog log)
    {
        var start = new ProcessStartInfo("fc-match")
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

            var file = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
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
