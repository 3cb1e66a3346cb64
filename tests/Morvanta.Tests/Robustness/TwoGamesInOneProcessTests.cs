using Morvanta.Core;
using Morvanta.Effects;
using Morvanta.Engine.Storage;
using Morvanta.Session;
using Morvanta.Tests.Hud;

namespace Morvanta.Tests.Robustness;

/// <summary>
/// Two games played at the same moment in one process, each on its own thread: the tuning table, the player's settings,
/// the store and the game controller that the game code reaches through class-wide members are each game's own.
/// </summary>
public sealed class TwoGamesInOneProcessTests
{
    private sealed record Outcome(GameManager Game, IPreferenceStore Store, int PerClickHours, int LevelNumber, NumberNotation Notation, string Wallet);

    [Fact]
    public void Two_games_on_two_threads_keep_their_own_tuning_settings_store_and_controller()
    {
        using var bothPlaying = new Barrier(2);
        var outcomes = new Outcome?[2];
        var failures = new Exception?[2];
        var threads = new Thread[2];
        for (var i = 0; i < threads.Length; i++)
        {
            var index = i;
            threads[i] = new Thread(() =>
            {
                try
                {
                    outcomes[index] = Play(grows: index == 0, bothPlaying);
                }
                catch (Exception e)
                {
                    failures[index] = e;
                    bothPlaying.RemoveParticipant();
                }
            });
            threads[i].Start();
        }

        foreach (var thread in threads)
        {
            thread.Join();
        }

        Assert.All(failures, Assert.Null);
        var (grower, idler) = (outcomes[0]!, outcomes[1]!);
        Assert.NotSame(grower.Game, idler.Game);
        Assert.NotSame(grower.Store, idler.Store);
        Assert.Equal((100, 1), (grower.PerClickHours, grower.LevelNumber));
        Assert.Equal((1000, 0), (idler.PerClickHours, idler.LevelNumber));
        Assert.Equal(NumberNotation.Scientific, grower.Notation);
        Assert.Equal(NumberNotation.Letters, idler.Notation);
        Assert.Contains("e", grower.Wallet, StringComparison.Ordinal);
        Assert.DoesNotContain("e", idler.Wallet, StringComparison.Ordinal);
    }

    /// <summary>
    /// Starts a game, waits until the other one plays too, then grows once (or idles as long) and switches the notation
    /// (or keeps letters), and reads back what the game code sees through the class-wide members.
    /// </summary>
    private static Outcome Play(bool grows, Barrier bothPlaying)
    {
        using var game = HudGame.Start();
        bothPlaying.SignalAndWait();
        if (grows)
        {
            game.Grow();
            AmountText.Notation = NumberNotation.Scientific;
        }
        else
        {
            game.Host.RunFor(EffectsUtil.ClickSeconds + game.View.growSession.BUTTON_CLICK_ANIMATION_TIME + 0.1f);
        }

        // Both have played before either reads back: a shared member would now hold the other game's value.
        bothPlaying.SignalAndWait();
        game.Host.RunFor(1.1f);
        return new Outcome(
            GameManager.Instance!,
            Preferences.Store,
            game.View.growSession.PER_CLICK_HOURS,
            game.View.cellValidation.cellLevelNumber,
            AmountText.Notation,
            game.View.totalUserCellsText.Value);
    }
}
