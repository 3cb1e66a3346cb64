namespace Morvanta.Content.Creatures;

/// <summary>The fish-like bodies of the water stages, each a set of <see cref="FishShape"/> parameters.</summary>
public static class FishBodies
{
    /// <summary>The jawless fish as it hatches: a short larva with a low fin fold and a small round mouth.</summary>
    public static readonly FishShape AgnathaLarva = new()
    {
        Length = 0.7f,
        Height = 0.08f,
        Width = 0.07f,
        ThickestAt = 0.75f,
        WaveUp = 0.02f,
        TailGirth = 0.12f,
        TailFinHeight = 0.02f,
        TailFinLength = 0.04f,
        DorsalHeight = 0.005f,
        AnalHeight = 0.005f,
        FinFold = 0.02f,
        MouthSize = 0.03f,
        FrontLimbLength = 0.005f,
        HindLimbLength = 0.005f,
        LimbThickness = 0.004f,
        EyeSize = 0.012f,
    };

    /// <summary>The jawless fish midway: a long eel-like body in an S, a fin fold along back and belly, a round open mouth.</summary>
    public static readonly FishShape Agnatha = new()
    {
        Length = 1.3f,
        Height = 0.06f,
        Width = 0.055f,
        Wave = 0.05f,
        WaveUp = 0.04f,
        ThickestAt = 0.75f,
        TailGirth = 0.08f,
        TailFinHeight = 0.07f,
        TailFinLength = 0.12f,
        DorsalHeight = 0.04f,
        DorsalLength = 0.3f,
        AnalHeight = 0.015f,
        FinFold = 0.07f,
        MouthSize = 0.035f,
        FrontLimbLength = 0.01f,
        HindLimbLength = 0.01f,
        LimbThickness = 0.005f,
        EyeSize = 0.018f,
    };

    /// <summary>The finished jawless fish: gill pouches, larger fins and eyes.</summary>
    public static readonly FishShape AgnathaAdult = Agnatha with
    {
        Length = 1.45f,
        Height = 0.075f,
        Width = 0.07f,
        Wave = 0.07f,
        WaveUp = 0.05f,
        TailFinHeight = 0.11f,
        TailFinLength = 0.18f,
        DorsalHeight = 0.06f,
        AnalHeight = 0.03f,
        FinFold = 0.09f,
        MouthSize = 0.04f,
        EyeSize = 0.026f,
        FlatHead = 0.3f,
    };

    public static readonly FishShape SmallFish = new()
    {
        Length = 0.8f,
        Height = 0.17f,
        Width = 0.11f,
        ThickestAt = 0.6f,
        TailGirth = 0.18f,
        TailFinHeight = 0.15f,
        TailFinLength = 0.14f,
        DorsalHeight = 0.08f,
        DorsalLength = 0.2f,
        AnalHeight = 0.06f,
        FrontLimbLength = 0.1f,
        HindLimbLength = 0.05f,
        EyeSize = 0.035f,
    };

    /// <summary>The small fish fully puffed: a spiny ball.</summary>
    public static readonly FishShape Fugu = SmallFish with
    {
        Puff = 1f,
        TailFinHeight = 0.1f,
        DorsalHeight = 0.05f,
        AnalHeight = 0.04f,
        SpineLength = 0.09f,
        EyeSize = 0.05f,
    };

    public static readonly FishShape CatFish = new()
    {
        Length = 1f,
        Height = 0.13f,
        Width = 0.14f,
        ThickestAt = 0.7f,
        TailGirth = 0.2f,
        TailFinHeight = 0.1f,
        TailFinLength = 0.12f,
        DorsalHeight = 0.1f,
        DorsalLength = 0.15f,
        AnalHeight = 0.05f,
        FrontLimbLength = 0.11f,
        HindLimbLength = 0.06f,
        WhiskerLength = 0.35f,
        EyeSize = 0.02f,
        FlatHead = 1f,
    };

    /// <summary>Halfway from the catfish to the fighter fish: the base the two catfish targets start from.</summary>
    public static readonly FishShape CatToFighter = new()
    {
        Length = 0.9f,
        Height = 0.15f,
        Width = 0.1f,
        ThickestAt = 0.62f,
        TailGirth = 0.2f,
        TailFinHeight = 0.18f,
        TailFinLength = 0.2f,
        DorsalHeight = 0.12f,
        DorsalLength = 0.25f,
        AnalHeight = 0.1f,
        FrontLimbLength = 0.1f,
        HindLimbLength = 0.08f,
        WhiskerLength = 0.08f,
        EyeSize = 0.03f,
        FlatHead = 0.4f,
    };

    /// <summary>
    /// The fighter fish with its long flowing veils: a fan of a tail, a tall dorsal and a deep anal fin, and only
    /// small side fins, so that nothing of it spreads sideways like a wing.
    /// </summary>
    public static readonly FishShape FighterFish = new()
    {
        Length = 0.85f,
        Height = 0.16f,
        Width = 0.09f,
        ThickestAt = 0.6f,
        TailGirth = 0.22f,
        TailFinHeight = 0.24f,
        TailFinLength = 0.4f,
        DorsalHeight = 0.16f,
        DorsalLength = 0.5f,
        AnalHeight = 0.17f,
        FinFlare = 1f,
        FrontLimbLength = 0.06f,
        HindLimbLength = 0.07f,
        LimbThickness = 0.01f,
        EyeSize = 0.032f,
    };

    /// <summary>The four-legged fish the fighter fish becomes, ready to walk onto land.</summary>
    public static readonly FishShape Tetrapod = new()
    {
        Length = 1.1f,
        Height = 0.11f,
        Width = 0.14f,
        ThickestAt = 0.6f,
        TailGirth = 0.3f,
        TailFinHeight = 0.03f,
        TailFinLength = 0.05f,
        DorsalHeight = 0.02f,
        DorsalLength = 0.3f,
        AnalHeight = 0.01f,
        FrontLimbLength = 0.2f,
        HindLimbLength = 0.22f,
        LimbThickness = 0.035f,
        LimbDown = 1f,
        EyeSize = 0.03f,
        FlatHead = 1f,
    };
}
