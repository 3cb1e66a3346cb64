namespace Morvanta.Progress;

/// <summary>One authored goal: a stable id (what the claim is stored under), its name, what it measures, and its gems.</summary>
public sealed record GoalDefinition(string Id, string Name, GoalKind Kind, double Target, int Gems);
