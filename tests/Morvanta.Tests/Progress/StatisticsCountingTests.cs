/*
 * Runs whole games in the test host and checks the statistics of their play record: what raises
 * each number, what survives a restart, which count wins when a save holds an older one, and what
 * a reset removes. The tests reach the record through the running game and compare it with the
 * wallet, the host clock or the stored keys. After a restart or a reload the record is fetched
 * again from the game, because an earlier reference belongs to the earlier run. Ranges stand in
 * for exact values where income or time keeps running between two readings.
 */
using Morvanta.Core;
using Morvanta.Economy;
using Morvanta.Engine.Storage;
using Morvanta.Progress;
using Morvanta.Screens;
using Morvanta.Session.Offline;
using Morvanta.Tests.Hud;
using Morvanta.Tests.Services;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Progress;

public sealed class StatisticsCountingTests
{
    [Fact]
    public void Taps_grows_income_and_time_played_are_counted_and_survive_a_restart()
    {
        using var game = HudGame.Start();
        PlayStatistics statistics = game.Harness.Game.playRecord!.Statistics;
        // This baseline and the clock's are taken together, so time spent during start-up cancels
        // out of the comparison below.
        double playedAtStart = statistics.SecondsPlayed;
        double clockAtStart = game.Host.Clock.UnscaledTime;
        for (int i = 0; i < 3; i++)
        {
            Assert.True(game.Host.Click(game.View.cellGenerationButton));
            game.Host.Step();
        }

        game.Grow();
        game.Grow();
        game.AfterIncomeTick();
        game.Host.RunFor(10f);

        Assert.Equal(3, statistics.Taps);
        Assert.Equal(2, statistics.Grows);
        // Nothing was bought, so every cell above the fresh wallet of 2000 was earned.
        double walletGain = game.Harness.Database.totalUserCells.RealValue - 2000;
        // The tolerance is relative, one part in 10^9 of the gain, because many small additions of
        // doubles round differently from one subtraction.
        Assert.Equal(walletGain, statistics.CellsEarned.RealValue, walletGain * 1e-9);
        Assert.True(statistics.BestIncomePerSecond == game.Harness.Database.cellPerSecond);
        double played = statistics.SecondsPlayed - playedAtStart;
        double frames = game.Host.Clock.UnscaledTime - clockAtStart;
        // Guards the range check below: with a clock that stood still, 0 played against 0 elapsed
        // would pass.
        Assert.True(frames > 10);
        Assert.InRange(played, frames - 0.01, frames + 0.01);

        var next = game.Harness.Restart();
        // The first run's statistics object is kept and serves as the expected value for what the
        // second run loads.
        PlayStatistics restored = next.Game.playRecord!.Statistics;
        Assert.Equal((3L, 2L), (restored.Taps, restored.Grows));
        // The new run may already have had a second of income.
        double perSecond = statistics.BestIncomePerSecond.RealValue;
        // The lower bound allows for rounding when the number is written and read as text, the
        // upper one for up to two seconds of new income.
        Assert.InRange(restored.CellsEarned.RealValue, statistics.CellsEarned.RealValue * (1 - 1e-12), statistics.CellsEarned.RealValue + (2 * perSecond));
        Assert.True(restored.BestIncomePerSecond >= statistics.BestIncomePerSecond);
        Assert.InRange(restored.SecondsPlayed, statistics.SecondsPlayed - 0.001, statistics.SecondsPlayed + 0.1);
        next.Host.Quit();
    }

    [Fact]
    public void Time_travels_offline_collections_and_clips_watched_to_their_reward_are_counted()
    {
        var game = GameHarness.StartPlayable();
        PlayStatistics statistics = game.Game.playRecord!.Statistics;
        game.SetYield(10);

        game.Press(game.Game.OpenTimeTravelScreen().freeButtonView);
        game.Host.RunFor(2.5f);
        // Read just before OK is pressed, so income from the 2.5 s of waiting is not taken for the
        // travel's reward.
        IdleCurrency earned = statistics.CellsEarned;
        game.Press(game.Game.timeTravelledScript!.okButtonView);
        Assert.Equal(1, statistics.TimeTravels);
        // The travel's 200 s at 10 a second, and perhaps one second's income while OK was pressed.
        Assert.InRange((statistics.CellsEarned - earned).RealValue, 1999.9, 2010.1);

        game.StayAway(TimeSpan.FromHours(3));
        var offline = game.Screen<OfflineEnergyView>();
        // The close button is pressed only after this wait, and pressing it is what pays and
        // counts the offline time.
        game.Host.RunFor(Constants.NO_THANK_WAIT_TIME + 0.6f);
        earned = statistics.CellsEarned;
        game.Press(offline.closePopupButtonView);
        Assert.False(offline.IsScreenActive());
        // Three hours away count as the capped number of seconds, not as 10800.
        Assert.Equal(Constants.MAX_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND, statistics.OfflineSecondsCollected);
        // The payout is 720 cells at a yield of 10, and the upper bound leaves room for one more
        // second of income.
        Assert.InRange((statistics.CellsEarned - earned).RealValue, 719.9, 730.1);

        game.Ads.VideoAvailable = true;
        var store = game.Screen<StoreView>();
        store.Display();
        game.Press(store.freeDiamondButton);
        // A clip that ends without its reward must leave the count at 0; the store is then shown
        // again for a second, rewarded clip.
        game.Ads.CompleteVideo(grantReward: false);
        Assert.Equal(0, statistics.ClipsWatched);
        store.Display();
        game.Press(store.freeDiamondButton);
        game.Ads.CompleteVideo(grantReward: true);
        Assert.Equal(1, statistics.ClipsWatched);
    }

    [Fact]
    public void A_game_saved_before_statistics_were_kept_takes_over_its_grows_but_a_counted_game_keeps_its_own()
    {
        // The block disposes this game before the second half starts another one.
        using (var old = HudGame.Start(stagesDone: 2, grows: 142))
        {
            PlayRecord record = old.Harness.Game.playRecord!;
            Assert.Equal(142, record.Statistics.Grows);
            Assert.True(record.Goals.CanClaim(record.Goals.Goals.Single(g => g.Id == "grows-50"), record.Facts));
        }

        var counted = new MemoryPreferenceStore();
        // The store holds both a level of 142 and a counted 3, so the result shows which wins: the
        // counted number is kept.
        counted.SetInt(BaseValidation.CellDataPrefix + "-CellLevelNumber", 142);
        counted.SetString(PlayStatistics.GrowsKey, "3");
        var game = GameHarness.StartPlayable(counted);
        game.Host.Step();
        Assert.Equal(3, game.Game.playRecord!.Statistics.Grows);
        game.Host.Quit();
    }

    [Fact]
    public void The_reset_clears_the_statistics_the_claims_and_the_facts_seen()
    {
        var game = GameHarness.StartPlayable();
        game.Host.RunFor(3f);
        game.Game.playRecord!.Statistics.CountGrow();
        game.Game.SaveData();
        // Proves the key was really stored, without which its absence after the reset would show
        // nothing.
        Assert.Contains(PlayStatistics.GrowsKey, game.StoredKeys);

        game.Screen<PopupView>().ClearGameProgress();

        Assert.DoesNotContain(game.StoredKeys, key => PlayRecord.Keys.Contains(key));
        game.Screen<PopupView>().LoadingScreen();
        game.RunUntilPlayable();
        Assert.Equal(0, game.Game.playRecord!.Statistics.Grows);
        Assert.Equal(0, game.Game.playRecord.Goals.Claimed.Count);
    }
}
