using Morvanta.Engine.Rendering;
using Morvanta.Engine.Timing;

namespace Morvanta.Creatures;

/// <summary>
/// A water stage whose fish morphs through its blend-shape wrappers, an equal step a press up to its total, and plays
/// the animator state of the band its weight is in. The jelly fish and the fugu are two of them; each says which way
/// its weight runs and which bands it plays.
/// </summary>
public abstract class MorphedFishController : StageController
{
    public List<BlendShapeWrapper>? blendShapeWrappers;
    public int totalClicks;
    public int blendShapeTotal = 100;
    public float perClickCounter;

    protected MorphedFishController(int totalClicks) => this.totalClicks = totalClicks;

    public override int Total => totalClicks;

    /// <summary>Sets every wrapper's target weight and plays the band of <paramref name="count"/>.</summary>
    public void SetBlendShapeCount(float count)
    {
        BlendShapeWrapper.SetTargets(blendShapeWrappers, count);
        FishAnimation(count);
    }

    /// <summary>The animator state for a blend weight.</summary>
    public abstract void FishAnimation(float blendShape);

    protected override void Update() => BlendShapeWrapper.StepAll(blendShapeWrappers, Time.DeltaTime);

    /// <summary>Wraps the fish's meshes, shows it and works out the weight one press moves.</summary>
    protected void PrepareMorph(List<SkinnedMeshRenderer> meshes)
    {
        blendShapeWrappers = BlendShapeWrapper.For(meshes);
        GameObject.SetActive(true);
        perClickCounter = blendShapeTotal / totalClicks;
    }

    /// <summary>One press below the total: counted, then <paramref name="morph"/>; a press at the total changes nothing.</summary>
    protected void PressUpToTotal(Action morph)
    {
        if (StoredCounter >= totalClicks)
        {
            return;
        }

        CountPress();
        morph();
    }
}
