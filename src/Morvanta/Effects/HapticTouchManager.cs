using Morvanta.Engine.Hosting;
using Morvanta.Platform;

namespace Morvanta.Effects;

/// <summary>
/// Light, medium and heavy haptic pulses for the whole game, sent to the platform's haptics unless the player has
/// switched them off in the settings. The switch and the device are those of the game running on the calling flow.
/// </summary>
public static class HapticTouchManager
{
    /// <summary>Whether pulses are sent; true from program start until the settings apply the stored choice.</summary>
    public static bool isHpaticEnable { get => Shared.Enabled; set => Shared.Enabled = value; }

    /// <summary>The haptics that pulses go to (set when the game scene is built from the platform).</summary>
    public static IHaptics Device
    {
        get => Shared.Device;
        set => Shared.Device = value ?? throw new ArgumentNullException(nameof(value));
    }

    private static HapticsSlot Shared => LoopContext.Current.Get<HapticsSlot>();

    /// <summary>A cell-generation tap.</summary>
    public static void LightHapticTouch() => Pulse(HapticImpact.Light);

    /// <summary>An upgrade bought.</summary>
    public static void MediumHapticTouch() => Pulse(HapticImpact.Medium);

    /// <summary>A grow press carried out.</summary>
    public static void HeavyHapticTouch() => Pulse(HapticImpact.Heavy);

    private static void Pulse(HapticImpact strength)
    {
        var shared = Shared;
        if (shared.Enabled)
        {
            shared.Device.Impact(strength);
        }
    }

    private sealed class HapticsSlot
    {
        public bool Enabled { get; set; } = true;

        public IHaptics Device { get; set; } = new RecordingHaptics();
    }
}
