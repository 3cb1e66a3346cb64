namespace Morvanta.Creatures;

/// <summary>The cell stage record as the game database holds it.</summary>
public sealed class CellControllerValidation : CellControllerBaseValidation
{
}
