using Morvanta.Engine.Scenes;

namespace Morvanta.Creatures;

/// <summary>
/// What a stage's creature reaches of the scene around it, handed to each controller by the chain that creates it:
/// the cell's stored record, the coral the cell hides, and a progress text already worded, with its per cent.
/// </summary>
public sealed record StageWorld(Func<CellControllerValidation?> CellRecord, Func<GameObject?> Coral, Action<string, int> ProgressText)
{
    public static readonly StageWorld None = new(() => null, () => null, (_, _) => { });
}
