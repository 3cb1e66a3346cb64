using System.Text.Json;
using Morvanta.Engine.Logging;

namespace Morvanta.Platform;

/// <summary>Settings of the installed application that the game hands to its services.</summary>
/// <param name="AdApplicationKey">The ad network's application key: eight hexadecimal characters.</param>
public sealed record ApplicationInfo(string AdApplicationKey)
{
    public const string FileName = "application.json";

    /// <summary>The settings file shipped in the game's content folder.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", FileName);

    /// <summary>The addresses the game's links open; <see cref="LinkAddresses.None"/> unless the settings name them.</summary>
    public LinkAddresses Links { get; init; } = LinkAddresses.None;

    /// <summary>Whether <see cref="AdApplicationKey"/> has the form the ad network accepts.</summary>
    public bool HasValidAdApplicationKey =>
        AdApplicationKey.Length == 8 && AdApplicationKey.All(char.IsAsciiHexDigit);

    /// <summary>
    /// Reads the settings file (a JSON object with "adApplicationKey" and the optional "links"). A missing or
    /// unreadable file logs why and gives an empty key, with which the game runs without adverts, and no links.
    /// </summary>
    public static ApplicationInfo Load(string path)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("adApplicationKey", out JsonElement key)
                && key.ValueKind == JsonValueKind.String)
            {
                return new ApplicationInfo(key.GetString()!) { Links = LinkAddresses.Read(document.RootElement, path) };
            }

            Log.Error($"Application settings {path} have no \"adApplicationKey\" text; adverts stay off");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"Application settings {path} cannot be read ({e.Message}); adverts stay off");
        }

        return new ApplicationInfo(string.Empty);
    }
}
