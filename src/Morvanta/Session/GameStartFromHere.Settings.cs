using Morvanta.Options;
using Morvanta.Screens;
using UIScreenManager;

namespace Morvanta.Session;

public sealed partial class GameStartFromHere
{
    /// <summary>The last start step: the stored sound, music, haptic and display choices take effect before the player acts.</summary>
    partial void ApplyStoredSettings()
    {
        var settings = UIManager.GetScreen<SettingView>();
        settings.SoundInit();
        settings.MusicInit();
        settings.HapticInit();
        DisplayOptions.Apply();
    }
}
