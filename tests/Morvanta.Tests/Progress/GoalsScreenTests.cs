/*
 * Plays the goals screen through a running game: the tests press real buttons, let game time pass,
 * then read the rows, the badge and the gem count. The main rule is that a goal pays its gems
 * once, and only after it is reached, however often the claim is asked for. Stored preferences
 * carry claims from one game to the next, so some tests start a second game on the same store or
 * write the store before starting. Row i on the screen belongs to entry i of the record's goal
 * list.
 */
using Morvanta.Core;
using Morvanta.Engine.Storage;
using Morvanta.Progress;
using Morvanta.Screens;
using Morvanta.Tests.Hud;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Progress;

public sealed class GoalsScreenTests
{
    private const float PressSeconds = 0.25f;

    [Fact]
    public void A_reached_goal_is_claimed_once_even_with_a_double_press_and_a_restart()
    {
        var game = GameHarness.StartPlayable();
        game.Host.RunFor(2.6f);
        GoalsBadge badge = Badge(game);
        Assert.False(badge.badge.ActiveSelf);

        Assert.True(game.Host.Click(game.Game.gameplayView.growButton));
        game.Host.RunFor(1f);
        Assert.True(badge.badge.ActiveSelf, "the badge did not show the first grow's goal");
        Assert.Equal("1", badge.countText.Value);

        GoalsView goals = OpenGoals(game);
        int first = Index("first-grow", game);
        // Gems and reward are read before claiming, so the checks compare against this starting
        // balance rather than a fixed number.
        int gems = game.Database.gameData.userGems;
        int reward = game.Game.playRecord!.Goals.Goals[first].Gems;
        Assert.True(goals.rows[first].Claim.IsInteractable());

        Assert.True(game.Host.Click(goals.rows[first].Claim));
        game.Host.Step();
        // Repeats the press one step later and again after 0.6 seconds. These results are not
        // asserted, since only the final balance counts.
        game.Host.Click(goals.rows[first].Claim);
        game.Host.RunFor(0.6f);
        game.Host.Click(goals.rows[first].Claim);
        // Calls the handler directly, past the disabled button, so the handler itself must refuse
        // a second claim.
        goals.OnClaimClicked(first);
        game.Host.RunFor(0.6f);

        Assert.Equal(gems + reward, game.Database.gameData.userGems);
        Assert.Equal(GoalsView.ClaimedLabel, goals.rows[first].ClaimLabel.Value);
        Assert.False(goals.rows[first].Claim.IsInteractable());
        Assert.False(badge.badge.ActiveSelf);

        // The claim was saved with its gems at once: a run killed right after it (no quit, no save) still has both.
        game = GameHarness.StartPlayable(game.Store, game.Clock);
        Assert.Equal(gems + reward, game.Database.gameData.userGems);
        Assert.True(game.Game.playRecord!.Goals.IsClaimed(game.Game.playRecord.Goals.Goals[first]));
        goals = OpenGoals(game);
        // The claimed state now comes from the store, and the handler must still refuse to pay.
        goals.OnClaimClicked(first);
        game.Host.RunFor(0.6f);
        Assert.Equal(gems + reward, game.Database.gameData.userGems);
        game.Host.Quit();
    }

    [Fact]
    public void A_goal_not_yet_reached_cannot_be_claimed_and_shows_its_progress()
    {
        using var game = HudGame.Start();
        for (int i = 0; i < 3; i++)
        {
            Assert.True(game.Host.Click(game.View.cellGenerationButton));
            game.Host.Step();
        }

        GoalsView goals = OpenGoals(game.Harness);
        int taps = Index("taps-100", game.Harness);
        int gems = game.Harness.Database.gameData.userGems;
        // Skips the button's own check, so an unreached goal has to be refused by the handler too.
        goals.OnClaimClicked(taps);
        game.Host.RunFor(0.6f);

        Assert.Equal("3 / 100", goals.rows[taps].Progress.Value);
        // Three taps of 100 fill 3 / 100 = 0.03 of the bar, compared to four decimals.
        Assert.Equal(0.03f, goals.rows[taps].Fill.FillAmount, 4);
        Assert.False(goals.rows[taps].Claim.IsInteractable());
        Assert.Equal(gems, game.Harness.Database.gameData.userGems);
    }

    [Fact]
    public void The_list_opens_where_the_first_goal_ready_to_claim_can_be_pressed()
    {
        var store = new MemoryPreferenceStore();
        GameData data = EvolutionStagesTests.WithStagesDone(4);
        store.SetString("gameData", data.ToJson());
        // Marks each goal but one as claimed, leaving reach-catfish as the only one that can be
        // ready. The ids are stored as a JSON array of strings.
        var ids = GoalsContent.Load().Select(g => g.Id).Where(id => id != "reach-catfish");
        store.SetString(ClaimedGoals.Key, "[" + string.Join(",", ids.Select(id => "\"" + id + "\"")) + "]");
        var game = GameHarness.StartPlayable(store);
        game.Host.RunFor(2.6f);

        GoalsView goals = OpenGoals(game);
        int catfish = Index("reach-catfish", game);
        Assert.True(catfish > 10, "the goal should lie below the first screenful");
        int gems = game.Database.gameData.userGems;
        // The click must land without any scrolling by the test, which shows that opening the list
        // brought this row into view.
        Assert.True(game.Host.Click(goals.rows[catfish].Claim), "the ready goal was not in view");
        game.Host.RunFor(0.3f);

        Assert.True(game.Database.gameData.userGems > gems);
        game.Host.Quit();
    }

    private static GoalsBadge Badge(GameHarness game) =>
        game.Game.gameplayView.missionButton.GetComponentInChildren<GoalsBadge>()!;

    /// <summary>
    /// Gives -1 for an unknown id, so a renamed goal makes the row lookup throw.
    /// </summary>
    private static int Index(string id, GameHarness game) =>
        game.Game.playRecord!.Goals.Goals.ToList().FindIndex(g => g.Id == id);

    /// <summary>
    /// Expects the gameplay screen to be showing, since it opens the list through the mission
    /// button and waits before checking that the screen is active.
    /// </summary>
    private static GoalsView OpenGoals(GameHarness game)
    {
        Assert.True(game.Host.Click(game.Game.gameplayView.missionButton));
        game.Host.RunFor(PressSeconds);
        GoalsView goals = UIManager.GetScreen<GoalsView>();
        Assert.True(goals.IsScreenActive());
        return goals;
    }
}
