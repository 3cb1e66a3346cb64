using Morvanta.Content;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Storage;
using Morvanta.Engine.UI;
using Morvanta.Platform;
using Morvanta.Session;

namespace Morvanta.Benchmarks;

/// <summary>
/// The real game booted headless to its playable HUD and put in play: cells tapped, a few grows so that a creature
/// stage is under way and the first fact is typing. Shared by the frame benchmark and the measuring programs.
/// </summary>
internal sealed class PlayingGame
{
    private PlayingGame(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public GameManager Game => GameManager.Instance!;

    public static PlayingGame Start(IPreferenceStore store)
    {
        var host = new HeadlessHost(TimeProvider.System, store) { FrameTime = 1f / 60f };
        host.Loop.ErrorPolicy = ScriptErrorPolicy.LogAndContinue;
        GameScenes.Start(host.Loop, GamePlatform.Headless());
        if (!host.RunUntil(() => GameManager.Instance is { isGameInitialized: true } && EventSystem.InputEnabled, 120f))
        {
            throw new InvalidOperationException("The game did not reach its playable HUD.");
        }

        var game = new PlayingGame(host);
        for (var i = 0; i < 4; i++)
        {
            game.TapCells();
            game.Grow();
            host.RunFor(1.5f);
        }

        return game;
    }

    public void TapCells() => Host.Click(Game.gameplayView.cellGenerationButton);

    public void Grow() => Host.Click(Game.gameplayView.growButton);
}
