using System.Numerics;
using Morvanta.Content.Ui;
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Screens;
using UIScreenManager;

namespace Morvanta.Content.GameScene;

/// <summary>
/// Lays out the settings screen: a deep panel with a title and close cross, the sound, music and haptics switches,
/// the number notation row, empty areas for the save transfer and link rows (<see cref="SettingsLayout"/>), the
/// rows to the keys page and to the display and sound page, and the save line.
/// </summary>
public static class SettingsBuilder
{
    public const float LinksAreaHeight = 400f;
    public const float SaveAreaHeight = 110f;

    private const float PanelWidth = 940f;
    private const float PanelHeight = 1720f;
    private const float RowHeight = 125f;
    private const float AreaGap = 20f;
    private const float KeysRowHeight = 110f;
    private const float HintHeight = 80f;
    private const float FirstRowFromTop = 170f;
    private const float SwitchWidth = 227f;
    private const float SwitchHeight = 120f;
    private const float KnobSize = 96f;

    /// <summary>Builds the screen; without <paramref name="hasHaptics"/> the haptics row is left out of sight.</summary>
    public static SettingsLayout Build(Transform screenManager, bool hasHaptics)
    {
        var host = UiFactory.Node("SettingView", screenManager, UiPlace.Stretch());
        var view = host.AddComponent<SettingView>();
        var root = UiFactory.Node("Root", host.Transform, UiPlace.Stretch());
        root.AddComponent<UScreenBaseAnimation>();
        UiFactory.Overlay("Overlay", root.Transform);
        view.contextRoot = root;

        // The haptics row is always built (its switch still applies the stored setting) but shows only with a motor.
        var rows = hasHaptics ? 3 : 2;
        var panelHeight = PanelHeight - ((3 - rows) * RowHeight);
        var panel = UiFactory.Panel("Panel", root.Transform, UiPlace.Centre(0f, 0f, PanelWidth, panelHeight), UiSurface.PanelDeep);
        UiFactory.Glyph("TitleIcon", panel.Content, UiPlace.At(0.5f, 1f, -190f, -40f, 90f, 90f), UiGlyph.Gear, UiPalette.SecondaryTop);
        UiFactory.Text("Title", panel.Content, UiPlace.At(0.5f, 1f, 50f, -40f, 400f, 90f), "Settings", 76f, UiPalette.TextPrimary);
        view.closedButtonView = UiFactory.Button("CloseButton", panel.Content, UiPlace.At(1f, 1f, -30f, -30f, 110f, 110f), UiSurface.Danger, icon: UiGlyph.Close).Button;

        view.buttonOnSprite = UiSprites.Disc((int)KnobSize, UiPalette.SwitchKnob);
        view.buttonOffSprite = UiSprites.Disc((int)KnobSize, UiPalette.SwitchKnobOff);
        view.buttonOnBGSprite = UiSprites.Surface(UiSurface.SwitchOn, (int)SwitchWidth, (int)SwitchHeight);
        view.buttonOffBGSprite = UiSprites.Surface(UiSurface.SwitchOff, (int)SwitchWidth, (int)SwitchHeight);

        (view.soundImage, view.soundBGImage) = SwitchRow(view, panel.Content, 0, UiGlyph.Speaker, "Sound", view.SoundClick);
        (view.musicImage, view.musicBGImage) = SwitchRow(view, panel.Content, 1, UiGlyph.Note, "Music", view.MusicClick);
        (view.hapticImage, view.hapticBGImage) = SwitchRow(view, panel.Content, 2, UiGlyph.Vibration, "Haptics", view.HpaticClick);
        view.hapticBGImage.Transform.Parent!.GameObject.SetActive(hasHaptics);

        // The notation row follows the switches that show.
        var saveTop = FirstRowFromTop + ((rows + 1) * RowHeight) + AreaGap;
        var save = UiFactory.Node("SaveRows", panel.Content, UiPlace.TopBand(saveTop, SaveAreaHeight, 60f)).RectTransform!;
        var linksTop = saveTop + SaveAreaHeight + AreaGap;
        var links = UiFactory.Node("LinksRows", panel.Content, UiPlace.TopBand(linksTop, LinksAreaHeight, 60f)).RectTransform!;
        var keysTop = linksTop + LinksAreaHeight + AreaGap;
        KeysRow(view, panel.Content, keysTop);
        var displayTop = keysTop + KeysRowHeight + HintHeight + AreaGap;
        view.displayButton = PageRow(panel.Content, displayTop, "DisplayRow", "Display and sound", "Open");
        var saveStatus = SaveStatus(panel.Content, displayTop + KeysRowHeight + 10f);

        // Built under the hidden root, so the row wires itself first when the screen shows.
        root.SetActive(false);
        var notation = NotationRow(panel.Content, rows);
        return new SettingsLayout(view, notation, save, links, saveStatus);
    }

