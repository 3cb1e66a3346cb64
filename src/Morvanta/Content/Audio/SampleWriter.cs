namespace Morvanta.Content.Audio;

/// <summary>
/// Mixes simple voices into a mono float buffer. With <see cref="Wrap"/> set, writes past the end continue at the
/// start, so tails of late notes fade in under the first bar and the buffer loops without a seam.
/// </summary>
public sealed class SampleWriter
{
    public SampleWriter(int sampleRate, float seconds, bool wrap = false)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        SampleRate = sampleRate;
        Samples = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
        Wrap = wrap;
    }

    public int SampleRate { get; }

    public float[] Samples { get; }

    public bool Wrap { get; }

    /// <summary>A struck tone: partials at the given frequency ratios, each decaying exponentially.</summary>
    public void Bell(float start, float frequency, float amplitude, float decaySeconds, ReadOnlySpan<float> ratios)
    {
        var length = decaySeconds * 6f;
        var ratioArray = ratios.ToArray();
        Voice(start, length, (t, _) =>
        {
            var attack = MathF.Min(1f, t / 0.004f);
            var sum = 0f;
            for (var i = 0; i < ratioArray.Length; i++)
            {
                // Higher partials die faster, as in a real bell or a glass.
                var decay = MathF.Exp(-t * (1f + i) / decaySeconds);
                sum += MathF.Sin(MathF.Tau * frequency * ratioArray[i] * t) * decay / (1f + i);
            }

            return sum * attack * amplitude;
        });
    }

    /// <summary>A soft sustained pad note: three slightly detuned sines with slow attack and release.</summary>
    public void Pad(float start, float seconds, float frequency, float amplitude, float attack, float release)
    {
        Voice(start, seconds + release, (t, _) =>
        {
            var envelope = t < attack ? Smooth(t / attack) : 1f;
            if (t > seconds)
            {
                envelope *= 1f - Smooth((t - seconds) / release);
            }

            var tremolo = 1f + (0.08f * MathF.Sin(MathF.Tau * 0.23f * t));
            var tone = MathF.Sin(MathF.Tau * frequency * t)
                       + (0.6f * MathF.Sin(MathF.Tau * frequency * 1.0018f * t))
                       + (0.6f * MathF.Sin(MathF.Tau * frequency * 0.9982f * t))
                       + (0.12f * MathF.Sin(MathF.Tau * frequency * 2f * t));
            return tone * envelope * tremolo * amplitude / 2.3f;
        });
    }

    /// <summary>A tone whose frequency follows <paramref name="frequencyAt"/> (phase is integrated, so sweeps are smooth).</summary>
    public void Sweep(float start, float seconds, Func<float, float> frequencyAt, Func<float, float> envelopeAt, float amplitude)
    {
        var phase = 0.0;
        Voice(start, seconds, (t, dt) =>
        {
            phase += MathF.Tau * frequencyAt(t) * dt;
            return (float)Math.Sin(phase) * envelopeAt(t / seconds) * amplitude;
        });
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public float[] Normalised(float peak)
    {
        var max = 0f;
        foreach (var sample in Samples)
        {
            max = MathF.Max(max, MathF.Abs(sample));
        }

        if (max > 0f)
        {
            var gain = peak / max;
            for (var i = 0; i < Samples.Length; i++)
            {
                Samples[i] *= gain;
            }
        }

        return Samples;
    }

    /// <summary>Smoothstep of a value clamped to 0..1.</summary>
    public static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - (2f * x));
    }

    private void Voice(float start, float seconds, Func<float, float, float> sampleAt)
    {
        var first = (int)MathF.Round(start * SampleRate);
        var count = (int)MathF.Ceiling(seconds * SampleRate);
        var dt = 1f / SampleRate;
        for (var i = 0; i < count; i++)
        {
            var index = first + i;
            if (Wrap)
            {
                index %= Samples.Length;
            }
            else if (index >= Samples.Length)
            {
                return;
            }

            Samples[index] += sampleAt(i * dt, dt);
        }
    }
}
