/*
 * Follows one grow from the press to its results: the press effect runs for ClickSeconds, then the
 * level rises, the years fall and the world moves while a blocker covers the button. Tests click
 * or press Space and then run the host to a moment just before or after a change they expect. Two
 * clocks matter on land, because the fill that frees the button and the move of the world can last
 * for different times.
 */
using Morvanta.Core;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Tweening;
using Morvanta.Screens;
using Morvanta.Screens.Grow;

namespace Morvanta.Tests.Hud;

public sealed class GrowTests
{
    /// <summary>
    /// The second argument is a power of ten: 40 * 10^8 is the 4 billion years a new game starts
    /// with.
    /// </summary>
    private static readonly IdleCurrency FullSpan = new(40, 8);

    [Fact]
    public void A_second_tap_within_the_press_effect_cancels_the_first_so_one_grow_follows()
    {
        using var game = HudGame.Start();
        GameplayView view = game.View;

        Assert.True(game.Host.Click(view.growButton));
        game.Host.RunFor(0.1f);
        Assert.True(game.Host.Click(view.growButton));
        // Long enough for a grow from either tap to land, so a first tap that had not been
        // cancelled would show as level 2.
        game.Host.RunFor(0.5f);

        Assert.Equal(1, view.cellValidation.cellLevelNumber);
        Assert.Equal("1", view.clickCounterText.Value);
        // 4000 million less one cell grow of 100 million leaves 3900 million; two grows would
        // leave 3800.
        Assert.True(view.cellValidation.totalYears == FullSpan - new IdleCurrency(100, 6));
    }

