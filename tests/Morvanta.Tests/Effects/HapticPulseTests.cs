/*
 * Checks that haptic requests reach the device with the right strength, and that the recording
 * device limits its history but not its totals.
 */
using Morvanta.Effects;
using Morvanta.Platform;

namespace Morvanta.Tests.Effects;

public sealed class HapticPulseTests
{
    private readonly RecordingHaptics haptics = new();

    /// <summary>
    /// The manager's state is static and the first test leaves it switched off. xUnit creates a new
    /// instance per test, so both settings are restored here each time.
    /// </summary>
    public HapticPulseTests()
    {
        HapticTouchManager.Device = haptics;
        HapticTouchManager.isHpaticEnable = true;
    }

    [Fact]
    public void Each_touch_asks_for_its_own_strength_and_nothing_while_switched_off()
    {
        HapticTouchManager.LightHapticTouch();
        HapticTouchManager.MediumHapticTouch();
        HapticTouchManager.HeavyHapticTouch();
        HapticTouchManager.isHpaticEnable = false;
        HapticTouchManager.HeavyHapticTouch();

        Assert.Equal([HapticImpact.Light, HapticImpact.Medium, HapticImpact.Heavy], haptics.Pulses);
    }

    [Fact]
    public void The_headless_recorder_keeps_the_latest_pulses_of_a_long_session_and_counts_them_all()
    {
        // Over three times the limit, so old pulses must be dropped. The kept list may shrink to
        // half the limit, yet the totals still count every pulse.
        var count = (RecordingHaptics.MaxKeptPulses * 3) + 5;
        for (var i = 0; i < count; i++)
        {
            HapticTouchManager.LightHapticTouch();
        }

        HapticTouchManager.HeavyHapticTouch();

        Assert.InRange(haptics.Pulses.Count, RecordingHaptics.MaxKeptPulses / 2, RecordingHaptics.MaxKeptPulses);
        Assert.Equal(HapticImpact.Heavy, haptics.Pulses[^1]);
        Assert.Equal(count, haptics.Total(HapticImpact.Light));
        Assert.Equal(1, haptics.Total(HapticImpact.Heavy));
    }
}
