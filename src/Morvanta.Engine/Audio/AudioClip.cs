/*
 * Wraps a sample array with its rate and channel count, and derives the length in seconds that
 * AudioSource.Update compares with its play position to end or loop a clip.
 */
namespace Morvanta.Engine.Audio;

/// <summary>Sound as interleaved PCM samples in -1..1.</summary>
public sealed class AudioClip
{
    private static int nextId;

    public AudioClip(string name, int sampleRate, int channels, float[] samples)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentNullException.ThrowIfNull(samples);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
        Id = Interlocked.Increment(ref nextId);
    }

    public string Name { get; }

    public int Id { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public float[] Samples { get; }

    /// <summary>
    /// Integer division drops an incomplete last frame: 88,201 samples in 2 channels give 44,100
    /// frames.
    /// </summary>
    public int FrameCount => Samples.Length / Channels;

    public float Length => (float)FrameCount / SampleRate;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
