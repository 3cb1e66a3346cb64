using System.Text;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;
using Morvanta.Desktop.Native;
using Morvanta.Engine.Logging;

namespace Morvanta.Desktop.Services;

/// <summary>
/// Reads the remote-configuration document: a JSON object whose members are the remote keys. A member that is a
/// JSON string gives its text; any other member (an object such as "cells_pack", a number) gives its JSON text.
/// The document comes from an http(s) address or a local file; both are held to the same byte cap (counted on the
/// bytes actually read, so a device such as /dev/zero ends the read at the cap) and the same timeout. A file is opened
/// without blocking, so a FIFO with no writer reads as empty instead of holding a thread for good.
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
        using var cancel = new CancellationTokenSource(timeout);
        await using FileStream file = OpenWithoutBlocking(source);
        var buffer = new byte[MaxBytes + 1];
        var length = 0;
        int read;
        while (length < buffer.Length && (read = await file.ReadAsync(buffer.AsMemory(length), cancel.Token).ConfigureAwait(false)) > 0)
        {
            length += read;
        }

        if (length > MaxBytes)
        {
            throw new InvalidDataException($"The file is larger than {MaxBytes} bytes.");
        }

        var start = buffer.AsSpan(0, length).StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        return new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true)
            .GetString(buffer, start, length - start);
    }

    private static FileStream OpenWithoutBlocking(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        }

        var descriptor = Libc.OpenCloseOnExec(path, Libc.ReadOnly | Libc.NonBlocking);
        if (descriptor < 0)
        {
            throw new IOException($"cannot open {path}: {Libc.LastErrorMessage()}");
        }

        return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }
}
