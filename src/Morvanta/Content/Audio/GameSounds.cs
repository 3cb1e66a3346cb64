using Morvanta.Engine.Audio;

namespace Morvanta.Content.Audio;

/// <summary>The game's clips as engine audio clips, synthesised once per process and shared by every scene.</summary>
public static class GameSounds
{
    private static readonly Lazy<AudioClip> ClickClip = new(() => Mono("ButtonClick", EffectSounds.SampleRate, EffectSounds.ButtonClick()));
    private static readonly Lazy<AudioClip> GrowClip = new(() => Mono("GrowClick", EffectSounds.SampleRate, EffectSounds.Grow()));
    private static readonly Lazy<AudioClip> SparkleClip = new(() => Mono("Particles", EffectSounds.SampleRate, EffectSounds.Sparkle()));
    /// <summary>
    /// The rate must be the one the samples were generated at, or pitch and length shift. Music
    /// uses its own: 24 seconds at 22050 gives 529,200 samples.
    /// </summary>
    private static readonly Lazy<AudioClip> MusicClip = new(() => Mono("BGSound", AmbientMusic.SampleRate, AmbientMusic.Loop()));

    public static AudioClip ButtonClick => ClickClip.Value;

    public static AudioClip Grow => GrowClip.Value;

    public static AudioClip Sparkle => SparkleClip.Value;

    public static AudioClip Music => MusicClip.Value;

    /// <summary>
    /// Synthesises every clip on a worker thread, so the game scene, built while the boot shows, finds them made
    /// instead of spending its first frame on the music loop; a clip asked for before then waits for its synthesis.
    /// </summary>
    public static void SynthesiseInBackground() => ThreadPool.QueueUserWorkItem(_ =>
    {
        _ = MusicClip.Value;
        _ = ClickClip.Value;
        _ = GrowClip.Value;
        _ = SparkleClip.Value;
    });

    private static AudioClip Mono(string name, int sampleRate, float[] samples) => new(name, sampleRate, 1, samples);
}
