using Morvanta.Core;

namespace Morvanta.Effects;

/// <summary>
/// The volumes of the effects and of the music, 0 to 100 % in steps of <see cref="Step"/>. The on/off keys keep
/// their meaning: a volume of 0 is the key "Sound" or "Music" off (1), and the last volume above 0 stays stored, so
/// switching on again restores it. While the window is in the background and the player asked for it, both are
/// silent.
/// </summary>
public static class SoundLevels
{
    public const int Step = 5;
    public const int Full = 100;

    private const int On = 0;
    private const int Off = 1;

    /// <summary>The effects' volume the player hears in the foreground: 0 while "Sound" is off.</summary>
    public static int Effects => Level(PreferenceKeys.Sound, PreferenceKeys.SoundVolume);

    /// <summary>The music's volume the player hears in the foreground: 0 while "Music" is off.</summary>
    public static int Music => Level(PreferenceKeys.Music, PreferenceKeys.MusicVolume);

    /// <summary>Whether the player wants silence while the window is in the background.</summary>
    public static bool MuteInBackground
    {
        get => DataManager.GetInt(PreferenceKeys.MuteInBackground, 0) == 1;
        set
        {
            DataManager.SetInt(PreferenceKeys.MuteInBackground, value ? 1 : 0);
            Apply();
        }
    }

    /// <summary>True while the window is in the background (told by <see cref="BackgroundMute"/>).</summary>
    public static bool InBackground
    {
        get => LoopState.InBackground;
        set
        {
            LoopState.InBackground = value;
            Apply();
        }
    }

    private static State LoopState => Engine.Hosting.LoopContext.Current.Get<State>();

    /// <summary>Sets the effects' volume (clamped to 0..100, rounded to a step), stores it and applies it.</summary>
    public static void SetEffects(int percent) => Set(PreferenceKeys.Sound, PreferenceKeys.SoundVolume, percent, SoundController.SFXSound);

    /// <summary>Sets the music's volume as <see cref="SetEffects"/> does the effects'.</summary>
    public static void SetMusic(int percent) => Set(PreferenceKeys.Music, PreferenceKeys.MusicVolume, percent, SoundController.BGSound);

    /// <summary>Gives the audio sources the volumes the player hears now.</summary>
    public static void Apply()
    {
        float silence = MuteInBackground && InBackground ? 0f : 1f;
        SoundController.SetVolumes(silence * Effects / Full, silence * Music / Full);
    }

    private static int Level(string switchKey, string volumeKey) =>
        DataManager.GetInt(switchKey, On) == Off ? 0 : DataManager.GetInt(volumeKey, Full);

    private static void Set(string switchKey, string volumeKey, int percent, Action<bool> mute)
    {
        int level = Math.Clamp((int)MathF.Round(percent / (float)Step) * Step, 0, Full);
        DataManager.SetInt(switchKey, level == 0 ? Off : On);
        if (level > 0)
        {
            DataManager.SetInt(volumeKey, level);
        }

        mute(level == 0);
        Apply();
    }

    private sealed class State
    {
        public bool InBackground { get; set; }
    }
}
