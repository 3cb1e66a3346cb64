/*
 * Examines generated audio as raw sample arrays, without playing it. The effect clips are checked
 * for length, peak and quiet edges, the music loop for its seam and for silent stretches, and both
 * kinds for repeatable output.
 */
using Morvanta.Content.Audio;

namespace Morvanta.Tests.Effects;

public sealed class SynthesisedSoundTests
{
    /// <summary>
    /// Pairs each clip with its longest allowed duration in seconds. The names are resolved by
    /// Clip, so a new entry here needs a case there too.
    /// </summary>
    public static TheoryData<string, float> EffectClips => new()
    {
        { nameof(EffectSounds.ButtonClick), 0.15f },
        { nameof(EffectSounds.Grow), 1.2f },
        { nameof(EffectSounds.Sparkle), 1.5f },
    };

    [Theory]
    [MemberData(nameof(EffectClips))]
    public void Effect_clips_are_short_finite_and_below_full_scale(string name, float maxSeconds)
    {
        var samples = Clip(name);

        Assert.InRange(samples.Length / (float)EffectSounds.SampleRate, 0.03f, maxSeconds);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        // The peak is bounded on both sides: too low would be barely audible, too high would leave
        // little headroom.
        var peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.3f, 0.55f);
        // Starting from silence and ending in silence: no audible click at either edge.
        Assert.True(MathF.Abs(samples[0]) < 0.05f, $"{name} starts at {samples[0]}");
        Assert.True(MathF.Abs(samples[^1]) < 0.05f, $"{name} ends at {samples[^1]}");
    }

    [Fact]
    public void Music_loop_is_long_enough_and_joins_without_a_seam()
    {
        var loop = AmbientMusic.Loop();

        var seconds = loop.Length / (float)AmbientMusic.SampleRate;
        Assert.InRange(seconds, 20f, 40f);
        Assert.All(loop, s => Assert.True(float.IsFinite(s)));

        // The jump from the last sample to the first must be no larger than the loop's normal sample-to-sample steps.
        var largestStep = 0f;
        // Collects the largest step inside the loop as the yardstick for the seam, so the limit
        // follows the music and not a fixed number.
        for (var i = 1; i < loop.Length; i++)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(loop[i] - loop[i - 1]));
        }

        Assert.True(MathF.Abs(loop[0] - loop[^1]) <= largestStep, "the loop clicks where it wraps");

        // Sound is present throughout: no second of the loop is silent.
        for (var second = 0; second < (int)seconds; second++)
        {
            var window = loop.AsSpan(second * AmbientMusic.SampleRate, AmbientMusic.SampleRate);
            // Root mean square is used because positive and negative samples would cancel in a
            // plain average.
            var rms = MathF.Sqrt(window.ToArray().Average(s => s * s));
            Assert.True(rms > 0.01f, $"second {second} is silent");
        }
    }

    [Fact]
    public void Clips_are_the_same_every_run()
    {
        // Two separate calls must agree sample for sample, which rules out unseeded randomness in
        // the synthesis.
        Assert.Equal(EffectSounds.Sparkle(), EffectSounds.Sparkle());
        Assert.Equal(AmbientMusic.Loop(), AmbientMusic.Loop());
    }

    private static float[] Clip(string name) => name switch
    {
        nameof(EffectSounds.ButtonClick) => EffectSounds.ButtonClick(),
        nameof(EffectSounds.Grow) => EffectSounds.Grow(),
        nameof(EffectSounds.Sparkle) => EffectSounds.Sparkle(),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };
}
