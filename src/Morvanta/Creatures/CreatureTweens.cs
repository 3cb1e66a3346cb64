using Morvanta.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Tweening;

namespace Morvanta.Creatures;

/// <summary>
/// The morph tweens the fish stages share, each over the tuning table's grow animation time: the water stages all
/// come before a land stage changes the grow's own time.
/// </summary>
internal static class CreatureTweens
{
    /// <summary>Material parameter that blends a creature's first look (0) into its second (1).</summary>
    public const string BlendProperty = "_BlendF";

    /// <summary>
    /// Tweens blend shape <paramref name="index"/> from its current weight to <paramref name="to"/>, writing the
    /// weight on every update and <paramref name="finalWeight"/> (read then) on completion. Nothing without a renderer.
    /// </summary>
    public static void Weight(Behaviour owner, SkinnedMeshRenderer? renderer, int index, float to, Func<float> finalWeight)
    {
        if (renderer is null)
        {
            return;
        }

        Tweener.Value(owner, renderer.GetBlendShapeWeight(index), to, Constants.BUTTON_CLICK_ANIMATION_TIME,
                w => renderer.SetBlendShapeWeight(index, w))
            .OnComplete(() => renderer.SetBlendShapeWeight(index, finalWeight()));
    }

    /// <summary>
    /// Tweens the material's "_BlendF" from <paramref name="from"/> to <paramref name="to"/>, setting
    /// <paramref name="finalBlend"/> (read then) on completion. Nothing without a material.
    /// </summary>
    public static void Blend(Behaviour owner, Material? material, float from, float to, Func<float> finalBlend)
    {
        if (material is null)
        {
            return;
        }

        Tweener.Value(owner, from, to, Constants.BUTTON_CLICK_ANIMATION_TIME, v => material.SetFloat(BlendProperty, v))
            .OnComplete(() => material.SetFloat(BlendProperty, finalBlend()));
    }

    /// <summary>
    /// One press of a fish fading out of a blend shape: the weight at <paramref name="index"/> falls from
    /// <paramref name="weight"/> by <paramref name="step"/>, never below 0, while the material blends on as far. Returns
    /// the new weight for the caller to store; <paramref name="storedWeight"/> reads it back when the blend completes.
    /// </summary>
    public static float FadeOut(
        Behaviour owner, SkinnedMeshRenderer? renderer, int index, Material? material, float weight, float step, Func<float> storedWeight)
    {
        float next = weight - step;
        if (next <= 0f)
        {
            next = 0f;
        }

        Weight(owner, renderer, index, next, () => next);
        Blend(owner, material, 1f - (weight / 100f), 1f - (next / 100f), () => 1f - (storedWeight() / 100f));
        return next;
    }
}
