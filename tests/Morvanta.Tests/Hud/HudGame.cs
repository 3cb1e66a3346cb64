using Morvanta.Core;
using Morvanta.Economy;
using Morvanta.Effects;
using Morvanta.Engine.Storage;
using Morvanta.Platform;
using Morvanta.Screens;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Hud;

/// <summary>
/// A game booted to the playable HUD, optionally from a saved game with some stages done, a grow counter, or the
/// world already on land; the opening splash and the panels' slide-in are over when it is returned.
/// </summary>
internal sealed class HudGame : IDisposable
{
    private const float SplashAndSlideSeconds = 2.6f;

    private HudGame(GameHarness harness) => Harness = harness;

    public GameHarness Harness { get; }

    public Morvanta.Engine.Hosting.HeadlessHost Host => Harness.Host;

    public GameplayView View => Harness.Game.gameplayView;

    public static HudGame Start(
        int stagesDone = 0, int? grows = null, bool onLand = false, Func<GamePlatform, GamePlatform>? platform = null)
    {
        var store = new MemoryPreferenceStore();
        if (stagesDone > 0 || onLand)
        {
            GameData data = EvolutionStagesTests.WithStagesDone(stagesDone);
            data.userGems = Constants.DEFAULT_DIAMONDS;
            data.isWaterScene = !onLand;
            data.isLandScene = onLand;
            store.SetString("gameData", data.ToJson());
        }

        if (grows is { } count)
        {
            store.SetInt(BaseValidation.CellDataPrefix + "-CellLevelNumber", count);
        }

        var game = new HudGame(GameHarness.StartPlayable(store, platform: platform));
        game.Host.RunFor(SplashAndSlideSeconds);
        return game;
    }

    /// <summary>Taps grow and plays until its animation is over and the button is ready again.</summary>
    public void Grow()
    {
        Assert.True(Host.Click(View.growButton), "the grow button did not take the tap");
        Host.RunFor(EffectsUtil.ClickSeconds + View.growSession.BUTTON_CLICK_ANIMATION_TIME + 0.1f);
    }

    /// <summary>Plays frame by frame until the once-a-second income has just been added.</summary>
    public void AfterIncomeTick()
    {
        double before = Harness.Database.totalUserCells.RealValue;
        Assert.True(Host.RunUntil(() => Harness.Database.totalUserCells.RealValue > (before * (1 + 1e-12)) + 1e-9, 1.5f),
            "no income arrived within 1.5 s");
    }

    public void Dispose() => Host.Quit();
}
