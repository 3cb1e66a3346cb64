namespace Morvanta.Platform;

/// <summary>Strength of one haptic impact pulse.</summary>
public enum HapticImpact
{
    Light,
    Medium,
    Heavy,
}
