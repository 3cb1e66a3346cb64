using Morvanta.Engine.Rendering;

namespace Morvanta.Creatures;

/// <summary>
/// Eases one renderer's blend shape 0 toward a target weight: each frame the shown weight closes the gap by
/// min(1, frame time × 3), so a slow frame (1/3 s or more) lands on the target at once.
/// </summary>
public sealed class BlendShapeWrapper
{
    private const float FollowRate = 3f;

    public BlendShapeWrapper(SkinnedMeshRenderer renderer)
    {
        jellyFishSkinMeshRenderer = renderer;
    }

    public SkinnedMeshRenderer jellyFishSkinMeshRenderer;

    /// <summary>Target weight, 0 to 100.</summary>
    public float progress;

    /// <summary>Weight currently shown.</summary>
    public float tempProgress;

    public void Step(float deltaTime)
    {
        tempProgress += (progress - tempProgress) * MathF.Min(1f, deltaTime * FollowRate);
        jellyFishSkinMeshRenderer.SetBlendShapeWeight(0, tempProgress);
    }

    /// <summary>One follower per renderer, each starting at a shown weight of 0.</summary>
    public static List<BlendShapeWrapper> For(IEnumerable<SkinnedMeshRenderer> renderers)
        => renderers.Select(r => new BlendShapeWrapper(r)).ToList();

    public static void SetTargets(List<BlendShapeWrapper>? followers, float target)
    {
        if (followers is null)
        {
            return;
        }

        foreach (var follower in followers)
        {
            follower.progress = target;
        }
    }

    /// <summary>One frame of every follower; nothing before the list is built.</summary>
    public static void StepAll(List<BlendShapeWrapper>? followers, float deltaTime)
    {
        if (followers is null)
        {
            return;
        }

        foreach (var follower in followers)
        {
            follower.Step(deltaTime);
        }
    }
}
