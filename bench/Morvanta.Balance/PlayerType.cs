using Morvanta.Balance.Moves;

namespace Morvanta.Balance;

/// <summary>
/// How a simulated player plays: sessions of <see cref="Online"/> in the game, each followed by <see cref="Away"/>
/// out of it (none for a player who never leaves), and the moves it makes in the game, tried in order on every frame;
/// a player with <see cref="Then"/> plays that way instead once it has played <see cref="Until"/>.
/// </summary>
internal sealed record PlayerType(string Name, string Habit, TimeSpan Online, TimeSpan Away, Func<IReadOnlyList<IPlayerMove>> Moves)
{
    public TimeSpan Until { get; init; } = TimeSpan.MaxValue;

    public PlayerType? Then { get; init; }

    /// <summary>Taps at a human rate, presses grow whenever it can, buys the cheapest upgrade it can pay for.</summary>
    public static PlayerType Active(double tapsPerSecond) => new(
        "active",
        $"always in the game: {tapsPerSecond:0.#} taps/s, grow whenever free, the cheapest affordable upgrade and gene upgrade at once, goals claimed, evolves at once",
        TimeSpan.MaxValue,
        TimeSpan.Zero,
        () => [new ContinueCard(), new EvolveAgain(), new ClaimGoals(), new BuyGeneUpgrade(), new BuyCheapestUpgrade(), new Grow(), new TapCells(tapsPerSecond)]);

    /// <summary>Opens the game for a minute twice a day: collects, buys what it can (cells and genes), presses grow, leaves.</summary>
    public static PlayerType Idle() => new(
        "idle",
        "a minute in the game twice a day: offline earnings collected, upgrades bought, goals claimed, grow pressed, no taps",
        TimeSpan.FromMinutes(1),
        TimeSpan.FromHours(12) - TimeSpan.FromMinutes(1),
        () => [new ContinueCard(), new EvolveAgain(), new ClaimGoals(), new BuyGeneUpgrade(), new BuyCheapestUpgrade(), new Grow()]);

    /// <summary>The active player, who also takes a challenge whenever its genes per hour beat the other ways.</summary>
    public static PlayerType Challenger(double tapsPerSecond) => Active(tapsPerSecond) with
    {
        Name = "challenger",
        Habit = $"active ({tapsPerSecond:0.#} taps/s), tries each challenge once, then evolves the way (plain or a challenge) whose last chain paid the most genes an hour",
        Moves = () => [new ContinueCard(), new EvolveAgain(new ChallengeChoice()), new ClaimGoals(), new BuyGeneUpgrade(), new BuyCheapestUpgrade(), new Grow(), new TapCells(tapsPerSecond)],
    };

    /// <summary>
    /// The active player for its first hours, who then leaves the game alone: it comes back once a day only to
    /// collect the time away (the back key) and presses nothing, so what moves the creature is the automation.
    /// </summary>
    public static PlayerType LeftAlone(double tapsPerSecond, TimeSpan activeFor) => Active(tapsPerSecond) with
    {
        Name = "alone",
        Habit = $"active ({tapsPerSecond:0.#} taps/s) for its first {activeFor.TotalHours:0.#} h played, then back once a day only to collect, pressing nothing",
        Until = activeFor,
        Then = new PlayerType("alone", "collects once a day", TimeSpan.FromSeconds(1), TimeSpan.FromDays(1) - TimeSpan.FromSeconds(1), () => []),
    };

    /// <summary>Plays as the active player for ten minutes of every hour and is away the rest.</summary>
    public static PlayerType Mixed(double tapsPerSecond) => Active(tapsPerSecond) with
    {
        Name = "mixed",
        Habit = $"active ({tapsPerSecond:0.#} taps/s) for 10 minutes of every hour, away for the other 50",
        Online = TimeSpan.FromMinutes(10),
        Away = TimeSpan.FromMinutes(50),
    };
}
