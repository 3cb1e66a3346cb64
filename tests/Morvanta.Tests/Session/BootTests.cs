/*
 * Runs the boot scene up to the playable game and checks what happens when remote configuration or
 * the ad SDK is slow, broken or absent. The boot starts the services, waits for each only a
 * limited time, then loads the game scene in the background while a bar fills. A scripted remote
 * service and a headless ad provider, handed in when the harness starts, decide how each step
 * ends. Results are read from the static flags of InitManager, the tuning tables in Constants and
 * the provider's list of calls. Timing tests step frames themselves, and the others run until the
 * game is playable.
 */
using Morvanta.Content;
using Morvanta.Core;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Scenes;
using Morvanta.Platform;
using Morvanta.Session.Boot;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Session;

public sealed class BootTests
{
    /// <summary>
    /// Real time slept in each frame. Game time can run far ahead of the clock, so without this
    /// pause the worker threads that answer for the remote service might not get their turn before
    /// the boot stops waiting.
    /// </summary>
    private static readonly TimeSpan WorkerPause = TimeSpan.FromMilliseconds(1);

    /// <summary>
    /// The columns are the dependency check, the setting of defaults and the fetch. Each row breaks
    /// exactly one of them and lets the other two answer, so a failing row points at one step.
    /// </summary>
    public static TheoryData<RemoteStep, RemoteStep, RemoteStep> RemoteFailures => new()
    {
        { RemoteStep.Refuses, RemoteStep.Answers, RemoteStep.Answers },
        { RemoteStep.NeverAnswers, RemoteStep.Answers, RemoteStep.Answers },
        { RemoteStep.Throws, RemoteStep.Answers, RemoteStep.Answers },
        { RemoteStep.Answers, RemoteStep.NeverAnswers, RemoteStep.Answers },
        { RemoteStep.Answers, RemoteStep.Throws, RemoteStep.Answers },
        { RemoteStep.Answers, RemoteStep.Answers, RemoteStep.NeverAnswers },
        { RemoteStep.Answers, RemoteStep.Answers, RemoteStep.Refuses },
        { RemoteStep.Answers, RemoteStep.Answers, RemoteStep.Throws },
    };

    [Theory]
    [MemberData(nameof(RemoteFailures))]
    public void Every_remote_failure_still_reaches_the_playable_game_with_the_default_tables(RemoteStep dependencies, RemoteStep defaults, RemoteStep fetch)
    {
        // The served pack differs from the built-in one in every field, for example 9 seconds per
        // gem against 1. If it leaked in despite the failed step, the asserts below would catch
        // it.
        var remote = new ScriptedRemoteConfigService
        {
            Dependencies = dependencies,
            Defaults = defaults,
            Fetch = fetch,
            Served = { ["cells_pack"] = "{\"PACK_SECONDS_PER_GEM\":9,\"PACK_PRICE\":[1,2,3,4],\"PACK_MULTIPLIER\":[1,1,1,1]}" },
        };

        GameHarness.Start(platform: p => p with { RemoteConfig = remote })
            .ExpectingErrorLine("Remote configuration dependencies are not available")
            .RunUntilPlayable(realPausePerFrame: WorkerPause);

        Assert.Equal(1, Constants.CELLS_PACK_DATA.PACK_SECONDS_PER_GEM);
        Assert.Equal([25, 100, 650, 5000], Constants.CELLS_PACK_DATA.PACK_PRICE);
        Assert.Equal(200f, Constants.TIME_TRAVEL_DATA.TIME_TRAVEL_VALUE_FOR_FREE);
    }

    [Fact]
    public void Served_values_answered_from_worker_threads_reach_the_tuning_table()
    {
        // One table is valid and one is not JSON. The valid one must be applied, while the broken
        // one leaves its built-in values in place without stopping the other.
        var remote = new ScriptedRemoteConfigService
        {
            Served =
            {
                ["cells_pack"] = "{\"PACK_SECONDS_PER_GEM\":3,\"PACK_PRICE\":[30,120,700,6000],\"PACK_MULTIPLIER\":[1,2,4,8]}",
                ["timetravel_data"] = "not json",
            },
        };

        GameHarness.Start(platform: p => p with { RemoteConfig = remote }).RunUntilPlayable(realPausePerFrame: WorkerPause);

        Assert.True(InitManager.IsRemoteServiceInit);
        Assert.True(InitManager.IsRemoteConfigInit);
        Assert.Equal(3, Constants.CELLS_PACK_DATA.PACK_SECONDS_PER_GEM);
        Assert.Equal([30, 120, 700, 6000], Constants.CELLS_PACK_DATA.PACK_PRICE);
        Assert.Equal([1000, 5000, 12000], Constants.TIME_TRAVEL_DATA.TIME_TRAVEL_VALUE);
    }

