using System.Globalization;
using Morvanta.Core;
using Morvanta.Engine.Storage;
using Morvanta.Screens;
using Morvanta.Session;

namespace Morvanta.Benchmarks;

/// <summary>
/// Balances the income factor of a new evolution: plays the whole chain headless as an active player would (grow
/// whenever the button is free, a cell tap every half second, the cell upgrade bought as soon as the wallet holds its
/// price), first as a first evolution and then as a second one with each candidate factor. Grows cost nothing and are
/// paced by the creatures' animations, so the chain itself takes the same time; what the factor speeds up is the
/// economy. Printed per run: the chain's game time, the upgrade level reached, the wallet at the end, and for a second
/// evolution the game time at which it reached the first evolution's final upgrade level.
/// </summary>
internal static class EvolveBalance
{
    private const float FrameSeconds = 1f / 30f;
    private const float TapEverySeconds = 0.5f;
    private const float GrowRetrySeconds = 0.3f;
    private const float MaxChainSeconds = 3600f;

    public static int Run(IReadOnlyList<float> multipliers)
    {
        var first = Play(completed: 0, multiplier: 1f);
        Print("first evolution", first, reference: null);
        foreach (var multiplier in multipliers)
        {
            Print(string.Create(CultureInfo.InvariantCulture, $"second, x{multiplier:0.##}"), Play(completed: 1, multiplier), first);
        }

        return 0;
    }

    private static RunResult Play(int completed, float multiplier)
    {
        // Each run is a new start of the app: a new game loop, with state of its own.
        var store = new MemoryPreferenceStore();
        store.SetInt(PreferenceKeys.EvolutionsCompleted, completed);
        var game = PlayingGame.Start(store);
        Constants.Install(Constants.Table with { EVOLUTION_INCOME_MULTIPLIER = multiplier });
        var host = game.Host;
        host.FrameTime = FrameSeconds;

        // Presses on a creature that is already complete log "Game Over" and the like; the bot presses on regardless.
        host.ExpectedErrorLine = _ => true;
        GameplayView view = game.Game.gameplayView;
        var levelReachedAt = new List<float>();
        float time = 0f, nextTap = 0f, nextGrow = 0f;
        while (game.Game.gameDatabase.gameData.apeController != 1 && time < MaxChainSeconds)
        {
            if (view.ShownContinueButton is { } next)
            {
                host.Click(next);
            }
            else if (time >= nextGrow && view.isUpdateGrow && ButtonReach.IsTappable(view.growButton))
            {
                host.Click(view.growButton);
                nextGrow = time + GrowRetrySeconds;
            }

            if (time >= nextTap)
            {
                host.Click(view.cellGenerationButton);
                nextTap = time + TapEverySeconds;
                var cells = game.Game.gameDatabase.cellValidation!;
                if (game.Game.gameDatabase.totalUserCells >= cells.costCellUpgrade && host.Click(view.cellUpgradeButton))
                {
                    levelReachedAt.Add(time);
                }
            }

            host.Step();
            time += FrameSeconds;
        }

        var database = game.Game.gameDatabase;
        return new RunResult(time, levelReachedAt, database.totalUserCells, database.cellPerSecond);
    }

    private static void Print(string name, RunResult run, RunResult? reference)
    {
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"{name}: chain_s={run.Seconds:0} upgrade_level={run.LevelReachedAt.Count} wallet_end={run.Wallet.ToShortString("#.##")} " +
            $"per_second_end={run.PerSecond.ToShortString("#.##")}");
        if (reference is { LevelReachedAt.Count: > 0 } first)
        {
            var level = first.LevelReachedAt.Count;
            var reached = run.LevelReachedAt.Count >= level ? run.LevelReachedAt[level - 1] : float.NaN;
            line += string.Create(
                CultureInfo.InvariantCulture,
                $" reached_level_{level}_at_s={reached:0} ratio_to_first={reached / first.LevelReachedAt[level - 1]:0.00}" +
                $" first_5_levels_s=[{string.Join(",", run.LevelReachedAt.Take(5).Select(t => t.ToString("0", CultureInfo.InvariantCulture)))}]");
        }
        else
        {
            line += string.Create(
                CultureInfo.InvariantCulture,
                $" first_5_levels_s=[{string.Join(",", run.LevelReachedAt.Take(5).Select(t => t.ToString("0", CultureInfo.InvariantCulture)))}]");
        }

        Console.WriteLine(line);
    }

    private sealed record RunResult(float Seconds, IReadOnlyList<float> LevelReachedAt, IdleCurrency Wallet, IdleCurrency PerSecond);
}
