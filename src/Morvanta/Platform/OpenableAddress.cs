using System.Diagnostics.CodeAnalysis;
using Morvanta.Engine.Logging;

namespace Morvanta.Platform;

/// <summary>
/// The addresses the game may hand to the system's opener: absolute http, https and mailto addresses without spaces
/// or control characters. Anything else (file:, javascript:, a bare path, an option-like text) is refused with a log
/// line, so text from outside never becomes a command or a local file.
/// </summary>
public static class OpenableAddress
{
    private static readonly string[] AllowedSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    /// <summary>True when <paramref name="address"/> may be opened; <paramref name="uri"/> is then the parsed address.</summary>
    public static bool TryParse(string? address, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrEmpty(address))
        {
            Log.Warning("Refused to open an empty address");
            return false;
        }

        if (address.Any(static c => char.IsControl(c) || char.IsWhiteSpace(c)))
        {
            Log.Warning($"Refused to open an address with spaces or control characters: {Printable(address)}");
            return false;
        }

        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed) || !AllowedSchemes.Contains(parsed.Scheme))
        {
            Log.Warning($"Refused to open {Printable(address)}: only http, https and mailto addresses are opened");
            return false;
        }

        if (parsed.Scheme != Uri.UriSchemeMailto && string.IsNullOrEmpty(parsed.Host))
        {
            Log.Warning($"Refused to open {Printable(address)}: it names no host");
            return false;
        }

        uri = parsed;
        return true;
    }

    private static string Printable(string text) =>
        string.Concat(text.Select(static c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString()));
}
