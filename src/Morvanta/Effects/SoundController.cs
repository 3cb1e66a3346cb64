using Morvanta.Engine.Audio;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Scenes;

namespace Morvanta.Effects;

/// <summary>
/// Keeps the game's four audio sources — the music and three effects under the "SoundController" object — in
/// class-wide members (those of the game running on the calling flow), and plays and mutes them for every screen.
/// </summary>
public sealed class SoundController : Behaviour
{
    public static AudioSource? BgPlay { get => Sources.BgPlay; set => Sources.BgPlay = value; }

    public static AudioSource? ButtonClick { get => Sources.ButtonClick; set => Sources.ButtonClick = value; }

    public static AudioSource? GrowClick { get => Sources.GrowClick; set => Sources.GrowClick = value; }

    public static AudioSource? ParticlesSound { get => Sources.ParticlesSound; set => Sources.ParticlesSound = value; }

    private static SoundSources Sources => LoopContext.Current.Get<SoundSources>();

    /// <summary>Plays <paramref name="source"/> from its start (restarting it if it is playing); a missing source is ignored.</summary>
    public static void PlaySound(AudioSource? source)
    {
        if (source is not null && !source.IsDestroyed)
        {
            source.Play();
        }
    }

    /// <summary>Mutes or unmutes the music.</summary>
    public static void BGSound(bool isMute)
    {
        if (BgPlay is not null)
        {
            BgPlay.Mute = isMute;
        }
    }

    /// <summary>Mutes or unmutes the three effect sources.</summary>
    public static void SFXSound(bool isMute)
    {
        foreach (var source in (ReadOnlySpan<AudioSource?>)[ButtonClick, GrowClick, ParticlesSound])
        {
            if (source is not null)
            {
                source.Mute = isMute;
            }
        }
    }

    /// <summary>
    /// Plays the effects at <paramref name="effects"/> and the music at <paramref name="music"/> (0 to 1) of the
    /// volumes the sources were made with.
    /// </summary>
    public static void SetVolumes(float effects, float music)
    {
        var sources = Sources;
        SetVolume(sources, BgPlay, music);
        foreach (var source in (ReadOnlySpan<AudioSource?>)[ButtonClick, GrowClick, ParticlesSound])
        {
            SetVolume(sources, source, effects);
        }
    }

    private static void SetVolume(SoundSources sources, AudioSource? source, float level)
    {
        if (source is not null)
        {
            source.Volume = sources.MadeVolumes.GetValueOrDefault(source, 1f) * level;
        }
    }

    protected override void Awake()
    {
        BgPlay = Find("SoundController/BGSound");
        ButtonClick = Find("SoundController/ButtonClick");
        GrowClick = Find("SoundController/GrowClick");
        ParticlesSound = Find("SoundController/Particles");
    }

    private static AudioSource? Find(string path)
    {
        var source = GameObject.Find(path)?.GetComponent<AudioSource>();
        if (source is null)
        {
            Log.Warning($"No audio source at {path}; its sound stays silent.");
        }
        else
        {
            Sources.MadeVolumes[source] = source.Volume;
        }

        return source;
    }

    private sealed class SoundSources
    {
        public AudioSource? BgPlay { get; set; }

        public AudioSource? ButtonClick { get; set; }

        public AudioSource? GrowClick { get; set; }

        public AudioSource? ParticlesSound { get; set; }

        /// <summary>The volume each source was made with, which the player's levels scale.</summary>
        public Dictionary<AudioSource, float> MadeVolumes { get; } = new(ReferenceEqualityComparer.Instance);
    }
}
