namespace Morvanta.Content.Audio;

/// <summary>The short sound effects of the game, synthesised as mono PCM in -1..1.</summary>
public static class EffectSounds
{
    public const int SampleRate = 44100;

    /// <summary>A short soft tick: a high sine dropping in pitch with a quick decay over a muted body.</summary>
    public static float[] ButtonClick()
    {
        var writer = new SampleWriter(SampleRate, 0.08f);
        writer.Sweep(0f, 0.06f, t => 1500f - (7000f * t), x => MathF.Exp(-x * 9f) * MathF.Min(1f, x * 60f), 0.5f);
        writer.Sweep(0f, 0.05f, _ => 420f, x => MathF.Exp(-x * 7f) * MathF.Min(1f, x * 40f), 0.25f);
        return writer.Normalised(0.45f);
    }

    /// <summary>A rising bubbly chime: a warbling upward sweep, then three bell notes climbing a major triad.</summary>
    public static float[] Grow()
    {
        var writer = new SampleWriter(SampleRate, 1.1f);
        writer.Sweep(
            0f,
            0.45f,
            t => 260f + (900f * t) + (40f * MathF.Sin(MathF.Tau * 22f * t)),
            x => SampleWriter.Smooth(x * 8f) * (1f - SampleWriter.Smooth(x)),
            0.35f);
        ReadOnlySpan<float> glass = [1f, 2.01f, 3.02f];
        writer.Bell(0.18f, Note(76), 0.35f, 0.18f, glass);
        writer.Bell(0.27f, Note(79), 0.35f, 0.2f, glass);
        writer.Bell(0.36f, Note(84), 0.4f, 0.25f, glass);
        return writer.Normalised(0.5f);
    }

    /// <summary>
    /// A bright shimmer for a collected reward: a two-note chime under a shower of tiny high pings whose
    /// density thins out (fixed seed, so the clip is the same every run).
    /// </summary>
    public static float[] Sparkle()
    {
        var writer = new SampleWriter(SampleRate, 1.4f);
        ReadOnlySpan<float> glass = [1f, 2.76f, 5.4f];
        writer.Bell(0f, Note(84), 0.35f, 0.25f, glass);
        writer.Bell(0.11f, Note(91), 0.35f, 0.3f, glass);
        var random = new Random(7301);
        ReadOnlySpan<int> shimmerNotes = [91, 93, 96, 98, 100, 103, 105, 108];
        for (var i = 0; i < 26; i++)
        {
            var start = 0.05f + (0.75f * MathF.Pow(i / 26f, 1.6f)) + ((float)random.NextDouble() * 0.02f);
            var note = shimmerNotes[random.Next(shimmerNotes.Length)];
            writer.Bell(start, Note(note), 0.12f * (1f - (i / 32f)), 0.06f, [1f, 2.4f]);
        }

        return writer.Normalised(0.45f);
    }

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
