/*
 * Builds the settings' display and sound page, hidden, and returns the view holding its controls.
 * Build makes the panel, then fills fixed slots by index: Slider for the two volumes and Choice
 * for the rest. Both start from Row, which places the band and its label, and then add their
 * control at the right edge.
 */
using Morvanta.Content.Ui;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Screens;

namespace Morvanta.Content.GameScene;

/// <summary>
/// Lays out the settings' display and sound page: a header, the two volume bars, then a row per choice with its name
/// on the left and a button naming the current choice on the right.
/// </summary>
public static class DisplaySoundBuilder
{
    private const float PanelWidth = 980f;
    private const float HeaderHeight = 190f;
    private const float RowHeight = 120f;
    private const float FootMargin = 40f;
    private const float SideMargin = 60f;
    /// <summary>
    /// A slider's bar has this width with the percentage to its right; a choice button spans both
    /// widths less 40, so 450.
    /// </summary>
    private const float ControlWidth = 340f;
    private const float ControlHeight = 96f;
    private const float PercentWidth = 150f;
    private const float FontSize = 48f;

    public static DisplaySoundView Build(Transform screens)
    {
        var view = ScreenShell.Create<DisplaySoundView>(nameof(DisplaySoundView), screens);
        // The 8 must match the rows built below, indices 0 to 7: 190 + 960 + 40 = 1190. A further
        // row without raising it would run into the foot margin and past the panel.
        var body = ScreenShell.DimmedPanel(view, PanelWidth, HeaderHeight + (8 * RowHeight) + FootMargin).Content;
        view.closedButtonView = ScreenShell.Header(body, UiGlyph.Gear, UiPalette.Gold, "DISPLAY");
        view.effectsSlider = Slider(body, 0, "Sound");
        view.musicSlider = Slider(body, 1, "Music");
        view.muteInBackground = Choice(body, 2, "Silent in background");
        view.frameRate = Choice(body, 3, "Frame rate");
        view.fullscreen = Choice(body, 4, "Full screen");
        view.textSize = Choice(body, 5, "Text size");
        view.reducedMotion = Choice(body, 6, "Reduced motion");
        view.highContrast = Choice(body, 7, "High contrast");
        view.contextRoot.SetActive(false);
        return view;
    }

    /// <summary>
    /// The label stops 510 short of the right edge, clear of either kind of control, and shrinks
    /// when its text is too long for what remains.
    /// </summary>
    private static GameObject Row(Transform body, int index, string label)
    {
        var row = UiFactory.Node("Row" + index, body, UiPlace.TopBand(HeaderHeight + (index * RowHeight), RowHeight, SideMargin));
        var name = UiFactory.Text("Label", row.Transform, UiPlace.Stretch(0f, 0f, ControlWidth + PercentWidth + 20f, 0f), label, FontSize, UiPalette.TextPrimary, TextAnchor.MiddleLeft);
        name.BestFit = true;
        return row;
    }

    private static VolumeSlider Slider(Transform body, int index, string label)
    {
        var row = Row(body, index, label);
        // The bar ends 160 from the right edge, leaving 10 before the percentage, and starts 500
        // from it, 10 past the label.
        var bar = UiFactory.FillBar("Bar", row.Transform, UiPlace.At(1f, 0.5f, -PercentWidth - 10f, 0f, ControlWidth, ControlHeight - 30f));
        // The track must catch the pointer, since the slider and its button sit on this object.
        bar.Track.Image.RaycastTarget = true;
        var slider = bar.Track.GameObject.AddComponent<VolumeSlider>();
        slider.bar = bar.Track.GameObject.AddComponent<Button>();
        slider.bar.TargetGraphic = bar.Track.Image;
        slider.fill = bar.Fill;
        slider.percentText = UiFactory.Text("Percent", row.Transform, UiPlace.At(1f, 0.5f, 0f, 0f, PercentWidth, ControlHeight), string.Empty, FontSize, UiPalette.Gold, TextAnchor.MiddleRight);
        return slider;
    }

    /// <summary>
    /// The caption starts empty, but the button must still come with a label, which is handed on to
    /// show the current choice.
    /// </summary>
    private static ChoiceButton Choice(Transform body, int index, string label)
    {
        var row = Row(body, index, label);
        var button = UiFactory.Button("Choice", row.Transform, UiPlace.At(1f, 0.5f, 0f, 0f, ControlWidth + PercentWidth - 40f, ControlHeight), UiSurface.Secondary, string.Empty, fontSize: FontSize);
        return new ChoiceButton(button.Button, button.Label!);
    }
}