    /// <summary>One switch row: icon, label and a switch whose background button is bound to <paramref name="onClick"/>.</summary>
    private static (Image Knob, Image Background) SwitchRow(SettingView view, Transform panel, int index, UiGlyph glyph, string label, Action onClick)
    {
        var row = UiFactory.Node(label + "Row", panel, UiPlace.TopBand(FirstRowFromTop + (index * RowHeight), RowHeight, 70f));
        UiFactory.Glyph("Icon", row.Transform, UiPlace.At(0f, 0.5f, 0f, 0f, 84f, 84f), glyph, UiPalette.TextMuted);
        UiFactory.Text("Label", row.Transform, UiPlace.Stretch(120f, 0f, SwitchWidth + 40f, 0f), label, 56f, UiPalette.TextPrimary, TextAnchor.MiddleLeft);

        var background = UiFactory.Image("Switch", row.Transform, UiPlace.At(1f, 0.5f, 0f, 0f, SwitchWidth, SwitchHeight), view.buttonOnBGSprite, Color.White);
        background.RaycastTarget = true;
        background.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);

        // The knob is anchored at the switch's left edge, so its anchored x is 167 when on and 60 when off.
        var knob = UiFactory.Image("Knob", background.Transform, new UiPlace(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(SettingView.KnobOnX, 0f), new Vector2(KnobSize)), view.buttonOnSprite, Color.White);
        return (knob, background);
    }

    /// <summary>The notation row: icon, label and a button that prints a sample amount in the current notation.</summary>
    private static NotationSetting NotationRow(Transform panel, int index)
    {
        var row = UiFactory.Node("NotationRow", panel, UiPlace.TopBand(FirstRowFromTop + (index * RowHeight), RowHeight, 70f));
        UiFactory.Glyph("Icon", row.Transform, UiPlace.At(0f, 0.5f, 0f, 0f, 84f, 84f), UiGlyph.Cell, UiPalette.TextMuted);
        UiFactory.Text("Label", row.Transform, UiPlace.Stretch(120f, 0f, SwitchWidth + 140f, 0f), "Numbers", 56f, UiPalette.TextPrimary, TextAnchor.MiddleLeft);
        var button = UiFactory.Button("NotationButton", row.Transform, UiPlace.At(1f, 0.5f, 0f, 0f, SwitchWidth + 100f, SwitchHeight - 10f), UiSurface.Secondary, "1.23e7", fontSize: 50f);
        var setting = row.AddComponent<NotationSetting>();
        setting.notationButton = button.Button;
        setting.notationText = button.Label!;
        return setting;
    }

    /// <summary>The keys row: what it is, the button to the keys page, and how to bring up the key list anywhere.</summary>
    private static void KeysRow(SettingView view, Transform panel, float fromTop)
    {
        view.keysButton = PageRow(panel, fromTop, "KeysRow", "Keys and controller", "Keys");
        view.keyListHint = UiFactory.Text("KeyListHint", panel, UiPlace.TopBand(fromTop + KeysRowHeight + 10f, HintHeight - 10f, 70f), string.Empty, 40f, UiPalette.TextMuted, TextAnchor.MiddleLeft);
    }

    /// <summary>A row naming a page of more settings, with the button that opens it.</summary>
    private static Button PageRow(Transform panel, float fromTop, string name, string label, string buttonLabel)
    {
        var row = UiFactory.Node(name, panel, UiPlace.TopBand(fromTop, KeysRowHeight, 70f));
        UiFactory.Text("Label", row.Transform, UiPlace.Stretch(0f, 0f, SwitchWidth + 40f, 0f), label, 48f, UiPalette.TextPrimary, TextAnchor.MiddleLeft);
        return UiFactory.Button(name + "Button", row.Transform, UiPlace.At(1f, 0.5f, 0f, 0f, SwitchWidth, SwitchHeight - 10f), UiSurface.Secondary, buttonLabel, fontSize: 50f).Button;
    }

    /// <summary>The save line: when the game was saved and the folder it is kept in, with the button that shows the folder.</summary>
    private static SaveStatusRow SaveStatus(Transform panel, float fromTop)
    {
        var row = UiFactory.Node("SaveStatusRow", panel, UiPlace.TopBand(fromTop, KeysRowHeight, 70f));
        row.SetActive(false);
        var status = row.AddComponent<SaveStatusRow>();
        status.savedText = UiFactory.Text("Saved", row.Transform, UiPlace.At(0f, 1f, 0f, 0f, PanelWidth - 140f - SwitchWidth - 40f, 56f).WithPivot(0f, 1f), string.Empty, 44f, UiPalette.TextPrimary, TextAnchor.MiddleLeft);
        status.folderText = UiFactory.Text("Folder", row.Transform, UiPlace.At(0f, 0f, 0f, 0f, PanelWidth - 140f - SwitchWidth - 40f, 50f).WithPivot(0f, 0f), string.Empty, 34f, UiPalette.TextMuted, TextAnchor.MiddleLeft);
        status.folderText.BestFit = true;
        status.folderText.Wrap = false;
        status.openFolderButton = UiFactory.Button("OpenFolder", row.Transform, UiPlace.At(1f, 0.5f, 0f, 0f, SwitchWidth, SwitchHeight - 10f), UiSurface.Secondary, "Folder", fontSize: 50f).Button;
        row.SetActive(true);
        return status;
    }
}
