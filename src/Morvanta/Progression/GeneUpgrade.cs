using System.Globalization;

namespace Morvanta.Progression;

/// <summary>
/// One permanent upgrade bought with genes: its stored level, price BasePrice · Growth^level (rounded up), the
/// completed evolutions it waits for, and its effect at a level as the player reads it.
/// </summary>
public sealed record GeneUpgrade(
    string Id, string Name, int UnlockEvolutions, int BasePrice, double Growth, int MaxLevel, Func<int, string> Effect)
{
    public string LevelKey => "Genes_Level_" + Id;

    /// <summary>The price of the level after <paramref name="level"/>, at most <see cref="int.MaxValue"/>.</summary>
    public int PriceAt(int level)
    {
        double price = Math.Ceiling(BasePrice * Math.Pow(Growth, Math.Max(0, level)));
        return price >= int.MaxValue ? int.MaxValue : (int)price;
    }

    /// <summary>"Lv 3/10" as the row shows it.</summary>
    public string LevelText(int level) => string.Create(CultureInfo.InvariantCulture, $"Lv {level}/{MaxLevel}");
}
