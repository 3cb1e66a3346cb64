/*
 * Builds a hidden developer screen: one panel holding a column of cheat and test buttons, each
 * wired to a handler on the screen's view. The buttons come from a single table of label, surface
 * and handler, so a new one needs only a new row there, as long as the column still fits the
 * panel.
 */
using Morvanta.Content.Ui;
using Morvanta.Engine.Scenes;
using Morvanta.Screens;

namespace Morvanta.Content.GameScene;

/// <summary>The developer screen: a column of buttons over the game, and a hint for bringing hidden controls back.</summary>
public static class DebugBuilder
{
    private const float ButtonHeight = 120f;
    private const float ButtonGap = 22f;

    /// <summary>Builds the screen under the screen manager's object; it starts hidden.</summary>
    public static DebugScreenVIew Build(Transform screens)
    {
        var view = ScreenShell.Create<DebugScreenVIew>("DebugScreenVIew", screens);
        var root = view.contextRoot;

        var controls = UiFactory.Node("Controls", root.Transform, UiPlace.Stretch());
        // The view gets this inner node apart from its context root, so the controls can be
        // switched off while the root stays active.
        view.canvasUIObject = controls;
        var panel = UiFactory.Panel("Panel", controls.Transform, UiPlace.Centre(0f, 0f, 820f, 1560f), UiSurface.PanelDeep);
        UiFactory.Glyph("Wrench", panel.Content, UiPlace.At(0f, 1f, 60f, -45f, 90f, 90f), UiGlyph.Wrench, UiPalette.Gold);
        UiFactory.Text("Title", panel.Content, UiPlace.TopBand(40f, 90f), "DEBUG", 64f);

        (string Label, UiSurface Surface, Action<GameObject> Action)[] rows =
        [
            ("+10 gems", UiSurface.Secondary, view.OnAdd10GemsBtnClicked),
            ("Remove all gems", UiSurface.Danger, view.OnRemoveAllGemsBtnClicked),
            ("+10M cells", UiSurface.Secondary, view.OnAdd10MCellsBtnClicked),
            ("Remove all cells", UiSurface.Danger, view.OnRemoveAllCellsBtnClicked),
            ("Full nutrition", UiSurface.Secondary, view.OnFullNutritionBtnClicked),
            ("Remove all nutrition", UiSurface.Danger, view.OnRemoveAllNutritionBtnClicked),
            ("Show reward video", UiSurface.Accent, view.OnShowRewardVideBtnClicked),
            ("Hide UI (F2 or 4 fingers)", UiSurface.Panel, view.OnDisableUIBtnClicked),
            ("Close", UiSurface.Panel, view.OnClose),
        ];
        // Rows repeat every 120 + 22 = 142 units from 160 down. The ninth starts at 160 + 8 * 142
        // = 1296 and ends at 1416, inside the 1560 high panel.
        for (var i = 0; i < rows.Length; i++)
        {
            var (label, surface, action) = rows[i];
            var button = UiFactory.Button(label, panel.Content, UiPlace.TopBand(160f + (i * (ButtonHeight + ButtonGap)), ButtonHeight, 70f), surface, label, fontSize: 46f);
            // Declared inside the loop, so each listener captures its own button and handler
            // rather than the last row's.
            var pressed = button.GameObject;
            button.Button.OnClick.AddListener(() => action(pressed));
        }

        root.SetActive(false);
        return view;
    }
}
