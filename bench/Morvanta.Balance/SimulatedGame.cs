using Morvanta.Content;
using Morvanta.Core;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Storage;
using Morvanta.Engine.UI;
using Morvanta.Platform;
using Morvanta.Screens;
using Morvanta.Session;
using Morvanta.Session.Offline;
using UIScreenManager;

namespace Morvanta.Balance;

/// <summary>
/// The real game booted headless on a simulated clock, driven only through what a player has: frames, button
/// presses, the back key, and leaving the app for a while and coming back. It keeps two clocks of the run: the time
/// since the first start (absences included) and the time the player spent in the game.
/// </summary>
internal sealed class SimulatedGame
{
    /// <summary>The frame length: the creatures' animations pace the grows, so frames stay short enough for them.</summary>
    public const float FrameSeconds = 1f / 30f;

    private const float SettleSeconds = 0.4f;
    private const float MaxStartSeconds = 120f;

    private static readonly DateTimeOffset FirstStart = new(2026, 3, 2, 8, 0, 0, TimeSpan.Zero);

    private readonly SimulatedClock clock = new(FirstStart);

    public SimulatedGame()
    {
        Host = new HeadlessHost(clock, new MemoryPreferenceStore()) { FrameTime = FrameSeconds, AdvanceWallClock = FrameRan };
        Host.Loop.ErrorPolicy = ScriptErrorPolicy.LogAndContinue;

        // A press that the game refuses (a creature already complete) logs an error line; the player presses on.
        Host.ExpectedErrorLine = _ => true;
        GameScenes.Start(Host.Loop, GamePlatform.Headless());
        RunUntilPlayable();
    }

    public HeadlessHost Host { get; }

    public GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("The game scene is not loaded.");

    public GameplayView Hud => Game.gameplayView;

    public GameDatabase Database => Game.gameDatabase;

    /// <summary>Seconds since the first start, absences included.</summary>
    public double Elapsed => (clock.GetUtcNow() - FirstStart).TotalSeconds;

    /// <summary>Seconds the game was open: every frame run counts, those of the host's presses too.</summary>
    public double Played { get; private set; }

    public void Frame() => Host.Step();

    public void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += FrameSeconds)
        {
            Frame();
        }
    }

    /// <summary>Presses a button as a pointer would and lets its press effect and action run.</summary>
    public bool Press(Button button)
    {
        bool taken = Host.Click(button);
        Run(SettleSeconds);
        return taken;
    }

    /// <summary>
    /// The player leaves the app for <paramref name="away"/> and comes back: the game saves on the way out, the clock
    /// jumps, and the return shows the offline screen, whose plain amount the back key collects.
    /// </summary>
    public void Leave(TimeSpan away)
    {
        Host.Pause();
        clock.Advance(away);
        Host.Resume();
        Frame();
        if (UIManager.GetScreen<OfflineEnergyView>().IsScreenActive())
        {
            Host.PressBack();
            Run(SettleSeconds);
        }
    }

    private void FrameRan(TimeSpan frame)
    {
        clock.Advance(frame);
        Played += frame.TotalSeconds;
    }

    /// <summary>Runs frames until a (re)started game scene takes input.</summary>
    public void RunUntilPlayable()
    {
        for (var t = 0f; !(GameManager.Instance is { isGameInitialized: true } && EventSystem.InputEnabled); t += FrameSeconds)
        {
            if (t > MaxStartSeconds)
            {
                throw new InvalidOperationException("The game did not reach its playable HUD.");
            }

            Frame();
        }
    }
}
