/*
 * Runs RemoteConfigSections against a headless config service and checks what ends up in the
 * static tables of Constants. The order of calls matters: SetupRemoteConfigData installs the
 * defaults, FetchAndActivate brings in server values, and SetRemoteConfigData then reads the
 * result into the tables. A section that cannot be read falls back to its default record without
 * affecting the other.
 */
using Morvanta.Core;
using Morvanta.Core.RemoteConfigSystem;
using Morvanta.Platform;

namespace Morvanta.Tests.Core;

public class RemoteConfigSectionsTests : StoreFixture
{
    /// <summary>
    /// The gem seconds and prices differ from the default record, so a test can tell whether the
    /// served record reached the table.
    /// </summary>
    private const string ServedPack = "{\"PACK_SECONDS_PER_GEM\":3,\"PACK_PRICE\":[10,20,30,40],\"PACK_MULTIPLIER\":[1,1.5,2,8]}";

    private readonly HeadlessRemoteConfigService service = new();

    [Fact]
    public void The_defaults_are_the_json_of_the_default_records_in_section_order()
    {
        var remote = new RemoteConfigSections(service);

        var defaults = remote.GetDefaultRemoteConfigData();

        Assert.IsType<GeneralRemoteConfig>(Assert.Single(remote.GetListRemoteConfigData()));
        Assert.Equal(["cells_pack", "timetravel_data"], defaults.Keys);
        Assert.Equal(new CellsPackData().ToJson(), defaults["cells_pack"]);
        Assert.Equal(new TimeTravelData().ToJson(), defaults["timetravel_data"]);
    }

    [Fact]
    public void With_no_server_values_the_tables_hold_the_default_records()
    {
        // Spoiling the table first proves that SetRemoteConfigData writes the default back, rather
        // than merely leaving it alone.
        Constants.CELLS_PACK_DATA.PACK_SECONDS_PER_GEM = 99;
        var remote = new RemoteConfigSections(service);

        remote.SetupRemoteConfigData();
        // Starts as the opposite of the expected answer, so the check also fails if the callback
        // does not run.
        bool activated = true;
        service.FetchAndActivate(result => activated = result);
        remote.SetRemoteConfigData();

        Assert.True(remote.IsRemoteConfigInit);
        Assert.False(activated);
        Assert.Equal(new CellsPackData().ToJson(), Constants.CELLS_PACK_DATA.ToJson());
        Assert.Equal(new TimeTravelData().ToJson(), Constants.TIME_TRAVEL_DATA.ToJson());
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_served_record_replaces_its_table()
    {
        service.SetServerValue("cells_pack", ServedPack);
        var remote = new RemoteConfigSections(service);

        remote.SetupRemoteConfigData();
        bool activated = false;
        service.FetchAndActivate(result => activated = result);
        remote.SetRemoteConfigData();

        // The callback has already run here, because this service was not told to complete on a
        // worker thread.
        Assert.True(activated);
        Assert.Equal(3, Constants.CELLS_PACK_DATA.PACK_SECONDS_PER_GEM);
        Assert.Equal([10, 20, 30, 40], Constants.CELLS_PACK_DATA.PACK_PRICE);
        Assert.Equal(new TimeTravelData().ToJson(), Constants.TIME_TRAVEL_DATA.ToJson());
    }

    /// <summary>
    /// The served texts are cut-off JSON, a price list with one entry where the default has four,
    /// and an empty text.
    /// </summary>
    [Theory]
    [InlineData("{\"PACK_SECONDS_PER_GEM\":")]
    [InlineData("{\"PACK_PRICE\":[1]}")]
    [InlineData("")]
    public void A_broken_served_record_keeps_the_default_table_and_the_other_section_still_reads(string served)
    {
        service.SetServerValue("cells_pack", served);
        service.SetServerValue("timetravel_data", "{\"TIME_TRAVEL_VALUE_FOR_FREE\":10,\"TIME_TRAVEL_VALUE\":[1,2,3],\"TIME_TRAVEL_DIAMOND_PRICE\":[4,5,6]}");
        var remote = new RemoteConfigSections(service);

        remote.SetupRemoteConfigData();
        service.FetchAndActivate(_ => { });
        remote.SetRemoteConfigData();

        Assert.Equal(new CellsPackData().ToJson(), Constants.CELLS_PACK_DATA.ToJson());
        Assert.Equal(10f, Constants.TIME_TRAVEL_DATA.TIME_TRAVEL_VALUE_FOR_FREE);
        // Only the broken section warns; the time travel record was read normally.
        Assert.Single(Warnings);
    }

    [Fact]
    public void A_failed_fetch_keeps_the_installed_defaults()
    {
        service.SetServerValue("cells_pack", ServedPack);
        // The server does hold a good record, so the default value of 1 at the end shows that a
        // failed fetch lets nothing through.
        service.FailFetches = true;
        var remote = new RemoteConfigSections(service);

        remote.SetupRemoteConfigData();
        bool activated = true;
        service.FetchAndActivate(result => activated = result);
        remote.SetRemoteConfigData();

        Assert.False(activated);
        Assert.Equal(1, Constants.CELLS_PACK_DATA.PACK_SECONDS_PER_GEM);
    }

    [Fact]
    public void Completions_on_a_worker_thread_raise_the_flag_for_the_main_thread_to_poll()
    {
        var threaded = new HeadlessRemoteConfigService(completeOnWorkerThread: true);
        var remote = new RemoteConfigSections(threaded);
        int callerThread = Environment.CurrentManagedThreadId;
        // Starting from the caller's id makes the final check fail unless the callback really
        // stored another thread's id.
        int fetchThread = callerThread;
        using var fetched = new ManualResetEventSlim();

        remote.SetupRemoteConfigData();
        threaded.FetchAndActivate(_ =>
        {
            fetchThread = Environment.CurrentManagedThreadId;
            fetched.Set();
        });

        // The flag is set from another thread, so the test polls it for up to five seconds instead
        // of reading it once.
        Assert.True(SpinWait.SpinUntil(() => remote.IsRemoteConfigInit, TimeSpan.FromSeconds(5)));
        // Waiting for the event ensures that fetchThread has been written before it is read below.
        Assert.True(fetched.Wait(TimeSpan.FromSeconds(5)));
        Assert.NotEqual(callerThread, fetchThread);
    }
}
