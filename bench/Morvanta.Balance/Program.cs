using System.Globalization;
using Morvanta.Balance;

// Plays the game headless as three kinds of player and prints each one's timeline.
//   balance [--evolutions N] [--active-hours H] [--days D] [--taps T] [--only active|idle|mixed|challenger|alone] [--alone-after H]
var options = BalanceOptions.Parse(args);
PlayerType[] players = [PlayerType.Active(options.TapsPerSecond), PlayerType.Idle(), PlayerType.Mixed(options.TapsPerSecond), PlayerType.Challenger(options.TapsPerSecond), PlayerType.LeftAlone(options.TapsPerSecond, options.AloneAfter)];
foreach (PlayerType player in players.Where(p => options.Only is null || p.Name == options.Only))
{
    // The active player's horizon is time played; the others' is time since the first start.
    TimeSpan horizon = player.Away == TimeSpan.Zero && player.Then is null ? options.ActiveHorizon : options.Horizon;
    RunTimeline run = BalanceRun.Play(player, options.Evolutions, horizon, BalanceOptions.EarlyPlay);
    TimelineTable.Print(player, run, Console.Out);
    Console.Out.Flush();
}

Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"(frames of {SimulatedGame.FrameSeconds:0.####} s; absences through the game's offline return)"));
return 0;
