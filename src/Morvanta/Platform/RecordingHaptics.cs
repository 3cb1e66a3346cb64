namespace Morvanta.Platform;

/// <summary>
/// Haptics for a machine without a motor (the desktop, tests): every pulse asked for is counted and the most
/// recent ones are kept in order, so they can be checked or shown, and nothing pretends to vibrate. A test that plays
/// on a phone says so with <paramref name="hasMotor"/>.
/// </summary>
public sealed class RecordingHaptics(bool hasMotor = false) : IHaptics
{
    /// <summary>How many of the latest pulses are kept; older ones are dropped, so a long session stays small.</summary>
    public const int MaxKeptPulses = 1024;

    private readonly List<HapticImpact> pulses = [];
    private readonly int[] totals = new int[Enum.GetValues<HapticImpact>().Length];

    /// <summary>The latest pulses, oldest first (at most <see cref="MaxKeptPulses"/>).</summary>
    public IReadOnlyList<HapticImpact> Pulses => pulses;

    public bool HasMotor => hasMotor;

    public void Impact(HapticImpact strength)
    {
        if (pulses.Count == MaxKeptPulses)
        {
            pulses.RemoveRange(0, MaxKeptPulses / 2);
        }

        pulses.Add(strength);
        totals[(int)strength]++;
    }

    /// <summary>Every pulse of this strength since the start, including those no longer kept.</summary>
    public int Total(HapticImpact strength) => totals[(int)strength];
}
