/*
 * Writes each awkward document to a file in a temporary folder and has RemoteConfigDocument load
 * it, expecting null and a log line for those it refuses. Two further tests cover sources that are
 * not ordinary files and a document that opens with a byte order mark. xUnit builds a new instance
 * for each case, so no two cases share a folder, and Dispose removes it with its contents.
 */
using Morvanta.Desktop.Services;
using Morvanta.Testing;

namespace Morvanta.Desktop.Tests.Robustness;

/// <summary>
/// Remote-configuration documents that are huge, deeply nested, cut short or of the wrong shape: reading one never
/// throws, never activates a value, and says in the log why it was not used.
/// </summary>
public sealed class HostileRemoteDocumentTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("morvanta-remote-").FullName;

    public static TheoryData<string> Documents => [.. HostileDocuments.Keys];

    /// <summary>
    /// Maps a case name to a factory, so a large text is built only when its case runs and the test
    /// runner shows the short name. In the first case the string value alone has MaxBytes
    /// characters, and the 8 characters of JSON around it take the file over the limit.
    /// </summary>
    private static readonly Dictionary<string, Func<string>> HostileDocuments = new()
    {
        ["larger than the limit"] = () => "{\"a\":\"" + new string('x', RemoteConfigDocument.MaxBytes) + "\"}",
        ["nested ten thousand deep"] = () => "{\"cells_pack\":" + new string('[', 10_000) + new string(']', 10_000) + "}",
        ["cut short"] = () => "{\"cells_pack\":{\"PACK_PRICE\":[25,100",
        ["a JSON string"] = () => "\"cells_pack\"",
        ["a JSON number"] = () => "1e400",
        ["empty"] = () => string.Empty,
        ["binary"] = () => "\u0000\u0001\u0002\uFFFD",
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public async Task A_hostile_document_is_refused_with_a_log_line(string document)
    {
        var path = Path.Combine(folder, "remote.json");
        await File.WriteAllTextAsync(path, HostileDocuments[document]());
        // Capturing has to begin before LoadAsync, or the refusal line would be missed.
        using var log = new LogCapture();

        var values = await new RemoteConfigDocument(path).LoadAsync();

        Assert.Null(values);
        Assert.Contains(log.Messages(), line => line.StartsWith($"Remote configuration from {path} not used", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_device_or_a_fifo_is_read_up_to_the_cap_or_found_empty_and_never_holds_the_boot()
    {
        var fifo = Path.Combine(folder, "remote.fifo");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [fifo]))
        {
            mkfifo.WaitForExit();
        }

        // Each must come back on its own (the waits only turn a hang into a failure).
        var endless = await new RemoteConfigDocument("/dev/zero").LoadAsync().WaitAsync(TimeSpan.FromSeconds(30));
        // An ordinary blocking open of a FIFO for reading waits for a writer, and here none ever
        // comes.
        var writerless = await new RemoteConfigDocument(fifo).LoadAsync().WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Null(endless);
        Assert.Null(writerless);
    }

    [Fact]
    public async Task A_file_with_a_byte_order_mark_is_read_like_one_without()
    {
        var path = Path.Combine(folder, "remote.json");
        // EF BB BF is the UTF-8 byte order mark. The file is written as raw bytes so that exactly
        // these three come before the opening brace.
        await File.WriteAllBytesAsync(path, [0xEF, 0xBB, 0xBF, .. "{\"cells_pack\":\"x\"}"u8.ToArray()]);

        var values = await new RemoteConfigDocument(path).LoadAsync();

        Assert.Equal("x", values!["cells_pack"]);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
