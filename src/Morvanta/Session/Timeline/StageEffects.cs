using Morvanta.Creatures;

namespace Morvanta.Session.Timeline;

/// <summary>
/// What the chain shows of a stage in play: the progress text of a press and, at a hand-over, the particles of the
/// water or the land and the completion text.
/// </summary>
public sealed record StageEffects(
    Action Bubbles, Action Dust, Action<string> CompletionText, Action<IReadOnlyList<CellControllerClickCounter?>, int> ProgressText)
{
    public static readonly StageEffects None = new(() => { }, () => { }, _ => { }, (_, _) => { });
}
