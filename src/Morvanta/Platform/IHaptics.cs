namespace Morvanta.Platform;

/// <summary>
/// The device's haptic motor. One call is one impact pulse of the given strength; an implementation never falls
/// back to a plain long vibration.
/// </summary>
public interface IHaptics
{
    void Impact(HapticImpact strength);
}
