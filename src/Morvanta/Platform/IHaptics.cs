namespace Morvanta.Platform;

/// <summary>
/// The device's haptic motor. One call is one impact pulse of the given strength; an implementation never falls
/// back to a plain long vibration.
/// </summary>
public interface IHaptics
{
    /// <summary>Whether the machine has a motor at all; without one the game offers no haptics setting.</summary>
    bool HasMotor { get; }

    void Impact(HapticImpact strength);
}
