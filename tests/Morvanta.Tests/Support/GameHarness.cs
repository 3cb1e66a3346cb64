using Microsoft.Extensions.Time.Testing;
using Morvanta.Content;
using Morvanta.Core;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Storage;
using Morvanta.Engine.UI;
using Morvanta.Platform;
using Morvanta.Session;
using Morvanta.Testing;

namespace Morvanta.Tests.Support;

/// <summary>
/// Boots the real game headless: boot scene 0, then game scene 1, with a memory preference store, a fake wall
/// clock that moves with the frames, and the headless platform stand-ins. One harness is one run of the app;
/// <see cref="Restart"/> quits it and starts the next run on the same store and clock.
/// </summary>
public sealed class GameHarness
{
    /// <summary>Where the fake wall clock starts: a fixed local moment, so runs repeat exactly.</summary>
    public static readonly DateTimeOffset StartTime = new(2026, 3, 14, 9, 30, 0, TimeSpan.Zero);

    private GameHarness(IPreferenceStore store, FakeTimeProvider clock, GamePlatform platform)
    {
        Store = store;
        Clock = clock;
        Platform = platform;
        Host = new HeadlessHost(clock, store) { AdvanceWallClock = clock.Advance };
        GameScenes.Start(Host.Loop, platform);
    }

    public HeadlessHost Host { get; }

    public IPreferenceStore Store { get; }

    /// <summary>Every key in the store; needs the default (listing) store.</summary>
    public IReadOnlyCollection<string> StoredKeys =>
        (Store as ListingPreferenceStore)?.Keys ?? throw new InvalidOperationException("This run's store cannot list its keys.");

    public FakeTimeProvider Clock { get; }

    public GamePlatform Platform { get; }

    public HeadlessAdProvider Ads => (HeadlessAdProvider)Platform.Ads;

    /// <summary>The game scene's controller; fails before the game scene exists.</summary>
    public GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("The game scene is not loaded.");

    public GameDatabase Database => Game.gameDatabase;

    /// <summary>True once the start sequence has finished: the game is initialised and input is on again.</summary>
    public bool IsPlayable => GameManager.Instance is { isGameInitialized: true } && EventSystem.InputEnabled;

    /// <summary>Opens the boot scene of a new run; nothing has run yet. Use <see cref="RunUntilPlayable"/> to play.</summary>
    public static GameHarness Start(
        IPreferenceStore? store = null,
        FakeTimeProvider? clock = null,
        Func<GamePlatform, GamePlatform>? platform = null)
    {
        GamePlatform headless = GamePlatform.Headless();
        return new GameHarness(
            store ?? new ListingPreferenceStore(),
            clock ?? new FakeTimeProvider(StartTime),
            platform is null ? headless : platform(headless));
    }

    /// <summary>Lets frames log error lines that start with <paramref name="start"/>: the fault under test.</summary>
    public GameHarness ExpectingErrorLine(string start)
    {
        Func<string, bool> before = Host.ExpectedErrorLine;
        Host.ExpectedErrorLine = line => before(line) || line.StartsWith(start, StringComparison.Ordinal);
        return this;
    }

    /// <summary>Starts a run and plays it until the game is playable.</summary>
    public static GameHarness StartPlayable(
        IPreferenceStore? store = null,
        FakeTimeProvider? clock = null,
        Func<GamePlatform, GamePlatform>? platform = null)
    {
        GameHarness harness = Start(store, clock, platform);
        harness.RunUntilPlayable();
        return harness;
    }

    /// <summary>
    /// Runs frames until the game scene is playable. With <paramref name="realPausePerFrame"/> each frame also waits
    /// that long in real time, so answers from worker threads (a remote server) arrive as they would between frames.
    /// </summary>
    /// <exception cref="TimeoutException">It did not become playable within <paramref name="maxSeconds"/> of game time.</exception>
    public GameHarness RunUntilPlayable(float maxSeconds = 60f, TimeSpan? realPausePerFrame = null)
    {
        bool playable = realPausePerFrame is { } pause
            ? Host.RunUntil(() => { Thread.Sleep(pause); return IsPlayable; }, maxSeconds)
            : Host.RunUntil(() => IsPlayable, maxSeconds);
        if (!playable)
        {
            throw new TimeoutException($"The game was not playable after {maxSeconds} s (scene {Host.ActiveScene}).");
        }

        return this;
    }

    /// <summary>Quits this run (the app saves on the way out) and starts the next one on the same store and clock.</summary>
    public GameHarness Restart(TimeSpan? away = null)
    {
        Host.Quit();
        if (away is { } gap)
        {
            Clock.Advance(gap);
        }

        return StartPlayable(Store, Clock, _ => Platform);
    }
}
