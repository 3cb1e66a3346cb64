namespace Morvanta.Platform;

/// <summary>
/// Haptics for a machine without a motor (the desktop, tests): every pulse asked for is kept in order, so it can be
/// checked or shown, and nothing pretends to vibrate.
/// </summary>
public sealed class RecordingHaptics : IHaptics
{
    private readonly List<HapticImpact> pulses = [];

    public IReadOnlyList<HapticImpact> Pulses => pulses;

    public void Impact(HapticImpact strength) => pulses.Add(strength);

    public void Clear() => pulses.Clear();
}
