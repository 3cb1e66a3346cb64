using Morvanta.Platform;

namespace Morvanta.Effects;

/// <summary>
/// Light, medium and heavy haptic pulses for the whole game, sent to the platform's haptics unless the player has
/// switched them off in the settings.
/// </summary>
public static class HapticTouchManager
{
    /// <summary>Whether pulses are sent; true from program start until the settings apply the stored choice.</summary>
    public static bool isHpaticEnable = true;

    private static IHaptics device = new RecordingHaptics();

    /// <summary>The haptics that pulses go to (set when the game scene is built from the platform).</summary>
    public static IHaptics Device
    {
        get => device;
        set => device = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>A cell-generation tap.</summary>
    public static void LightHapticTouch() => Pulse(HapticImpact.Light);

    /// <summary>An upgrade bought.</summary>
    public static void MediumHapticTouch() => Pulse(HapticImpact.Medium);

    /// <summary>A grow press carried out.</summary>
    public static void HeavyHapticTouch() => Pulse(HapticImpact.Heavy);

    private static void Pulse(HapticImpact strength)
    {
        if (isHpaticEnable)
        {
            device.Impact(strength);
        }
    }
}
