/*
 * Fetches remote configuration through DesktopRemoteConfigService from a loopback server, a file,
 * or a source that cannot work, and checks which values are active afterwards. Prepared sets the
 * timeout and installs one default value before it returns a service, and Fetch turns the
 * completion callback into an awaitable result. That result is true only when a document was
 * activated. The default under timetravel_data serves as a probe: it must survive both failed
 * fetches and documents that do not mention it.
 */
using Morvanta.Desktop.Services;
using Morvanta.Platform;

namespace Morvanta.Desktop.Tests.Services;

public sealed class DesktopRemoteConfigServiceTests : IDisposable
{
    /// <summary>
    /// Written without spaces because the object member must come back as exactly this text.
    /// </summary>
    private const string ServedPack = "{\"PACK_SECONDS_PER_GEM\":4,\"PACK_PRICE\":[10,20,30,40],\"PACK_MULTIPLIER\":[1,2,3,4]}";
    // A fetch meant to succeed gets all the time a loaded machine may need; only the silent server waits out the short one.
    private static readonly TimeSpan SilentServerTimeout = TimeSpan.FromMilliseconds(400);
    private static readonly TimeSpan AnsweringServerTimeout = TimeSpan.FromSeconds(60);
    private readonly string folder = Directory.CreateTempSubdirectory("morvanta-remote-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task A_served_document_is_activated_and_its_object_and_string_members_read_as_text()
    {
        using var server = LoopbackHttpServer.Serving("{\"cells_pack\":" + ServedPack + ",\"greeting\":\"hello\",\"level\":3}");
        var service = await Prepared(server.Url);

        Assert.True(await Fetch(service));

        Assert.Equal(ServedPack, service.GetString("cells_pack"));
        Assert.Equal("hello", service.GetString("greeting"));
        // A JSON number is also readable as text, here 3 as "3".
        Assert.Equal("3", service.GetString("level"));
        // The served document lacks this key, so activating it must leave the default in place.
        Assert.Equal("local", service.GetString("timetravel_data"));
        // A second fetch of the same document reports false, and the count of 2 shows that the
        // server was asked again all the same.
        Assert.False(await Fetch(service));
        Assert.Equal(2, server.Requests);
    }

    public static TheoryData<string> BrokenServers => ["500", "silent", "garbage", "array"];

    [Theory]
    [MemberData(nameof(BrokenServers))]
    public async Task A_broken_server_activates_nothing_and_the_defaults_stay(string kind)
    {
        using LoopbackHttpServer server = kind switch
        {
            "500" => LoopbackHttpServer.Failing(500),
            "silent" => LoopbackHttpServer.Silent(),
            "garbage" => LoopbackHttpServer.Serving("<html>not json"),
            _ => LoopbackHttpServer.Serving("[1,2,3]"),
        };
        // The silent server never answers, so the fetch can end only by its timeout and gets the
        // short one of 400 ms.
        var service = await Prepared(server.Url, kind == "silent" ? SilentServerTimeout : AnsweringServerTimeout);

        Assert.False(await Fetch(service));

        Assert.Equal("local", service.GetString("timetravel_data"));
        // A key with neither a served value nor a default reads as the empty string, not null.
        Assert.Equal(string.Empty, service.GetString("cells_pack"));
    }

    [Fact]
    public async Task A_document_in_a_file_is_read_and_a_missing_file_activates_nothing()
    {
        string file = Path.Combine(folder, "remote.json");
        await File.WriteAllTextAsync(file, "{\"cells_pack\":" + ServedPack + "}");

        var fromFile = await Prepared(file);
        Assert.True(await Fetch(fromFile));
        Assert.Equal(ServedPack, fromFile.GetString("cells_pack"));

        // A file that does not exist counts as a failed fetch: it completes with false and does
        // not throw.
        var missing = await Prepared(Path.Combine(folder, "absent.json"));
        Assert.False(await Fetch(missing));
    }

    [Theory]
    [InlineData("http://bad host name/rc.json")]
    [InlineData("/dev/null/not-a-folder/rc.json")]
    [InlineData("ftp://127.0.0.1/rc.json")]
    public async Task An_unusable_source_activates_nothing_and_still_completes(string source)
    {
        // The sources are a malformed address, a path that runs through something other than a
        // folder, and an address whose scheme is not HTTP. Each must still call the completion, or
        // Fetch would run into its time limit.
        var service = await Prepared(source);

        Assert.False(await Fetch(service));
        Assert.Equal("local", service.GetString("timetravel_data"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  ")]
    public async Task With_no_source_the_fetch_activates_nothing(string? source)
    {
        // Null, empty and blank sources are treated alike, as no source at all.
        var service = await Prepared(source);

        Assert.False(await Fetch(service));
        Assert.Equal("local", service.GetString("timetravel_data"));
    }

    [Fact]
    public async Task Completions_arrive_on_worker_threads()
    {
        var service = new DesktopRemoteConfigService(null);
        int caller = Environment.CurrentManagedThreadId;
        var checkedOn = new TaskCompletionSource<int>();

        // The callback records the thread it runs on, which must differ from the one that asked.
        // Code that uses these completions cannot count on being on the game's thread.
        service.CheckDependencies(_ => checkedOn.SetResult(Environment.CurrentManagedThreadId));

        Assert.NotEqual(caller, await checkedOn.Task.WaitAsync(TimeSpan.FromSeconds(5)));
    }

    private static async Task<DesktopRemoteConfigService> Prepared(string? source, TimeSpan? fetchTimeout = null)
    {
        var service = new DesktopRemoteConfigService(source);
        service.SetSettings(RemoteConfigSettings.Default with { FetchTimeout = fetchTimeout ?? AnsweringServerTimeout });
        var installed = new TaskCompletionSource();
        // SetDefaults reports through a callback, so the helper waits for it. Returning earlier
        // would let a test fetch or read before the default is installed.
        service.SetDefaults(new Dictionary<string, object> { ["timetravel_data"] = "local" }, installed.SetResult);
        await installed.Task.WaitAsync(TimeSpan.FromSeconds(5));
        return service;
    }

    private static async Task<bool> Fetch(DesktopRemoteConfigService service)
    {
        var done = new TaskCompletionSource<bool>();
        service.FetchAndActivate(done.SetResult);
        // The limit is twice the longest fetch timeout, 120 s against 60 s, so the service's own
        // timeout comes first. Passing this limit means that the callback was never called.
        return await done.Task.WaitAsync(AnsweringServerTimeout * 2);
    }
}
