namespace Morvanta.Content.Creatures;

/// <summary>
/// Parameters of the shared fish-like body (length along +X, head at +X). Every fish stage, from the jawless
/// larva to the four-legged fish, is one set of these; morph targets are other sets of the same parts.
/// </summary>
public sealed record FishShape
{
    public float Length { get; init; } = 1f;

    /// <summary>Largest half-height and half-width of the body.</summary>
    public float Height { get; init; } = 0.18f;

    public float Width { get; init; } = 0.12f;

    /// <summary>0 keeps the streamlined profile, 1 makes the body a ball (a puffed fugu).</summary>
    public float Puff { get; init; }

    /// <summary>Sideways wave of the spine (eel-like bodies), in body lengths.</summary>
    public float Wave { get; init; }

    /// <summary>Up-and-down wave of the spine, in body lengths: an eel's S that shows from the side too.</summary>
    public float WaveUp { get; init; }

    /// <summary>How far forward the thickest point sits (0.5 in the middle).</summary>
    public float ThickestAt { get; init; } = 0.6f;

    /// <summary>Where the body ends at the tail: the girth there as a share of the largest.</summary>
    public float TailGirth { get; init; } = 0.15f;

    public float TailFinHeight { get; init; } = 0.2f;

    public float TailFinLength { get; init; } = 0.18f;

    public float DorsalHeight { get; init; } = 0.1f;

    public float DorsalLength { get; init; } = 0.3f;

    public float AnalHeight { get; init; } = 0.06f;

    /// <summary>How the tail, dorsal and anal fins run out: 0 tapering blades, 1 veils that fan out to a wide edge.</summary>
    public float FinFlare { get; init; }

    /// <summary>Height of an eel's fin fold, running low along the back and the belly into the tail; 0 for none.</summary>
    public float FinFold { get; init; }

    /// <summary>Radius of a round, open, jawless mouth at the snout's tip; 0 for none.</summary>
    public float MouthSize { get; init; }

    /// <summary>Front and hind limb pairs: length, thickness and how far they point down (0 sideways-back, 1 down).</summary>
    public float FrontLimbLength { get; init; } = 0.12f;

    public float HindLimbLength { get; init; } = 0.06f;

    public float LimbThickness { get; init; } = 0.015f;

    public float LimbDown { get; init; }

    public float WhiskerLength { get; init; }

    public float SpineLength { get; init; }

    public float EyeSize { get; init; } = 0.03f;

    /// <summary>Flat, wide head (catfish, crocodile-like fish): 0 round, 1 flat.</summary>
    public float FlatHead { get; init; }
}
