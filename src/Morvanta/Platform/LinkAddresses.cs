using System.Text.Json;
using Morvanta.Engine.Logging;

namespace Morvanta.Platform;

/// <summary>
/// The web and mail addresses the game may offer, from the "links" object of the application settings. An address
/// that is not configured is empty, and the control that would open it is not shown.
/// </summary>
/// <param name="PrivacyPolicy">The privacy policy's web page.</param>
/// <param name="Help">The help web page.</param>
/// <param name="SupportMail">The support mail address (without "mailto:").</param>
/// <param name="StorePage">The game's store page, for sharing and reviews.</param>
public sealed record LinkAddresses(string PrivacyPolicy, string Help, string SupportMail, string StorePage)
{
    public static readonly LinkAddresses None = new(string.Empty, string.Empty, string.Empty, string.Empty);

    /// <summary>
    /// Reads the "links" object; a value that is missing, not a text, or not an address the game would open stays
    /// empty (the wrong ones with a log line), and the others are kept.
    /// </summary>
    public static LinkAddresses Read(JsonElement settings, string path)
    {
        if (settings.ValueKind != JsonValueKind.Object || !settings.TryGetProperty("links", out JsonElement links))
        {
            return None;
        }

        if (links.ValueKind != JsonValueKind.Object)
        {
            Log.Warning($"Application settings {path}: \"links\" is not an object; no link is offered");
            return None;
        }

        string Web(string name) => Address(links, name, path, IsWebAddress, "an http or https address");
        string Mail(string name) => Address(links, name, path, IsMailAddress, "a mail address");
        return new LinkAddresses(Web("privacyPolicy"), Web("help"), Mail("supportMail"), Web("storePage"));
    }

    private static string Address(JsonElement links, string name, string path, Func<string, bool> fits, string kind)
    {
        if (!links.TryGetProperty(name, out JsonElement value) || value.ValueKind == JsonValueKind.Null
            || (value.ValueKind == JsonValueKind.String && value.GetString()!.Length == 0))
        {
            return string.Empty;
        }

        string text = value.ValueKind == JsonValueKind.String ? value.GetString()! : string.Empty;
        if (!fits(text))
        {
            Log.Warning($"Application settings {path}: links.{name} is not {kind}; its link is not offered");
            return string.Empty;
        }

        return text;
    }

    private static bool IsWebAddress(string text) =>
        (text.StartsWith("https://", StringComparison.OrdinalIgnoreCase) || text.StartsWith("http://", StringComparison.OrdinalIgnoreCase))
        && OpenableAddress.TryParse(text, out _);

    /// <summary>One "@" with text on both sides, and nothing that would add a query to the mail link.</summary>
    private static bool IsMailAddress(string text)
    {
        int at = text.IndexOf('@', StringComparison.Ordinal);
        return at > 0 && at == text.LastIndexOf('@') && at < text.Length - 1 && text.IndexOfAny(['?', '&', '/', ':']) < 0
            && OpenableAddress.TryParse("mailto:" + text, out _);
    }
}
