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

        return source;
    }

    private sealed class SoundSources
    {
        public AudioSource? BgPlay { get; set; }

        public AudioSource? ButtonClick { get; set; }

        public AudioSource? GrowClick { get; set; }

        public AudioSource? ParticlesSound { get; set; }
    }
}
