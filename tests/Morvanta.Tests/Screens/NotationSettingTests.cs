/*
 * Drives the notation row of the settings screen in a running game and checks the row, the HUD and
 * the stored value together. Both tests fill a memory store before the game starts, so that the
 * cell total and the notation come from stored values. OpenSettings then opens the settings screen
 * and returns the row, whose button the tests click through the host.
 */
using Morvanta.Core;
using Morvanta.Engine.Storage;
using Morvanta.Screens;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Screens;

public sealed class NotationSettingTests
{
    [Fact]
    public void The_settings_row_steps_through_the_notations_and_the_hud_reprints_at_once_and_after_a_restart()
    {
        var store = new MemoryPreferenceStore();
        // The text holds a mantissa and a power of ten: 0.12345678 × 10^8 is 12,345,678, which
        // letters print as 12.35M.
        store.SetString(PreferenceKeys.UserTotalCell, "0.12345678,8");
        var game = GameHarness.StartPlayable(store);
        game.Host.RunFor(3f);
        GameplayView hud = game.Game.gameplayView;
        NotationSetting row = OpenSettings(game);
        Assert.Equal("12.35M", hud.totalUserCellsText.Value);
        Assert.Equal("12.35M", row.notationText.Value);

        // Three clicks go round the cycle and end on letters again, so the fourth click below has
        // to land on Scientific.
        string[] expected = ["1.23e7", "12.35e6", "12.35M"];
        foreach (string text in expected)
        {
            Assert.True(game.Host.Click(row.notationButton));
            game.Host.RunFor(0.3f);
            Assert.Equal(text, row.notationText.Value);
            Assert.StartsWith(text, hud.totalUserCellsText.Value, StringComparison.Ordinal);
        }

        Assert.True(game.Host.Click(row.notationButton));
        game.Host.RunFor(0.3f);
        string yearsBefore = hud.totalYearsText.Value;
        Assert.Equal((int)NumberNotation.Scientific, store.GetInt(PreferenceKeys.Notation, -1));
        Assert.DoesNotContain("e", yearsBefore, StringComparison.Ordinal);

        game = game.Restart();
        game.Host.RunFor(3f);
        Assert.StartsWith("1.23e7", game.Game.gameplayView.totalUserCellsText.Value, StringComparison.Ordinal);
        game.Host.Quit();
    }

    [Fact]
    public void A_stored_notation_that_names_none_reads_as_letters_and_the_row_still_works()
    {
        var store = new MemoryPreferenceStore();
        // 7 names no notation, so 0.15 × 10^4 = 1,500 has to print as 1.5K, and the first click
        // has to move on to Scientific just as it does from letters.
        store.SetInt(PreferenceKeys.Notation, 7);
        store.SetString(PreferenceKeys.UserTotalCell, "0.15,4");
        var game = GameHarness.StartPlayable(store);
        game.Host.RunFor(3f);
        Assert.Equal("1.5K", game.Game.gameplayView.totalUserCellsText.Value);

        NotationSetting row = OpenSettings(game);
        Assert.True(game.Host.Click(row.notationButton));
        game.Host.RunFor(0.3f);
        Assert.Equal((int)NumberNotation.Scientific, store.GetInt(PreferenceKeys.Notation, -1));
        game.Host.Quit();
    }

    private static NotationSetting OpenSettings(GameHarness game)
    {
        Assert.True(game.Host.Click(game.Game.gameplayView.settingButton));
        game.Host.RunFor(0.5f);
        Assert.True(UIManager.GetScreen<SettingView>().IsScreenActive());
        return game.Host.ActiveScene.FindObjectOfType<NotationSetting>()!;
    }
}
