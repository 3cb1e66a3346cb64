namespace Morvanta.Session.Timeline;

/// <summary>What the chain shows at a hand-over: the particles of the water or the land, and the completion text.</summary>
public sealed record StageEffects(Action Bubbles, Action Dust, Action<string> CompletionText)
{
    public static readonly StageEffects None = new(() => { }, () => { }, _ => { });
}