    [Fact]
    public void The_years_read_4B_and_count_down_to_3_9B_within_a_second_of_the_grow()
    {
        using var game = HudGame.Start();
        Assert.Equal("4B", game.View.totalYearsText.Value);

        game.Host.Click(game.View.growButton);
        // Half a second into the count the label must be between its ends, so a value that jumps
        // straight to the result fails. Another 0.55 s brings it to 1.05 s, just past the end.
        game.Host.RunFor(EffectsUtilSeconds + 0.5f);
        Assert.NotEqual("4B", game.View.totalYearsText.Value);
        Assert.NotEqual("3.9B", game.View.totalYearsText.Value);
        game.Host.RunFor(0.55f);

        Assert.Equal("3.9B", game.View.totalYearsText.Value);
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 50)]
    [InlineData(2, 5)]
    [InlineData(3, 1)]
    [InlineData(5, 1)]
    [InlineData(7, 1)]
    public void A_grow_takes_exactly_the_stage_reduction_off_the_years(int stagesDone, int millions)
    {
        using var game = HudGame.Start(stagesDone: stagesDone);
        IdleCurrency before = game.View.cellValidation.totalYears;

        game.Grow();

        Assert.True(game.View.cellValidation.totalYears == before - new IdleCurrency(millions, 6));
        // Despite its name, PER_CLICK_HOURS holds the stage's reduction in millions of years.
        Assert.Equal(millions, game.View.growSession.PER_CLICK_HOURS);
        Assert.Equal(1, game.View.cellValidation.cellLevelNumber);
    }

    [Fact]
    public void With_every_stage_done_a_grow_moves_the_economy_and_world_but_not_the_years()
    {
        using var game = HudGame.Start(stagesDone: 8);
        IdleCurrency years = game.View.cellValidation.totalYears;
        float posX = game.View.gameData.posX;

        game.Grow();

        Assert.True(game.View.cellValidation.totalYears == years);
        Assert.Equal(1, game.View.cellValidation.cellLevelNumber);
        // The world still moves its usual share of the water distance even when no stage is left
        // to reduce the years.
        Assert.Equal(posX + (Constants.MAIN_CONTROLLER_POSX / 230f), game.View.gameData.posX, 5);
    }

    [Fact]
    public void A_grow_is_never_refused_and_costs_no_cells()
    {
        using var game = HudGame.Start();
        var wallet = new IdleCurrency(5, 6);
        game.View.gameDatabase.Wallet.Set(wallet);

        game.Grow();

        Assert.Equal(1, game.View.cellValidation.cellLevelNumber);
        // A charge would leave less than the 5 million set above; income may leave more, so
        // equality is not asked for.
        Assert.True(game.View.gameDatabase.totalUserCells >= wallet, "the wallet only gained income while the grow ran");
    }

    [Fact]
    public void The_blocker_covers_the_grow_button_exactly_while_the_grow_animation_runs()
    {
        using var game = HudGame.Start();
        GameplayView view = game.View;

        game.Host.Click(view.growButton);
        game.Host.RunFor(EffectsUtilSeconds + 0.05f);
        // dummyImage is the blocker. It comes up when the press effect ends and the animation
        // starts, and isUpdateGrow is false for the same span.
        Assert.True(view.dummyImage.GameObject.ActiveSelf);
        Assert.False(view.isUpdateGrow);
        Assert.False(game.Host.Click(view.growButton));

        // The 0.05 s already spent inside the animation puts this moment just past its end.
        game.Host.RunFor(game.View.growSession.BUTTON_CLICK_ANIMATION_TIME);
        Assert.False(view.dummyImage.GameObject.ActiveSelf);
        Assert.True(view.isUpdateGrow);
        Assert.True(game.Host.Click(view.growButton));
    }

    [Fact]
    public void Space_grows_like_a_tap_and_is_ignored_while_the_blocker_covers_the_button()
    {
        using var game = HudGame.Start();

        game.Host.PressKey(Key.Space);
        game.Host.RunFor(EffectsUtilSeconds + 0.1f);
        // The first effect is over by now and the blocker is up, so this second press must leave
        // the level at 1.
        game.Host.PressKey(Key.Space);
        game.Host.RunFor(EffectsUtilSeconds + 0.1f);

        Assert.Equal(1, game.View.cellValidation.cellLevelNumber);
    }

    [Theory]
    [InlineData(5, 1.8f, 1.8f)]
    [InlineData(6, 3.334f, 7f)]
    [InlineData(7, 1.167f, 7f)]
    public void Land_stages_set_their_own_grow_animation_time_at_set_up_and_on_a_press(int stagesDone, float atSetUp, float afterPress)
    {
        using var game = HudGame.Start(stagesDone: stagesDone);
        // Reading the time before any press separates the value from set-up from the one a press
        // installs; at stage 5 both are 1.8, while the land stages change to 7.
        Assert.Equal(atSetUp, game.View.growSession.BUTTON_CLICK_ANIMATION_TIME);

        Assert.True(game.Host.Click(game.View.growButton));
        game.Host.RunFor(EffectsUtilSeconds + 0.05f);

        Assert.Equal(afterPress, game.View.growSession.BUTTON_CLICK_ANIMATION_TIME);
    }

    [Theory]
    [InlineData(6, 3.334f)]
    [InlineData(7, 1.167f)]
    public void The_first_land_press_after_set_up_fills_over_the_walk_and_moves_the_world_over_the_land_press_time(int stagesDone, float fillSeconds)
    {
        using var game = HudGame.Start(stagesDone: stagesDone);
        GameplayView view = game.View;
        Transform world = view.World_Object.Transform;

        Assert.True(game.Host.Click(view.growButton));
        game.Host.RunFor(EffectsUtilSeconds + 0.05f);
        // With the 0.05 s above, this is 0.15 s before the fill should end; the next 0.3 s reach
        // 0.15 s after it.
        game.Host.RunFor(fillSeconds - 0.2f);
        Assert.False(view.isUpdateGrow, "the fill ended early");
        game.Host.RunFor(0.3f);
        Assert.True(view.isUpdateGrow, "the fill outlasted the walk time");
        Assert.True(Tweener.IsTweening(world), "the world stopped with the fill");

        // Brings the clock to 0.15 s before LandPressAnimationSeconds, and the last 0.3 s carry it
        // the same distance beyond, so the end of the move is pinned from both sides.
        game.Host.RunFor(GrowSession.LandPressAnimationSeconds - fillSeconds - 0.3f);
        Assert.True(Tweener.IsTweening(world), "the world move ended early");
        game.Host.RunFor(0.3f);
        Assert.False(Tweener.IsTweening(world), "the world move outlasted the land press time");
        // posX holds the target of the move, so the transform must have arrived there and not just
        // stopped.
        Assert.Equal(view.gameData.posX, world.LocalPosition.X, 5);
    }

    [Fact]
    public void A_grow_moves_the_world_a_230th_of_the_water_distance_to_the_left()
    {
        using var game = HudGame.Start();
        float start = game.View.World_Object.Transform.LocalPosition.X;

        Assert.True(game.Host.Click(game.View.growButton));
        game.Host.RunFor(EffectsUtilSeconds + 0.1f);
        // The flying text is looked for early in the animation, while it is still being drawn.
        Assert.Equal("-100M years", FlyingYearsText(game));
        game.Host.RunFor(game.View.growSession.BUTTON_CLICK_ANIMATION_TIME);

        float step = Constants.MAIN_CONTROLLER_POSX / 230f;
        Assert.Equal(start + step, game.View.gameData.posX, 5);
        // The saved position and the transform are checked apart, because the first is data and
        // the second is where the tween ended; the tween gets one decimal less.
        Assert.Equal(start + step, game.View.World_Object.Transform.LocalPosition.X, 4);
    }

    /// <summary>
    /// Finds the flying label among the texts drawn in the current frame by its ending, and gives
    /// null when none is drawn.
    /// </summary>
    private static string? FlyingYearsText(HudGame game) =>
        game.Host.RecordDrawList().Items.Select(i => i.Value).FirstOrDefault(v => v?.EndsWith("M years", StringComparison.Ordinal) == true);

    private const float EffectsUtilSeconds = Morvanta.Effects.EffectsUtil.ClickSeconds;
}
