using System.Text;
using System.Text.Json;
using Morvanta.Desktop.Hosting;

namespace Morvanta.Desktop.Services;

/// <summary>
/// Appends analytics events to a file in the data dir, one JSON object per line:
/// {"event":"…","parameters":{…},"utc":"…"}. Only event names and their parameters are written.
/// A file that cannot be written is logged once and the game goes on; a link or a FIFO in the file's place is
/// replaced by a regular file (with a log line), so events never land in what it points at.
/// </summary>
internal sealed class AnalyticsJournal
{
    private static readonly UTF8Encoding Utf8WithoutMark = new(encoderShouldEmitUTF8Identifier: false);

    private readonly TimeProvider clock;
    private readonly DesktopLog log;

    public AnalyticsJournal(string path, TimeProvider clock, DesktopLog log)
    {
        Path = path;
        this.clock = clock;
        this.log = log;
    }

    public string Path { get; }

    public void Append(string eventName, IEnumerable<KeyValuePair<string, string>> parameters)
    {
        var line = FormatLine(eventName, parameters, this.clock.GetUtcNow());
        try
        {
            using var file = PrivateFiles.Open(Path, FileMode.Append, out var replaced);
            if (replaced is not null)
            {
                this.log.Warning(replaced);
            }

            file.Write(Utf8WithoutMark.GetBytes(line + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            this.log.WarningOnce("analytics:" + Path, $"cannot append analytics events to {Path}: {e.Message}");
        }
    }

    internal static string FormatLine(string eventName, IEnumerable<KeyValuePair<string, string>> parameters, DateTimeOffset utc)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("event", eventName);
            json.WriteStartObject("parameters");
            foreach (var (name, value) in parameters)
            {
                json.WriteString(name, value);
            }

            json.WriteEndObject();
            json.WriteString("utc", utc.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
