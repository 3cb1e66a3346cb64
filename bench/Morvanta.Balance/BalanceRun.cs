using Morvanta.Balance.Moves;

namespace Morvanta.Balance;

/// <summary>
/// Plays one player type on a new game until it has completed a number of chains or a span of time since the first
/// start has passed: its sessions frame by frame, its absences through the game's return from the background.
/// </summary>
internal static class BalanceRun
{
    public static RunTimeline Play(PlayerType player, int evolutions, TimeSpan horizon, TimeSpan early)
    {
        var game = new SimulatedGame();
        var timeline = new RunTimeline(early.TotalSeconds);
        timeline.EvolutionStarted(game);
        IReadOnlyList<IPlayerMove> moves = player.Moves();
        while (timeline.Rows.Count < evolutions && game.Elapsed < horizon.TotalSeconds)
        {
            if (player.Then is { } then && game.Played >= player.Until.TotalSeconds)
            {
                (player, moves) = (then, then.Moves());
            }

            double sessionEnd = Math.Min(game.Played + player.Online.TotalSeconds, game.Played + horizon.TotalSeconds - game.Elapsed);
            if (player.Then is not null)
            {
                sessionEnd = Math.Min(sessionEnd, player.Until.TotalSeconds);
            }

            while (game.Played < sessionEnd && timeline.Rows.Count < evolutions)
            {
                // A decision counts as open when the player finds it, before the move takes it.
                bool open = false;
                foreach (IPlayerMove move in moves)
                {
                    open |= move.IsDecisionOpen(game);
                    move.TryMake(game, timeline);
                }

                timeline.Observe(game, open);
                game.Frame();
            }

            if (player.Away > TimeSpan.Zero && timeline.Rows.Count < evolutions)
            {
                game.Leave(player.Away);
                timeline.Observe(game, decisionOpen: false);
            }
        }

        if (timeline.Rows.Count < evolutions)
        {
            timeline.Finished(game);
        }

        return timeline;
    }
}
