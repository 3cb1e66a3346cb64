/*
 * Covers the ways out of the HUD: buttons, the back key and desktop letter keys, plus the gem
 * counter. A screen opens only after the press effect, so the tests run the host for 0.25 s
 * between a press and the check. Whether the back key asks the exit question is read from
 * GameplayView.exitFromGame, a static flag that outlives a single game; tests therefore clear it
 * before pressing back.
 */
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.UI;
using Morvanta.Screens;
using UIScreenManager;

namespace Morvanta.Tests.Hud;

public sealed class NavigationTests
{
    [Fact]
    public void The_back_key_asks_the_exit_question_with_yes_and_no()
    {
        using var game = HudGame.Start();
        // The flag is static, so a value left by an earlier game could satisfy the last assertion
        // if it were not cleared.
        GameplayView.exitFromGame = false;

        game.Host.PressBack();

        PopupView popup = UIManager.GetScreen<PopupView>();
        Assert.True(popup.IsScreenActive());
        Assert.Equal("Do you really want to exit the game?", popup.detailText.Value);
        Assert.True(popup.yesButton.GameObject.ActiveSelf);
        Assert.False(popup.okButton.GameObject.ActiveSelf);
        Assert.True(GameplayView.exitFromGame);
    }

    [Theory]
    [InlineData("evolution")]
    [InlineData("mission")]
    public void Evolution_and_mission_open_the_journal_and_the_goals_after_the_press_effect(string which)
    {
        using var game = HudGame.Start();
        (Button button, BaseScreen screen) = which == "evolution"
            ? (game.View.evolutionButton, (BaseScreen)UIManager.GetScreen<EvolutionJournalView>())
            : (game.View.missionButton, UIManager.GetScreen<GoalsView>());

        Assert.True(game.Host.Click(button));
        // Still closed right after the tap: opening waits for the press effect.
        Assert.False(screen.IsScreenActive());
        game.Host.RunFor(0.25f);

        Assert.True(screen.IsScreenActive());
        Assert.True(game.View.CheckUIEnable(), "the HUD's back key would ask the exit question over the screen");
        // Cleared here so that the final check shows this back press closed the screen without
        // also raising the exit question.
        GameplayView.exitFromGame = false;
        game.Host.PressBack();
        game.Host.RunFor(0.25f);
        Assert.False(screen.IsScreenActive());
        Assert.False(GameplayView.exitFromGame);
    }

    [Fact]
    public void The_settings_button_opens_the_settings_screen()
    {
        using var game = HudGame.Start();

        game.Host.Click(game.View.settingButton);
        game.Host.RunFor(0.25f);

        Assert.True(UIManager.GetScreen<SettingView>().IsScreenActive());
    }

    [Fact]
    public void Showing_the_screen_again_does_not_double_the_button_handlers()
    {
        using var game = HudGame.Start();
        game.View.PrepareForInAnimation(null);

        // One listener after a second preparation means the handlers are replaced or kept, not
        // added again; two would make a single tap count twice.
        Assert.Equal(1, game.View.growButton.OnClick.ListenerCount);
        Assert.Equal(1, game.View.cellGenerationButton.OnClick.ListenerCount);
    }
}

public sealed class DesktopKeyTests
{
    [Fact]
    public void S_opens_the_store_and_then_the_back_key_does_not_ask_the_exit_question()
    {
        using var game = HudGame.Start();

        game.Host.PressKey(Key.S);
        game.Host.RunFor(0.25f);
        Assert.True(UIManager.GetScreen<StoreView>().IsScreenActive());
        Assert.True(game.View.CheckUIEnable());

        GameplayView.exitFromGame = false;
        game.Host.PressBack();
        Assert.False(GameplayView.exitFromGame);
    }

    [Fact]
    public void T_opens_time_travel_and_C_stops_reaching_the_hidden_cell_button()
    {
        using var game = HudGame.Start();

        game.Host.PressKey(Key.T);
        game.Host.RunFor(0.25f);
        Assert.NotNull(game.View.gameManager.timeTravelScript);

        // A tap would add at least TotalCellUpgrade, so staying below that sum shows the key did
        // nothing, while still allowing a little income in between.
        var cells = game.Harness.Database.totalUserCells;
        game.Host.PressKey(Key.C);
        Assert.True(game.Harness.Database.totalUserCells < cells + game.View.cellValidation.TotalCellUpgrade);
    }

    [Fact]
    public void C_taps_for_cells_like_the_button()
    {
        using var game = HudGame.Start();
        // Starting just after a tick keeps income out of the short gap before the key press, which
        // is what makes the exact equality below possible.
        game.AfterIncomeTick();
        var before = game.Harness.Database.totalUserCells;

        game.Host.PressKey(Key.C);

        Assert.True(game.Harness.Database.totalUserCells == before + game.View.cellValidation.TotalCellUpgrade);
    }
}

public sealed class GemCounterTests
{
    /// <summary>
    /// The rows sit around the switch: 1000 is still written out, 1500 is shortened to 1.5K.
    /// </summary>
    [Theory]
    [InlineData(10, "10")]
    [InlineData(1000, "1000")]
    [InlineData(1500, "1.5K")]
    public void The_gem_counter_shows_whole_gems_up_to_a_thousand_then_the_short_form(int gems, string expected)
    {
        using var game = HudGame.Start();
        // The value is set directly on the data, so the counter has to notice the change by itself
        // within the next frames.
        game.View.gameData.userGems = gems;

        game.Host.RunFor(0.1f);

        var counter = game.View.gemsButton.GameObject.GetComponent<UserGemsTextAutoUpdate>()!;
        Assert.Equal(expected, counter.totalGemsText!.Value);
    }
}