    [Fact]
    public void The_loading_bar_stays_at_most_point_four_while_the_services_start_and_never_falls_during_the_load()
    {
        // A dependency check that gets no answer makes the boot wait out its limit, which gives
        // the bar a stretch to fill before loading begins.
        var remote = new ScriptedRemoteConfigService { Dependencies = RemoteStep.NeverAnswers };
        GameHarness game = GameHarness.Start(platform: p => p with { RemoteConfig = remote });
        float beforeLoad = 0f;
        var duringLoad = new List<float>();

        // The stop condition doubles as a sampler. Each time it is evaluated it records the bar,
        // and asyncOperation tells whether that value belongs to the wait or to the load.
        game.Host.RunUntil(() =>
        {
            if (InitManager.instance is { progressSlider: { } bar } boot)
            {
                if (boot.asyncOperation is null)
                {
                    beforeLoad = Math.Max(beforeLoad, bar.FillAmount);
                }
                else
                {
                    duringLoad.Add(bar.FillAmount);
                }
            }

            return game.IsPlayable;
        }, 60f);

        Assert.True(game.IsPlayable);
        // The lower bound proves that the bar moved, and so that the sampler really saw it, before
        // the load began.
        Assert.InRange(beforeLoad, 0.001f, 0.4f);
        Assert.NotEmpty(duringLoad);
        Assert.All(duringLoad, fill => Assert.InRange(fill, beforeLoad, 0.8f));
        // Comparing the samples with their sorted copy passes only if no value is lower than the
        // one before it.
        Assert.Equal(duringLoad.Order(), duringLoad);
    }

    /// <summary>
    /// Each wait is bracketed by a check just before it ends and one just after. After the four
    /// frames there is no ad call at 0.95 seconds and one at 1.05. Validation is still missing 1.9
    /// seconds after that and present at 2.1.
    /// </summary>
    [Fact]
    public void The_boot_idles_one_frame_sets_its_instance_on_the_second_then_waits_four_frames_and_a_second_before_the_ad_sdk()
    {
        GameHarness game = GameHarness.Start();

        game.Host.Step();
        Assert.Null(InitManager.instance);
        game.Host.Step();
        Assert.NotNull(InitManager.instance);
        game.Host.RunFrames(4);
        game.Host.RunFor(0.95f);
        Assert.Empty(game.Ads.Calls);
        game.Host.RunFor(0.1f);
        Assert.Equal(["Initialize:85460dcd"], game.Ads.Calls);
        game.Host.RunFor(1.9f);
        Assert.Single(game.Ads.Calls);
        game.Host.RunFor(0.2f);
        Assert.Equal("ValidateIntegration", game.Ads.Calls[^1]);
    }

    [Fact]
    public void Without_a_pause_a_ready_ad_sdk_and_no_remote_source_the_boot_loads_the_game_scene_within_its_opening_frames()
    {
        // The dependency check would hang if it were asked, so a quick boot and a fetch count of 0
        // show that a service without a source is skipped entirely.
        var remote = new ScriptedRemoteConfigService { HasSource = false, Dependencies = RemoteStep.NeverAnswers };
        GameHarness game = GameHarness.Start(platform: p => p with
        {
            BootPause = TimeSpan.Zero,
            Ads = new HeadlessAdProvider { ReportsReadiness = true },
            RemoteConfig = remote,
        });

        // With no pause and an ad SDK that reports itself ready, twelve frames must be enough to
        // reach the scene load, so no fixed wait may remain on this path.
        game.Host.RunFrames(12);

        Assert.NotNull(InitManager.instance?.asyncOperation);
        Assert.Equal(["Initialize:85460dcd", "ValidateIntegration"], game.Ads.Calls);
        game.RunUntilPlayable(maxSeconds: 1f);
        Assert.Equal(0, remote.FetchCount);
        Assert.Equal([25, 100, 650, 5000], Constants.CELLS_PACK_DATA.PACK_PRICE);
    }

    [Fact]
    public void An_ad_sdk_that_reports_readiness_but_never_starts_holds_the_boot_its_two_seconds_at_most()
    {
        GameHarness game = GameHarness.Start(platform: p => p with
        {
            BootPause = TimeSpan.Zero,
            Application = new ApplicationInfo("not-hex!"),
            Ads = new HeadlessAdProvider { ReportsReadiness = true },
        }).ExpectingErrorLine("Ad SDK not started");

        game.Host.RunFrames(6);
        // Validation is absent at 1.9 seconds and present at 2.1, so the limit is about two
        // seconds. It runs even though Initialize was not called.
        game.Host.RunFor(1.9f);
        Assert.DoesNotContain("ValidateIntegration", game.Ads.Calls);
        game.Host.RunFor(0.2f);
        Assert.Equal(["ValidateIntegration"], game.Ads.Calls);
    }

