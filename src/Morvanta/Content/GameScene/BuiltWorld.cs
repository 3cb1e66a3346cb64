using Morvanta.Engine;

namespace Morvanta.Content.GameScene;

/// <summary>What the world builder hands back for the other builders: the sliding world root and the world camera.</summary>
public sealed record BuiltWorld(GameObject WorldObject, Camera Camera);
