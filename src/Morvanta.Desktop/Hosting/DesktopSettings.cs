using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morvanta.Desktop.Hosting;

/// <summary>
/// Desktop-only settings kept in the data dir: the window's last size and position, and an optional font file
/// that replaces the system font. Unknown or damaged content, or a link in the file's place, falls back to the defaults
/// with a log line.
/// </summary>
internal sealed record DesktopSettings
{
    public const string FileName = "desktop.json";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    private const int MinimumSide = 120;
    private const int MaximumSide = 16384;

    public int WindowWidth { get; init; } = DefaultWidth;

    public int WindowHeight { get; init; } = DefaultHeight;

    /// <summary>Top-left corner of the window on the desktop; null lets the window manager place it.</summary>
    public int? WindowX { get; init; }

    public int? WindowY { get; init; }

    /// <summary>A TTF/OTF file to draw text with instead of the font found through fontconfig.</summary>
    public string? FontFile { get; init; }

    /// <summary>No rewarded video is ever available, as with --no-ads.</summary>
    public bool AdsDisabled { get; init; }

    public static DesktopSettings Load(string dataDir, DesktopLog log)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            string text;
            using (var file = new StreamReader(LinkSafeFile.Open(path, FileMode.Open, FileAccess.Read, FileShare.Read)))
            {
                text = file.ReadToEnd();
            }

            var loaded = JsonSerializer.Deserialize(text, DesktopSettingsJson.Default.DesktopSettings);
            if (loaded is null)
            {
                log.Warning($"{path} holds no settings; using the defaults");
                return new DesktopSettings();
            }

            return loaded.Sanitised(log);
        }
        catch (FileNotFoundException)
        {
            return new DesktopSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"cannot read {path} ({e.Message}); using the default window settings");
            return new DesktopSettings();
        }
    }

    public void Save(string dataDir, DesktopLog log)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            PrivateFiles.Replace(path, JsonSerializer.SerializeToUtf8Bytes(this, DesktopSettingsJson.Default.DesktopSettings));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"cannot save the window settings to {path}: {e.Message}");
        }
    }

    private DesktopSettings Sanitised(DesktopLog log)
    {
        var result = this;
        if (WindowWidth is < MinimumSide or > MaximumSide || WindowHeight is < MinimumSide or > MaximumSide)
        {
            log.Warning($"ignoring the saved window size {WindowWidth}x{WindowHeight}");
            result = result with { WindowWidth = DefaultWidth, WindowHeight = DefaultHeight };
        }

        if (WindowX is { } x && WindowY is { } y && (Math.Abs(x) > MaximumSide || Math.Abs(y) > MaximumSide))
        {
            log.Warning($"ignoring the saved window position {x},{y}");
            result = result with { WindowX = null, WindowY = null };
        }

        return result;
    }
}

[JsonSerializable(typeof(DesktopSettings))]
[JsonSourceGenerationOptions(WriteIndented = true)]
internal sealed partial class DesktopSettingsJson : JsonSerializerContext;
