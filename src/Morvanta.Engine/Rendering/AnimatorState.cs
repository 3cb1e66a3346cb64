using Morvanta.Engine.Scenes;

namespace Morvanta.Engine.Rendering;

/// <summary>A named animation: <see cref="Evaluate"/> poses the animator's object at a normalised time (0..1 within one cycle).</summary>
public sealed class AnimatorState(string name, float length, bool loop, Action<GameObject, float> evaluate)
{
    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    /// <summary>Seconds per cycle at speed 1.</summary>
    public float Length { get; } = length > 0f ? length : throw new ArgumentOutOfRangeException(nameof(length), length, "A state needs a positive length.");

    public bool Loop { get; } = loop;

    public Action<GameObject, float> Evaluate { get; } = evaluate ?? throw new ArgumentNullException(nameof(evaluate));
}
