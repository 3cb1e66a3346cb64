using Morvanta.Progression;

namespace Morvanta.Balance.Moves;

/// <summary>
/// Takes a challenge when it pays: the player remembers the genes per hour played of the last chain of each way
/// (plain, or under each challenge), tries each challenge once after a plain chain, and from then on evolves the way
/// whose last chain paid the most genes an hour.
/// </summary>
internal sealed class ChallengeChoice
{
    private readonly Dictionary<int, double> genesPerHour = [];
    private double chainStart;

    /// <summary>The row of the choice screen to press for the next chain (its challenge's number, 0 plain), learning from the chain just completed.</summary>
    public int Choose(SimulatedGame game)
    {
        Challenge? played = Challenges.Active();
        int plain = GeneFormula.Genes(GeneBank.RunCells(game.Game.playRecord!.Statistics));
        double hours = Math.Max(game.Played - chainStart, 1d) / 3600d;
        genesPerHour[played?.Number ?? 0] = (played?.Pay(plain) ?? plain) / hours;
        chainStart = game.Played;

        if (Challenges.All.FirstOrDefault(challenge => !genesPerHour.ContainsKey(challenge.Number)) is { } untried)
        {
            return untried.Number;
        }

        return genesPerHour.MaxBy(way => way.Value).Key;
    }
}
