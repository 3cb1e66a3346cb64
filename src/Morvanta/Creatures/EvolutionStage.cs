namespace Morvanta.Creatures;

/// <summary>The creature stages in the order grow presses walk through them; the first six live in water.</summary>
public enum EvolutionStage
{
    /// <summary>Every stage is done, or a stored flag holds something other than 0 or 1.</summary>
    None = -1,
    Cell = 0,
    Egg = 1,
    Snake = 2,
    SmallFish = 3,
    CatFish = 4,
    FighterFish = 5,
    Reptile = 6,
    Ape = 7,
}
