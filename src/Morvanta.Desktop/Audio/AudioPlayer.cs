/*
 * Mirrors the state of the scene's audio sources into raylib sounds, by polling and not by events.
 * Each Update collects the sources, drains their one-shots, brings each source's voice in line,
 * and then sweeps away voices that no source claimed in that pass. The clip cache owns the loaded
 * sounds, while voices and one-shots own aliases that share those sounds' sample data, so an alias
 * must be unloaded before its clip.
 */
using Morvanta.Engine.Audio;
using Morvanta.Engine.Scenes;
using Raylib_cs;

namespace Morvanta.Desktop.Audio;

/// <summary>
/// Plays the scene's audio sources: polled once per frame, a source gets its own voice (an alias of its clip's
/// sound) that starts whenever the source is played, follows its volume, mute, pitch and loop, and stops with it;
/// one-shots play on short-lived voices. Without a sound device the sources are only drained.
/// </summary>
internal sealed class AudioPlayer(AudioDevice device) : IDisposable
{
    private const int MaxOneShotVoices = 16;

    /// <summary>
    /// Keyed by clip id; a null entry records a clip that could not be loaded, so it is not tried
    /// again each frame.
    /// </summary>
    private readonly Dictionary<int, Sound?> clips = [];
    private readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> sources = [];
    private readonly List<(AudioClip Clip, float Volume)> oneShots = [];
    /// <summary>
    /// Oldest first. A voice that has finished stays here until a newer one pushes it out or
    /// Dispose runs.
    /// </summary>
    private readonly Queue<Sound> oneShotVoices = new();
    private readonly List<AudioSource> gone = [];

    public void Update()
    {
        sources.Clear();
        GameObject.FindObjectsOfType(sources);
        foreach (var source in sources)
        {
            oneShots.Clear();
            // Taken even without a device, so that requests do not pile up in the source.
            source.TakeOneShots(oneShots);
            if (!device.IsReady)
            {
                continue;
            }

            foreach (var (clip, volume) in oneShots)
            {
                // The volume is fixed at the start: source 0.5 times shot 0.8 plays at 0.4, and
                // later changes to the source do not reach it. A muted shot still takes up a
                // voice.
                PlayOneShot(clip, source.Mute ? 0f : source.Volume * volume);
            }

            UpdateVoice(source);
        }

        if (device.IsReady)
        {
            StopVoicesOfRemovedSources();
        }
    }

    public void Dispose()
    {
        // Aliases go first, because they use the sample data that UnloadSound frees below.
        foreach (var voice in voices.Values)
        {
            Raylib.UnloadSoundAlias(voice.Sound);
        }

        while (oneShotVoices.TryDequeue(out var sound))
        {
            Raylib.UnloadSoundAlias(sound);
        }

        foreach (var sound in clips.Values)
        {
            if (sound is { } loaded)
            {
                Raylib.UnloadSound(loaded);
            }
        }
    }

    private void UpdateVoice(AudioSource source)
    {
        voices.TryGetValue(source, out var voice);
        if (source.Clip is not { } clip || SoundOf(clip) is not { } sound)
        {
            // Returning before Seen is set lets the sweep remove the voice of a source that has
            // lost its clip.
            return;
        }

        if (voice is null || voice.ClipId != clip.Id)
        {
            if (voice is not null)
            {
                Raylib.StopSound(voice.Sound);
                Raylib.UnloadSoundAlias(voice.Sound);
            }

            // For a source already playing, the stored count starts one behind: with PlayCount 3
            // it becomes 2, and the comparison below then starts the sound. For an idle source the
            // counts match and it stays silent.
            voice = new Voice(Raylib.LoadSoundAlias(sound), clip.Id, source.PlayCount - (source.IsPlaying ? 1 : 0));
            voices[source] = voice;
        }

        voice.Seen = true;
        Raylib.SetSoundVolume(voice.Sound, source.Mute ? 0f : source.Volume);
        // A pitch of zero or below becomes 0.1.
        Raylib.SetSoundPitch(voice.Sound, Math.Clamp(source.Pitch, 0.1f, 4f));
        var playing = Raylib.IsSoundPlaying(voice.Sound);
        // Checked first, so a new play restarts a voice that is still sounding; several plays
        // between two polls give one start.
        if (source.PlayCount != voice.PlayCount)
        {
            voice.PlayCount = source.PlayCount;
            Raylib.PlaySound(voice.Sound);
        }
        else if (!source.IsPlaying && playing)
        {
            Raylib.StopSound(voice.Sound);
        }
        else if (source.IsPlaying && source.Loop && !playing)
        {
            // PlaySound runs the sound through once, so looping means starting it again when it is
            // found to have ended.
            Raylib.PlaySound(voice.Sound);
        }
    }

    private void PlayOneShot(AudioClip clip, float volume)
    {
        if (SoundOf(clip) is not { } sound)
        {
            return;
        }

        // At the limit the seventeenth shot cuts off the first, even if that one is still
        // sounding.
        if (oneShotVoices.Count == MaxOneShotVoices)
        {
            var oldest = oneShotVoices.Dequeue();
            Raylib.StopSound(oldest);
            Raylib.UnloadSoundAlias(oldest);
        }

        var voice = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(voice, volume);
        Raylib.PlaySound(voice);
        oneShotVoices.Enqueue(voice);
    }

    private Sound? SoundOf(AudioClip clip)
    {
        if (!clips.TryGetValue(clip.Id, out var sound))
        {
            sound = device.Load(clip.Samples, clip.SampleRate, clip.Channels);
            clips[clip.Id] = sound;
        }

        return sound;
    }

    private void StopVoicesOfRemovedSources()
    {
        gone.Clear();
        // Seen is cleared for the next frame in the same pass that reads it; removal waits until
        // the enumeration is over.
        foreach (var (source, voice) in voices)
        {
            if (!voice.Seen)
            {
                gone.Add(source);
            }

            voice.Seen = false;
        }

        foreach (var source in gone)
        {
            var voice = voices[source];
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
            voices.Remove(source);
        }
    }

    /// <summary>
    /// A class, so that UpdateVoice can change PlayCount and Seen in place without writing the
    /// entry back to the dictionary.
    /// </summary>
    private sealed class Voice(Sound sound, int clipId, int playCount)
    {
        public Sound Sound { get; } = sound;

        public int ClipId { get; } = clipId;

        /// <summary>
        /// The source's play count that this voice last acted on.
        /// </summary>
        public int PlayCount { get; set; } = playCount;

        public bool Seen { get; set; }
    }
}
