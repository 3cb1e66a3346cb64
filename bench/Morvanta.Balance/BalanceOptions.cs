using System.Globalization;

namespace Morvanta.Balance;

/// <summary>The simulator's command line: how many chains, how long each kind of player may take, how fast it taps, when the left-alone player stops playing.</summary>
internal sealed record BalanceOptions(int Evolutions, TimeSpan ActiveHorizon, TimeSpan Horizon, double TapsPerSecond, string? Only, TimeSpan AloneAfter)
{
    /// <summary>The opening hours of play in which an active player should never wait long for a purchase or decision.</summary>
    public static readonly TimeSpan EarlyPlay = TimeSpan.FromHours(10);

    public static BalanceOptions Parse(IReadOnlyList<string> args)
    {
        var options = new BalanceOptions(5, TimeSpan.FromHours(10), TimeSpan.FromDays(28), 5, null, TimeSpan.FromHours(1));
        for (int i = 0; i + 1 < args.Count; i += 2)
        {
            string value = args[i + 1];
            options = args[i] switch
            {
                "--evolutions" => options with { Evolutions = int.Parse(value, CultureInfo.InvariantCulture) },
                "--active-hours" => options with { ActiveHorizon = TimeSpan.FromHours(double.Parse(value, CultureInfo.InvariantCulture)) },
                "--days" => options with { Horizon = TimeSpan.FromDays(double.Parse(value, CultureInfo.InvariantCulture)) },
                "--taps" => options with { TapsPerSecond = double.Parse(value, CultureInfo.InvariantCulture) },
                "--only" => options with { Only = value },
                "--alone-after" => options with { AloneAfter = TimeSpan.FromHours(double.Parse(value, CultureInfo.InvariantCulture)) },
                _ => throw new ArgumentException($"Unknown option {args[i]}; known: --evolutions, --active-hours, --days, --taps, --only, --alone-after."),
            };
        }

        return options;
    }
}
