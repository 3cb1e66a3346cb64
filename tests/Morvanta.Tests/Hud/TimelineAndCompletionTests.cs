/*
 * Boots the playable HUD from chosen saved games, then checks what a start shows and where the
 * session's values stop. HudGame.Start returns after 2.6 s of play, so the splash is over before a
 * test acts on the view or its game manager. Fog and sky are read from the static RenderSettings,
 * which the booted game has filled in by then.
 */
using Morvanta.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Session.Timeline;

namespace Morvanta.Tests.Hud;

public sealed class TimelineAndCompletionTests
{
    /// <summary>Cards belong to the stage changes; a start on land, or with the chain done, shows none and plays on.</summary>
    [Theory]
    [InlineData(6, 229)]
    [InlineData(6, 230)]
    [InlineData(8, 320)]
    public void A_start_shows_no_card_whatever_the_grow_count_and_slides_the_panels_in(int stagesDone, int grows)
    {
        using var game = HudGame.Start(stagesDone: stagesDone, grows: grows, onLand: true);
        // With the 2.6 s already played in Start, this makes 4.6 s, so a card that comes up late
        // would be caught too.
        game.Host.RunFor(2f);

        Assert.Null(game.View.ShownContinueButton);
        Assert.Equal(0f, game.View.topPanel.AnchoredPosition.Y, 1);
        Assert.Equal(0f, game.View.bottomPanel.AnchoredPosition.Y, 1);
        Assert.Equal(0f, game.View.leftPanel.AnchoredPosition.X, 1);
    }

    [Fact]
    public void With_the_chain_complete_the_economy_plays_on_around_the_ape()
    {
        using var game = HudGame.Start(stagesDone: 8, onLand: true);
        Assert.NotNull(game.View.gameManager.FinishedWorld.Ape);
        int grows = game.View.cellValidation.cellLevelNumber;

        game.Grow();
        game.AfterIncomeTick();

        // The count was read before the press, so one grow must add exactly one even with all
        // eight stages done.
        Assert.Equal(grows + 1, game.View.cellValidation.cellLevelNumber);
        Assert.True(game.Host.Click(game.View.cellGenerationButton));
        Assert.NotNull(game.View.gameManager.FinishedWorld.Ape);
    }

    [Fact]
    public void A_reduction_larger_than_the_years_left_leaves_zero()
    {
        using var game = HudGame.Start();
        var manager = game.View.gameManager;

        // The reduction is 50 × 10^6 years, more than a fresh game has left, so the result must
        // stop at zero instead of turning negative.
        manager.YearsTimer(new IdleCurrency(50, 6), 100);
        game.Host.RunFor(1.1f);

        Assert.True(game.View.cellValidation.totalYears == new IdleCurrency(0, 0));
        Assert.Equal("0", game.View.totalYearsText.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_saved_environment_with_its_fog_and_sky_is_shown_at_once_on_start(bool onLand)
    {
        using var game = HudGame.Start(stagesDone: onLand ? 6 : 0, onLand: onLand);
        SceneSetup[] setups = game.View.gameManager.evolutionSceneManager.sceneSetup;
        SceneSetup shown = setups[onLand ? EvolutionSceneManager.LandIndex : EvolutionSceneManager.WaterIndex];
        SceneSetup hidden = setups[onLand ? EvolutionSceneManager.WaterIndex : EvolutionSceneManager.LandIndex];

        Assert.True(shown.environment_Object!.ActiveSelf);
        Assert.False(hidden.environment_Object!.ActiveSelf);
        // Only land has a sky material to compare; a water start must leave the skybox null.
        Assert.Same(onLand ? shown.skyBoxMaterial : null, RenderSettings.Skybox);
        Assert.True(RenderSettings.Fog);
        Assert.Equal(shown.fogColor, RenderSettings.FogColor);
        Assert.Equal(shown.fogEnd, RenderSettings.FogEndDistance);
    }

    [Fact]
    public void The_fog_step_never_brings_the_fog_start_below_one()
    {
        using var game = HudGame.Start();
        var manager = game.View.gameManager;
        // Written after the boot, which sets the fog itself. From 1.3 the first step must stop at
        // 1, and the second, starting on that floor, must stay there.
        RenderSettings.FogStartDistance = 1.3f;

        manager.FogStart();
        Assert.Equal(1f, RenderSettings.FogStartDistance);
        manager.FogStart();
        Assert.Equal(1f, RenderSettings.FogStartDistance);
        Assert.Equal(10f, RenderSettings.FogEndDistance);
    }
}
