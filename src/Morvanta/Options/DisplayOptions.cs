using Morvanta.Core;
using Morvanta.Engine.UI;

namespace Morvanta.Options;

/// <summary>
/// The player's display choices, read from the store each time (the bounds repair has put them in range): the
/// frame rate and the whole screen, which the window follows; the text size and the high contrast, which every text
/// follows (<see cref="Apply"/>); and reduced motion, which the ambient movers, the floating texts and the facts
/// ticker read.
/// </summary>
public static class DisplayOptions
{
    /// <summary>The text sizes offered, in per cent, smallest first.</summary>
    public static readonly int[] TextSizes = [100, 125, 150];

    public static FrameRateChoice FrameRate
    {
        get => (FrameRateChoice)DataManager.GetInt(PreferenceKeys.FrameRate, (int)FrameRateChoice.Sixty);
        set => DataManager.SetInt(PreferenceKeys.FrameRate, (int)value);
    }

    public static bool Fullscreen
    {
        get => Flag(PreferenceKeys.Fullscreen);
        set => SetFlag(PreferenceKeys.Fullscreen, value);
    }

    public static bool ReducedMotion
    {
        get => Flag(PreferenceKeys.ReducedMotion);
        set => SetFlag(PreferenceKeys.ReducedMotion, value);
    }

    public static bool HighContrast
    {
        get => Flag(PreferenceKeys.HighContrast);
        set
        {
            SetFlag(PreferenceKeys.HighContrast, value);
            Apply();
        }
    }

    /// <summary>The text size in per cent, one of <see cref="TextSizes"/>.</summary>
    public static int TextSize
    {
        get => DataManager.GetInt(PreferenceKeys.TextSize, TextSizes[0]);

        set
        {
            DataManager.SetInt(PreferenceKeys.TextSize, value);
            Apply();
        }
    }

    /// <summary>Hands the text size and the contrast to the engine's text drawing.</summary>
    public static void Apply()
    {
        TextAppearance.Scale = TextSize / 100f;
        TextAppearance.HighContrast = HighContrast;
    }

    private static bool Flag(string key) => DataManager.GetInt(key, 0) == 1;

    private static void SetFlag(string key, bool on) => DataManager.SetInt(key, on ? 1 : 0);
}
