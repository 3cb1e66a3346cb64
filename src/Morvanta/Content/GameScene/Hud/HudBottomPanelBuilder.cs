using Morvanta.Content.Ui;
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Screens;

namespace Morvanta.Content.GameScene.Hud;

/// <summary>The bottom of the HUD: the upgrade cards, the nutrition meter, and the cell and grow buttons.</summary>
internal static class HudBottomPanelBuilder
{
    public const float Height = 800f;
    private const float ActionHeight = 370f;
    private const float ActionBottom = 36f;

    /// <summary>A shade rising from the bottom edge behind the panel, so cards and buttons stand off the world.</summary>
    private static readonly Color ScrimTop = new(0.02f, 0.09f, 0.13f, 0f);
    private static readonly Color ScrimBottom = new(0.02f, 0.09f, 0.13f, 0.85f);

    public static void Build(Transform root, GameplayView view)
    {
        GameObject panel = UiFactory.Node("BottomPanel", root, UiPlace.BottomBand(0f, Height));
        view.bottomPanel = panel.RectTransform!;
        UiFactory.Image("Scrim", panel.Transform, UiPlace.Stretch(), UiSprites.Gradient(ScrimTop, ScrimBottom), Color.White);
        HudUpgradeGroupsBuilder.Build(panel.Transform, view, ActionBottom + ActionHeight + 86f);
        BuildNutritionMeter(panel.Transform, view);
        BuildCellGeneration(panel.Transform, view);
        HudGrowButtonBuilder.Build(panel.Transform, view, UiPlace.At(1f, 0f, -30f, ActionBottom, 560f, ActionHeight));

        // The years a grow takes off fly from above the panel (and its feedback row), up the middle of the world
        // between the side columns, so they never cross a card, a button or a button's feedback.
        view.dummyFlyPositionText = UiFactory.Text("YearsFlyFrom", panel.Transform, UiPlace.At(0.5f, 1f, 0f, 40f, 10f, 10f), string.Empty);
    }

    private static void BuildNutritionMeter(Transform panel, GameplayView view)
    {
        GameObject meter = UiFactory.Node("NutritionMeter", panel, UiPlace.BottomBand(ActionBottom + ActionHeight + 18f, 54f, 40f));
        view.fillNutritionBarParent = meter;
        UiFactory.Glyph("NutritionIcon", meter.Transform, UiPlace.At(0f, 0.5f, 0f, 0f, 54f, 54f), UiGlyph.Bolt, UiPalette.Success);
        UiFillBar bar = UiFactory.FillBar("NutritionBar", meter.Transform, UiPlace.Stretch(70f, 8f, 150f, 8f));
        bar.Fill.FillAmount = 1f;
        view.fillNutritionImageBar = bar.Fill;
        Text total = UiFactory.Text("NutritionTotal", meter.Transform, UiPlace.At(1f, 0.5f, 0f, 0f, 140f, 64f), "∞", 56f,
            UiPalette.Success, TextAnchor.MiddleRight);
        total.Wrap = false;
        view.totalUserNutrtionText = total;
        Text perSecond = UiFactory.Text("NutritionPerSecond", bar.Track.Content, UiPlace.Inset(0f), string.Empty, 30f);
        view.fillNutritionPerSecondText = perSecond;
    }

    private static void BuildCellGeneration(Transform panel, GameplayView view)
    {
        // The group pops on a tap; its second child marks where the gained amount flies from.
        GameObject group = HudWidgets.Group("CellGeneration", panel, UiPlace.At(0f, 0f, 30f, ActionBottom, 430f, ActionHeight));
        UiButton button = UiFactory.Button("CellGenerationButton", group.Transform, UiPlace.Stretch(), UiSurface.Secondary);
        button.Image.Sprite = HudSprites.ActionSurface(UiSurface.Secondary, button.Content.Size, HudGrowButtonBuilder.ActionRadius);
        HudWidgets.Group("FlyFrom", group.Transform, UiPlace.At(0.5f, 1f, 0f, 40f, 10f, 10f));
        view.cellGenerationButton = button.Button;

        RectTransform content = button.Content;
        var size = content.Size;
        view.cellGenerationImage = UiFactory.Glyph("CellImage", content, UiPlace.Centre(0f, size.Y * 0.1f, 170f, 170f),
            UiGlyph.Cell, UiPalette.Gold);
        UiFactory.Text("Title", content, UiPlace.TopBand(16f, 60f), "TAP FOR CELLS", 40f, UiPalette.TextOnAccent);
        Text amount = UiFactory.Text("CellGenerationText", content, UiPlace.BottomBand(20f, 70f, 16f), string.Empty, 50f,
            UiPalette.TextOnAccent);
        amount.Wrap = false;
        amount.BestFit = true;
        view.cellGenerationText = amount;
        view.cellGenerationParticles = HudParticles.CellBurst;
    }
}
