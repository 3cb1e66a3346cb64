using Morvanta.Desktop.Hosting;
using Raylib_cs;

namespace Morvanta.Desktop.Audio;

/// <summary>
/// The sound output. On a machine without a device raylib opens nothing and some of its calls crash, so every
/// sound operation asks <see cref="IsReady"/> first; the game then runs silently after one warning.
/// </summary>
internal sealed class AudioDevice : IDisposable
{
    private AudioDevice(bool ready) => IsReady = ready;

    public bool IsReady { get; }

    public static AudioDevice Open(DesktopLog log)
    {
        Raylib.InitAudioDevice();
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready)
        {
            log.Warning("no sound device; the game runs silently");
        }

        return new AudioDevice(ready);
    }

    /// <summary>Loads PCM samples as a playable sound; null without a device or when raylib rejects the data.</summary>
    public Sound? Load(ReadOnlySpan<float> samples, int sampleRate, int channels)
    {
        if (!IsReady || samples.IsEmpty)
        {
            return null;
        }

        var wave = Raylib.LoadWaveFromMemory(".wav", WavEncoder.Encode(samples, sampleRate, channels));
        try
        {
            var sound = Raylib.LoadSoundFromWave(wave);
            return Raylib.IsSoundValid(sound) ? sound : null;
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }

    public void Dispose()
    {
        if (IsReady)
        {
            Raylib.CloseAudioDevice();
        }
    }
}
