using Morvanta.Content.Ui;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Screens;

namespace Morvanta.Content.GameScene;

/// <summary>
/// The controls' parts of the game scene: the key capture of a rebinding and the key list overlay, made before every
/// screen so they hear the keys first (the overlay is moved over every screen once those are built), and the settings'
/// keys page.
/// </summary>
public static class ControlsBuilder
{
    private const float PanelWidth = 980f;
    private const float HeaderHeight = 190f;
    private const float MessageHeight = 80f;
    private const float ResetHeight = 120f;
    private const float FootMargin = 40f;

    public static KeyCapture BuildCapture() => new GameObject("KeyCapture").AddComponent<KeyCapture>();

    /// <summary>The overlay, hidden, under <paramref name="canvas"/>; <see cref="RaiseOverScreens"/> puts it on top.</summary>
    public static KeyListOverlay BuildOverlay(Transform canvas, KeyCapture capture)
    {
        var holder = UiFactory.Node("KeyListOverlay", canvas, UiPlace.Stretch());
        var overlay = holder.AddComponent<KeyListOverlay>();
        var root = UiFactory.Node("Root", holder.Transform, UiPlace.Stretch());
        var dim = UiFactory.Overlay("Dim", root.Transform);
        dim.RaycastTarget = true;
        var body = UiFactory.Panel("Panel", root.Transform, UiPlace.Centre(0f, 0f, PanelWidth, HeaderHeight + ControlListBuilder.Height + FootMargin)).Content;
        overlay.closeButton = ScreenShell.Header(body, UiGlyph.Gear, UiPalette.Gold, "KEYS");
        overlay.list = ControlListBuilder.Build(body, HeaderHeight, rebindable: false);
        overlay.root = root;
        overlay.capture = capture;
        root.SetActive(false);
        return overlay;
    }

    /// <summary>Puts the overlay over every screen and notice (the focus ring alone stays above it).</summary>
    public static void RaiseOverScreens(KeyListOverlay overlay) => overlay.Transform.SetAsLastSibling();

    /// <summary>The keys page the settings open, with its rebinding rows, message line and reset button.</summary>
    public static KeysView BuildKeysPage(Transform screens, KeyCapture capture)
    {
        var view = ScreenShell.Create<KeysView>(nameof(KeysView), screens);
        float height = HeaderHeight + ControlListBuilder.Height + MessageHeight + ResetHeight + (2f * FootMargin);
        var body = ScreenShell.DimmedPanel(view, PanelWidth, height).Content;
        view.closedButtonView = ScreenShell.Header(body, UiGlyph.Gear, UiPalette.Gold, "KEYS");
        view.list = ControlListBuilder.Build(body, HeaderHeight, rebindable: true);
        view.messageText = UiFactory.Text("Message", body, UiPlace.TopBand(HeaderHeight + ControlListBuilder.Height, MessageHeight, 50f), KeysView.Hint, 40f, UiPalette.TextMuted);
        view.messageColor = UiPalette.TextMuted;
        view.refusedColor = UiPalette.DangerTop;
        view.resetButton = UiFactory.Button("ResetKeys", body, UiPlace.BottomBand(FootMargin, ResetHeight, 220f), UiSurface.Secondary, "Default keys").Button;
        view.capture = capture;
        view.contextRoot.SetActive(false);
        return view;
    }
}
