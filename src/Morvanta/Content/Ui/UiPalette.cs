/*
 * Holds the interface's shared colours as read-only values, built once when the type is
 * initialised and never changed afterwards. Most are written as 24-bit RGB literals that Hex turns
 * into channel fractions, with opacity passed separately; a few give their fractions directly.
 * UiFactory reads them for backdrops, overlays, text and button contents.
 */
using Morvanta.Engine.Core;

namespace Morvanta.Content.Ui;

/// <summary>
/// The one palette of the interface: a calm deep-sea world of teal and blue panels, warm coral for actions, gold
/// for cells and cyan for gems.
/// </summary>
public static class UiPalette
{
    /// <summary>
    /// UiFactory.Backdrop falls back to this pair, each end separately, when its caller passes no
    /// colour for it.
    /// </summary>
    public static readonly Color BackgroundTop = Hex(0x0E3A4A);
    public static readonly Color BackgroundBottom = Hex(0x061826);

    public static readonly Color PanelTop = Hex(0x15475A);
    public static readonly Color PanelBottom = Hex(0x0B2836);
    public static readonly Color PanelBorder = Hex(0x56C7CB, 0.6f);
    public static readonly Color PanelDeepTop = Hex(0x0D3142, 0.97f);
    public static readonly Color PanelDeepBottom = Hex(0x071A26, 0.97f);
    /// <summary>
    /// Drawn without a sprite by UiFactory.Overlay, so this alpha alone sets how strongly the layer
    /// dims.
    /// </summary>
    public static readonly Color Overlay = new(0.01f, 0.04f, 0.07f, 0.62f);

    public static readonly Color AccentTop = Hex(0xFFA85A);
    public static readonly Color AccentBottom = Hex(0xEE6A2C);
    public static readonly Color AccentBorder = Hex(0xFFE2B8, 0.85f);

    public static readonly Color SecondaryTop = Hex(0x52DCC4);
    public static readonly Color SecondaryBottom = Hex(0x1E9A9C);
    public static readonly Color SecondaryBorder = Hex(0xC4FFF3, 0.7f);

    public static readonly Color DangerTop = Hex(0xEE7676);
    public static readonly Color DangerBottom = Hex(0xB53B4C);

    public static readonly Color DisabledTop = Hex(0x62747E);
    public static readonly Color DisabledBottom = Hex(0x3F4F58);

    public static readonly Color Gold = Hex(0xFFD15C);
    public static readonly Color GoldDeep = Hex(0xE9A23A);
    public static readonly Color Gem = Hex(0x72E4FF);
    public static readonly Color Success = Hex(0x7CE38B);

    public static readonly Color TextPrimary = Hex(0xF4FBFF);
    public static readonly Color TextMuted = Hex(0xA3C9D3);
    /// <summary>
    /// UiFactory.Button uses this for labels and icons on whichever surface it is given, Disabled
    /// included, so it must stay readable on them all.
    /// </summary>
    public static readonly Color TextOnAccent = Hex(0xFFFFFF);
    public static readonly Color TextShadow = new(0f, 0.05f, 0.1f, 0.55f);

    /// <summary>The opaque outline of a text drawn straight over the world, so it reads on light and dark alike.</summary>
    public static readonly Color TextHeavyOutline = new(0.02f, 0.06f, 0.1f, 1f);

    public static readonly Color BarTrack = Hex(0x06202C, 0.9f);
    public static readonly Color BarFillTop = Hex(0x8CF0D2);
    public static readonly Color BarFillBottom = Hex(0x2FB7A8);

    public static readonly Color SwitchOn = Hex(0x3FCFB4);
    public static readonly Color SwitchOff = Hex(0x4A5A63);
    public static readonly Color SwitchKnob = Hex(0xFFFFFF);
    public static readonly Color SwitchKnobOff = Hex(0xC9D3D8);

    /// <summary>
    /// Shifts and masks out each byte, then divides by 255: 0xFFA85A gives 255, 168 and 90, so
    /// about (1, 0.659, 0.353). Bits above the lowest 24 are dropped, so opacity must come through
    /// alpha.
    /// </summary>
    private static Color Hex(int rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);
}
