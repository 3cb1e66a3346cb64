using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Morvanta.Engine.Storage;

namespace Morvanta.Core.SaveTransfer;

/// <summary>
/// The exported save: a plain text a player can keep as a file or paste. A header line with the format's version,
/// the moment of the export, the store's values as JSON, and a last line with the SHA-256 of everything above it,
/// so a damaged or edited text is refused rather than loaded. Line ends are read as written on any system, and
/// blank space around the text (as a paste may add) is ignored.
/// </summary>
public static class SaveText
{
    public const int Version = 1;

    /// <summary>Larger texts are refused unread; a save of the whole game is a few kilobytes.</summary>
    public const int MaxLength = 1 << 20;

    /// <summary>How every save text begins.</summary>
    public const string Header = "Morvanta save ";

    private const string ExportedPrefix = "exported ";
    private const string ChecksumPrefix = "sha256 ";
    private const string ExportedFormat = "yyyy-MM-dd'T'HH:mm:sszzz";

    public static string Write(PreferenceSnapshot snapshot, DateTimeOffset exportedAt)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        var json = Encoding.UTF8.GetString(snapshot.ToJson()).ReplaceLineEndings("\n");
        var body = new StringBuilder()
            .Append(Header).Append(Version.ToString(CultureInfo.InvariantCulture)).Append('\n')
            .Append(ExportedPrefix).Append(exportedAt.ToString(ExportedFormat, CultureInfo.InvariantCulture)).Append('\n')
            .Append(json).Append('\n')
            .ToString();
        return body + ChecksumPrefix + Checksum(body) + "\n";
    }

    /// <summary>The snapshot and export moment a text holds, or why it is not a save this game can load.</summary>
    public static SaveTextResult Read(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return SaveTextResult.Refused("There is no save text to read.");
        }

        if (text.Length > MaxLength)
        {
            return SaveTextResult.Refused("The text is far too long to be a Morvanta save.");
        }

        var normalised = text.ReplaceLineEndings("\n").Trim();
        if (!normalised.StartsWith(Header, StringComparison.Ordinal))
        {
            return SaveTextResult.Refused("This is not a Morvanta save.");
        }

        var lastLineStart = normalised.LastIndexOf('\n') + 1;
        var lastLine = normalised[lastLineStart..];
        var body = normalised[..lastLineStart];
        var firstLineEnd = normalised.IndexOf('\n', StringComparison.Ordinal);
        if (lastLineStart == 0 || !int.TryParse(normalised[Header.Length..firstLineEnd], NumberStyles.None, CultureInfo.InvariantCulture, out var version))
        {
            return SaveTextResult.Refused("The save is damaged: its first line is not a save header.");
        }

        if (version != Version)
        {
            return SaveTextResult.Refused(version > Version
                ? "The save was made by a newer version of Morvanta."
                : "The save's format is unknown.");
        }

        if (!lastLine.StartsWith(ChecksumPrefix, StringComparison.Ordinal) ||
            !string.Equals(lastLine[ChecksumPrefix.Length..], Checksum(body), StringComparison.OrdinalIgnoreCase))
        {
            return SaveTextResult.Refused("The save is damaged: it is incomplete or was changed after the export.");
        }

        return ReadBody(body[(firstLineEnd + 1)..]);
    }

    private static SaveTextResult ReadBody(string rest)
    {
        var secondLineEnd = rest.IndexOf('\n', StringComparison.Ordinal);
        if (secondLineEnd < 0 || !rest.StartsWith(ExportedPrefix, StringComparison.Ordinal) ||
            !DateTimeOffset.TryParseExact(rest[ExportedPrefix.Length..secondLineEnd], ExportedFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var exportedAt))
        {
            return SaveTextResult.Refused("The save is damaged: it has no export date.");
        }

        try
        {
            var snapshot = PreferenceSnapshot.FromJson(Encoding.UTF8.GetBytes(rest[(secondLineEnd + 1)..]));
            return SaveTextResult.Read(snapshot, exportedAt);
        }
        catch (JsonException ex)
        {
            return SaveTextResult.Refused("The save is damaged: its values cannot be read (" + ex.Message + ").");
        }
    }

    private static string Checksum(string body) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(body)));
}