    [Fact]
    public void The_ad_sdk_starts_with_the_shipped_key_and_is_validated_once_per_run()
    {
        GameHarness game = GameHarness.StartPlayable();

        Assert.Equal(["Initialize:85460dcd", "ValidateIntegration"], game.Ads.Calls);
        Assert.True(InitManager.IsAdInit);
    }

    /// <summary>
    /// A bad key costs only the ads: the error is logged, IsAdInit stays false and the game still
    /// becomes playable.
    /// </summary>
    [Fact]
    public void A_malformed_ad_key_leaves_the_sdk_unstarted_and_the_boot_goes_on()
    {
        GameHarness game = GameHarness.Start(platform: p => p with { Application = new ApplicationInfo("not-hex!") })
            .ExpectingErrorLine("Ad SDK not started");
        game.RunUntilPlayable();

        Assert.DoesNotContain(game.Ads.Calls, call => call.StartsWith("Initialize", StringComparison.Ordinal));
        Assert.False(InitManager.IsAdInit);
    }

    [Fact]
    public void A_boot_after_a_reset_in_the_same_run_skips_the_remote_services_it_already_started()
    {
        var remote = new ScriptedRemoteConfigService();
        GameHarness game = GameHarness.Start(platform: p => p with { RemoteConfig = remote }).RunUntilPlayable(realPausePerFrame: WorkerPause);
        game.Game.DeleteAllData();

        // The boot scene is loaded a second time within one run. The fetch and the Initialize call
        // must both stay at one, while the save has been reset to its 10 starting gems.
        SceneManager.LoadScene(GameScenes.BootSceneIndex);
        game.Host.Step();
        game.RunUntilPlayable(realPausePerFrame: WorkerPause);

        Assert.Equal(1, remote.FetchCount);
        Assert.Single(game.Ads.Calls, call => call.StartsWith("Initialize", StringComparison.Ordinal));
        Assert.Equal(10, game.Database.gameData.userGems);
    }

    /// <summary>
    /// A key is valid with eight hexadecimal digits in either case. Seven digits are kept but
    /// marked invalid, while a number in place of a string, or text that is not JSON, gives an
    /// empty key and no exception.
    /// </summary>
    [Theory]
    [InlineData("{\"adApplicationKey\":\"0a1B2c3D\"}", "0a1B2c3D", true)]
    [InlineData("{\"adApplicationKey\":\"0a1B2c3\"}", "0a1B2c3", false)]
    [InlineData("{\"adApplicationKey\":12345678}", "", false)]
    [InlineData("not json", "", false)]
    public void Application_settings_give_the_ad_key_or_an_empty_one(string text, string key, bool valid)
    {
        string path = Path.GetTempFileName();
        File.WriteAllText(path, text);

        ApplicationInfo info = ApplicationInfo.Load(path);
        // Deleted before the asserts, so a failing row leaves no temporary file behind.
        File.Delete(path);

        Assert.Equal(key, info.AdApplicationKey);
        Assert.Equal(valid, info.HasValidAdApplicationKey);
    }

    [Fact]
    public void The_version_label_shows_the_application_version_and_clear_all_empties_the_store()
    {
        GameHarness game = GameHarness.Start();
        // Puts something in the store, so that finding it empty at the end is the work of
        // ClearAll.
        game.Store.SetInt("Sound", 1);
        game.Host.Step();
        // After a single frame InitManager.instance is still null, because the boot sets it on its
        // second, so the component is looked up in the scene instead.
        InitManager boot = InitManager.instance ?? game.Host.ActiveScene.FindObjectOfType<InitManager>()!;

        Assert.Equal("v-" + Application.Version, boot.versionText!.Value);
        boot.ClearAll();
        Assert.Empty(game.StoredKeys);
    }

    [Fact]
    public void The_service_free_boot_controller_loads_the_game_scene_after_the_same_schedule_without_services()
    {
        GameHarness game = GameHarness.Start();
        // Registering a scene under the boot index replaces the usual boot, so the LoadScene below
        // starts GameInit and InitManager takes no part.
        game.Host.RegisterScene(GameScenes.BootSceneIndex, "Boot", _ => new GameObject("GameInit").AddComponent<GameInit>().platform = game.Platform);
        game.Host.LoadScene(GameScenes.BootSceneIndex);

        // Just short of a second the controller exists but has not begun to load, which matches
        // the pause of the full boot.
        game.Host.RunFor(0.9f);
        Assert.NotNull(GameInit.instance);
        Assert.Null(GameInit.instance.asyncOperation);
        game.RunUntilPlayable();

        Assert.Empty(game.Ads.Calls);
        Assert.False(InitManager.IsRemoteServiceInit);
    }
}
