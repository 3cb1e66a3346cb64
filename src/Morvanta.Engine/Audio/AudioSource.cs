using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;

namespace Morvanta.Engine.Audio;

/// <summary>
/// Plays a clip. The engine keeps the play position in game time so the headless host knows when a clip ends; the
/// backend polls sources each frame and starts its own voice whenever <see cref="PlayCount"/> changes.
/// A muted source keeps playing silently.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<(AudioClip Clip, float Volume)> oneShots = [];
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    public float Pitch { get; set; } = 1f;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime { get; private set; }

    /// <summary>Grows on every <see cref="Play"/>, so a restart of a playing clip is visible.</summary>
    public int PlayCount { get; private set; }

    private const int MaxPendingOneShots = 16;

    /// <summary>One-shots not yet taken by a backend (the oldest are dropped beyond 16).</summary>
    public IReadOnlyList<(AudioClip Clip, float Volume)> PendingOneShots => oneShots;

    /// <summary>Every one-shot ever started on this source.</summary>
    public int OneShotCount { get; private set; }

    /// <summary>Moves the pending one-shots into <paramref name="into"/> (appended) for playback.</summary>
    public void TakeOneShots(List<(AudioClip Clip, float Volume)> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.AddRange(oneShots);
        oneShots.Clear();
    }

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        if (Clip is null)
        {
            return;
        }

        IsPlaying = true;
        PlaybackTime = 0f;
        PlayCount++;
    }

    public void Stop()
    {
        IsPlaying = false;
        PlaybackTime = 0f;
    }

    /// <summary>Plays a clip once over whatever the source plays, at a volume scale.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (oneShots.Count == MaxPendingOneShots)
        {
            oneShots.RemoveAt(0);
        }

        oneShots.Add((clip, Math.Clamp(volumeScale, 0f, 1f)));
        OneShotCount++;
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void Update()
    {
        if (!IsPlaying || Clip is null)
        {
            return;
        }

        PlaybackTime += Time.DeltaTime * Pitch;
        if (PlaybackTime < Clip.Length)
        {
            return;
        }

        if (Loop && Clip.Length > 0f)
        {
            PlaybackTime %= Clip.Length;
        }
        else
        {
            IsPlaying = false;
            PlaybackTime = 0f;
        }
    }

    protected internal override void OnDisable() => Stop();
}
