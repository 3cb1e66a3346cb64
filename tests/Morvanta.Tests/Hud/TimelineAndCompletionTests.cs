using Morvanta.Core;
using Morvanta.Engine;
using Morvanta.Session.Timeline;

namespace Morvanta.Tests.Hud;

public sealed class TimelineAndCompletionTests
{
    [Theory]
    [InlineData(229, false)]
    [InlineData(230, true)]
    [InlineData(231, false)]
    public void The_completion_shows_at_exactly_230_grows_and_slides_the_panels_out(int grows, bool complete)
    {
        using var game = HudGame.Start(stagesDone: 6, grows: grows);
        game.Host.RunFor(2f);

        Assert.Equal(complete, game.View.gameCompleteObject.ActiveSelf);
        Assert.Equal(complete ? 500f : 0f, game.View.topPanel.AnchoredPosition.Y, 1);
        Assert.Equal(complete ? -900f : 0f, game.View.bottomPanel.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void With_every_stage_done_no_panel_slides_in()
    {
        using var game = HudGame.Start(stagesDone: 8);
        game.Host.RunFor(2f);

        Assert.Equal(500f, game.View.topPanel.AnchoredPosition.Y, 1);
        Assert.Equal(-300f, game.View.leftPanel.AnchoredPosition.X, 1);
    }

    [Fact]
    public void A_reduction_larger_than_the_years_left_leaves_zero()
    {
        using var game = HudGame.Start();
        var manager = game.View.gameManager;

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
        RenderSettings.FogStartDistance = 1.3f;

        manager.FogStart();
        Assert.Equal(1f, RenderSettings.FogStartDistance);
        manager.FogStart();
        Assert.Equal(1f, RenderSettings.FogStartDistance);
        Assert.Equal(10f, RenderSettings.FogEndDistance);
    }
}
