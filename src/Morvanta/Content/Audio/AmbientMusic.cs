namespace Morvanta.Content.Audio;

/// <summary>
/// The calm background loop: four soft pad chords of six seconds, a low root under each, and sparse glassy notes
/// drifting over them like drops in deep water. Written with wrap-around, so the end flows into the start.
/// </summary>
public static class AmbientMusic
{
    public const int SampleRate = 22050;

    public const float ChordSeconds = 6f;

    // Dm9, Bbmaj7, Fmaj7/A, Cadd9 — MIDI notes, root first.
    private static readonly int[][] Chords =
    [
        [50, 57, 60, 64, 65],
        [46, 57, 62, 65, 69],
        [45, 60, 64, 67, 69],
        [48, 55, 62, 64, 67],
    ];

    public static float LoopSeconds => Chords.Length * ChordSeconds;

    public static float[] Loop()
    {
        var writer = new SampleWriter(SampleRate, LoopSeconds, wrap: true);
        var random = new Random(4242);
        ReadOnlySpan<float> glass = [1f, 2.76f];
        for (var c = 0; c < Chords.Length; c++)
        {
            var chord = Chords[c];
            var start = c * ChordSeconds;
            writer.Pad(start, ChordSeconds, EffectSounds.Note(chord[0] - 12), 0.22f, 1.2f, 2.5f);
            for (var n = 1; n < chord.Length; n++)
            {
                writer.Pad(start, ChordSeconds, EffectSounds.Note(chord[n]), 0.11f, 1.8f, 3f);
            }

            // Four drops per chord, picked from the chord an octave up, at slightly loose times.
            for (var d = 0; d < 4; d++)
            {
                var note = chord[1 + random.Next(chord.Length - 1)] + 12;
                var time = start + 0.6f + (d * 1.4f) + ((float)random.NextDouble() * 0.3f);
                writer.Bell(time, EffectSounds.Note(note), 0.07f, 0.7f, glass);
            }
        }

        return writer.Normalised(0.35f);
    }
}
