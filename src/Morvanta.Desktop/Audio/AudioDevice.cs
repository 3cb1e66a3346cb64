using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Native;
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

    /// <summary>
    /// Opens the default device. What the sound libraries print while they look for one goes to the log, not the
    /// terminal: without a sound card that is dozens of lines before the game's one warning.
    /// </summary>
    public static AudioDevice Open(DesktopLog log)
    {
        var driver = new CapturedOutput();
        try
        {
            Raylib.InitAudioDevice();
        }
        finally
        {
            driver.Dispose();
        }

        foreach (var line in driver.Lines)
        {
            log.Info($"sound driver: {line}");
        }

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
