using System.Text.Json;
using Morvanta.Engine;

namespace Morvanta.Desktop.Services;

/// <summary>
/// Reads the remote-configuration document: a JSON object whose members are the remote keys. A member that is a
/// JSON string gives its text; any other member (an object such as "cells_pack", a number) gives its JSON text.
/// The document comes from an http(s) address or a local file.
/// </summary>
public sealed class RemoteConfigDocument
{
    /// <summary>The largest document accepted, in bytes.</summary>
    public const int MaxBytes = 1 << 20;

    private static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(3);

    // One client for every fetch (a client per fetch would open a new connection pool each time); each fetch has its
    // own deadline, so the client itself never times out.
    private static readonly HttpClient Client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxBytes,
    };

    private readonly string source;
    private readonly TimeSpan timeout;

    public RemoteConfigDocument(string source, TimeSpan? timeout = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(source);
        this.source = source;
        this.timeout = timeout ?? DefaultTimeout;
    }

    public bool IsHttp => source.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
        || source.StartsWith("https://", StringComparison.OrdinalIgnoreCase);

    /// <summary>Fetches and parses the document; null (with a log line) when it cannot be read or is not a JSON object.</summary>
    public async Task<IReadOnlyDictionary<string, string>?> LoadAsync()
    {
        try
        {
            string text = IsHttp ? await DownloadAsync().ConfigureAwait(false) : await ReadFileAsync().ConfigureAwait(false);
            return Parse(text);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException
            or UnauthorizedAccessException or JsonException or InvalidDataException or UriFormatException
            or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Remote configuration from {source} not used: {e.GetType().Name}: {e.Message}");
            return null;
        }
    }

    /// <summary>Parses a document text into key/value texts.</summary>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    /// <exception cref="InvalidDataException">The JSON is not an object.</exception>
    public static IReadOnlyDictionary<string, string> Parse(string text)
    {
        using JsonDocument document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"The document is a JSON {document.RootElement.ValueKind}, not an object.");
        }

        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (JsonProperty member in document.RootElement.EnumerateObject())
        {
            values[member.Name] = member.Value.ValueKind == JsonValueKind.String
                ? member.Value.GetString()!
                : member.Value.GetRawText();
        }

        return values;
    }

    private async Task<string> DownloadAsync()
    {
        using var deadline = new CancellationTokenSource(timeout);
        using HttpResponseMessage response = await Client.GetAsync(new Uri(source), deadline.Token).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        return await response.Content.ReadAsStringAsync(deadline.Token).ConfigureAwait(false);
    }

    private async Task<string> ReadFileAsync()
    {
        var file = new FileInfo(source);
        if (file.Exists && file.Length > MaxBytes)
        {
            throw new InvalidDataException($"The file is larger than {MaxBytes} bytes.");
        }

        return await File.ReadAllTextAsync(source).ConfigureAwait(false);
    }
}
