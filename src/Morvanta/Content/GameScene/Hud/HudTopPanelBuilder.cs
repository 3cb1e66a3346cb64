/*
 * Builds the HUD's top band and stores on the `GameplayView` the texts and buttons that change or
 * react during play. `Build` makes the panel and its scrim, then stacks the wallet bar, the years
 * and the facts strip at fixed distances from the top edge. Those distances are written out in
 * each method, so moving one part means checking its neighbours by hand.
 */
using Morvanta.Content.Ui;
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Screens;

namespace Morvanta.Content.GameScene.Hud;

/// <summary>
/// The top of the HUD: wallet and income, gems, settings, then the years left and the facts line. The band between
/// the wallet bar and the years stays clear: the creatures' progress texts rise there. Nothing of the panel,
/// shadows included, reaches below its slide-out distance (500), so none of it shows while it is out.
/// </summary>
internal static class HudTopPanelBuilder
{
    /// <summary>
    /// Also read by `EvolveAgainBuilder`, which starts its HUD panel 16 below this, at 516.
    /// </summary>
    public const float Height = 500f;

    /// <summary>A shade from the top edge down behind the panel, so its texts read over a bright world.</summary>
    private static readonly Color ScrimTop = new(0.02f, 0.09f, 0.13f, 0.9f);
    /// <summary>
    /// The same colour as the top with alpha 0, so the shade fades out without shifting in hue.
    /// </summary>
    private static readonly Color ScrimBottom = new(0.02f, 0.09f, 0.13f, 0f);

    /// <summary>
    /// The scrim is added first so that it lies behind the parts added after it.
    /// </summary>
    public static void Build(Transform root, GameplayView view)
    {
        GameObject panel = UiFactory.Node("TopPanel", root, UiPlace.TopBand(0f, Height));
        view.topPanel = panel.RectTransform!;
        UiFactory.Image("Scrim", panel.Transform, UiPlace.Stretch(), UiSprites.Gradient(ScrimTop, ScrimBottom), Color.White);
        BuildWalletBar(panel.Transform, view);
        BuildYears(panel.Transform, view);
        BuildFacts(panel.Transform, view);
    }

    /// <summary>
    /// The bar fills 24 to 224 from the top; the years caption starts at 296, which leaves the
    /// clear band 72 tall.
    /// </summary>
    private static void BuildWalletBar(Transform panel, GameplayView view)
    {
        UiPanel bar = UiFactory.Panel("WalletBar", panel, UiPlace.TopBand(24f, 200f, 24f));
        Transform content = bar.Content;
        UiFactory.Glyph("CellIcon", content, UiPlace.At(0f, 0.5f, 26f, 0f, 128f, 128f), UiGlyph.Cell, UiPalette.Gold);

        // Starts 16 right of the icon, which ends at 26 + 128 = 154. It ends 122 down the 200 tall
        // bar, and the income line starts at 200 - 18 - 56 = 126.
        Text cells = UiFactory.Text("TotalCells", content, UiPlace.At(0f, 1f, 170f, -18f, 420f, 104f), "0", 88f,
            UiPalette.Gold, TextAnchor.MiddleLeft);
        cells.Wrap = false;
        view.totalUserCellsText = cells;

        Text perSecond = UiFactory.Text("CellsPerSecond", content, UiPlace.At(0f, 0f, 172f, 18f, 420f, 56f), "0/Sec", 42f,
            UiPalette.TextMuted, TextAnchor.MiddleLeft);
        perSecond.Wrap = false;
        view.totalUserCellsPerSecondsText = perSecond;

        // Kept 176 from the right because the settings button takes up the first 18 + 128 = 146,
        // leaving a gap of 30.
        GameObject gemsGroup = HudWidgets.Group("Gems", content, UiPlace.At(1f, 0.5f, -176f, 0f, 270f, 112f));
        // A fully clear image that takes the taps for the whole group. The button's target graphic
        // is set to the pill below, the part the player can see.
        Image gemsHit = UiFactory.Image("GemsButton", gemsGroup.Transform, UiPlace.Stretch(), null, new Color(1f, 1f, 1f, 0f));
        gemsHit.RaycastTarget = true;
        view.gemsButton = gemsHit.GameObject.AddComponent<Button>();
        UiPanel pill = UiFactory.Panel("Pill", gemsHit.Transform, UiPlace.Stretch(), UiSurface.PanelDeep);
        view.gemsButton.TargetGraphic = pill.Image;
        UiFactory.Glyph("GemIcon", pill.Content, UiPlace.At(0f, 0.5f, 14f, 0f, 78f, 78f), UiGlyph.Gem, UiPalette.Gem);
        // The insets clear the neighbours: the gem icon ends at 14 + 78 = 92 on the left, and the
        // plus sign takes 14 + 44 = 58 on the right. Best fit shrinks a long count into what
        // remains.
        Text gems = UiFactory.Text("GemsCount", pill.Content, UiPlace.Stretch(100f, 0f, 58f, 0f), "0", 54f,
            UiPalette.TextPrimary, TextAnchor.MiddleCenter);
        gems.Wrap = false;
        gems.BestFit = true;
        // The gem text is handed to this component and not to the view, unlike the cell texts
        // above.
        gemsHit.GameObject.AddComponent<UserGemsTextAutoUpdate>().totalGemsText = gems;
        UiFactory.Text("Plus", pill.Content, UiPlace.At(1f, 0.5f, -14f, 0f, 44f, 60f), "+", 56f, UiPalette.Gem);

        view.settingButton = HudWidgets.IconButton("SettingButton", content, UiPlace.At(1f, 0.5f, -18f, 0f, 128f, 128f),
            UiGlyph.Gear, null, UiSurface.Secondary);
    }

    /// <summary>
    /// The caption ends at 326, where the number starts, and the number ends at 386, where the
    /// facts strip starts, so a taller line here would overlap the next.
    /// </summary>
    private static void BuildYears(Transform panel, GameplayView view)
    {
        HudWidgets.Caption("YearsCaption", panel, UiPlace.TopBand(296f, 30f), "YEARS OF EVOLUTION LEFT", 28f);
        Text years = UiFactory.Text("TotalYears", panel, UiPlace.TopBand(326f, 60f), string.Empty, 58f, UiPalette.TextPrimary);
        years.Wrap = false;
        view.totalYearsText = years;
    }

    /// <summary>
    /// The strip ends at 386 + 80 = 466, leaving 34 for its shadow within the panel's 500. The text
    /// wraps but has no best fit, so a long fact is not shrunk to the strip.
    /// </summary>
    private static void BuildFacts(Transform panel, GameplayView view)
    {
        UiPanel strip = UiFactory.Panel("FactsPanel", panel, UiPlace.TopBand(386f, 80f, 40f), UiSurface.PanelDeep);
        Text facts = UiFactory.Text("FactsText", strip.Content, UiPlace.Inset(10f), string.Empty, 29f, UiPalette.TextPrimary);
        facts.Wrap = true;
        facts.LineSpacing = 1.05f;
        view.factsTextView = facts;
    }
}
