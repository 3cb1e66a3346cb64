/*
 * Builds the grow button at the place its caller gives and hands the parts that change during play
 * to the GameplayView. Build nests the button in a group, then adds the progress fill, the
 * disabled overlay, the title, the counter, the cost row and the income line to the button's
 * content. The blocker comes last, beside the button rather than inside it. Nothing here reacts to
 * a press or updates a figure: the code only sets starting states, and later changes go through
 * the view's fields.
 */
using Morvanta.Content.Ui;
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Screens;

namespace Morvanta.Content.GameScene.Hud;

/// <summary>
/// The grow button: icons, grow counter, grow figure, income gain, the progress fill of a running grow, and the
/// blocker over it that stops a second grow while one runs.
/// </summary>
internal static class HudGrowButtonBuilder
{
    /// <summary>
    /// The cell button in HudBottomPanelBuilder uses this radius too, so a change here reshapes
    /// both big buttons.
    /// </summary>
    public const float ActionRadius = 56f;

    private static readonly Color ProgressTint = new(1f, 1f, 1f, 0.7f);
    private static readonly Color BlockerTint = new(0.02f, 0.08f, 0.12f, 0.2f);

    public static void Build(Transform panel, GameplayView view, UiPlace place)
    {
        GameObject group = HudWidgets.Group("Grow", panel, place);
        UiButton button = UiFactory.Button("GrowButton", group.Transform, UiPlace.Stretch(), UiSurface.Accent);
        // The sprite is painted for the size the content has at this moment, so the button must
        // already have its final place.
        button.Image.Sprite = HudSprites.ActionSurface(UiSurface.Accent, button.Content.Size, ActionRadius);
        view.growButton = button.Button;
        Transform content = button.Content;

        // The fill sits 8 units inside the button and its radius shrinks by the same 8 (56 - 8 =
        // 48), which keeps its corners parallel to the button's. Change both numbers together.
        Image progress = UiFactory.Image("GrowProgress", content, UiPlace.Inset(8f), null, ProgressTint);
        progress.Sprite = HudSprites.ActionSurface(UiSurface.BarFill, progress.RectTransform.Size, ActionRadius - 8f);
        // A filled image shows only the FillAmount share of its width, here from the start edge,
        // so 0 leaves the bar unseen until a grow runs.
        progress.Type = ImageType.Filled;
        progress.FillMethod = FillMethod.Horizontal;
        progress.FillOrigin = FillOrigin.Start;
        progress.FillAmount = 0f;
        view.grow_NutritionProgressImage = progress;

        // Added after the progress fill but before the texts, so it tints the surface and leaves
        // the labels on top. It starts hidden.
        Image disabled = UiFactory.Image("GrowDisabled", content, UiPlace.Inset(0f), null, BlockerTint);
        disabled.Sprite = HudSprites.ActionSurface(UiSurface.Disabled, disabled.RectTransform.Size, ActionRadius);
        disabled.GameObject.SetActive(false);
        view.grow_NutritionProgressDisabeImage = disabled;

        // Moved 50 units left, away from the counter badge in the top right corner.
        UiFactory.Text("Title", content, UiPlace.TopBand(14f, 80f).Moved(-50f, 0f), "GROW", 70f, UiPalette.TextOnAccent);
        BuildCounter(content, view);
        BuildCostRow(content, view);

        Text gain = UiFactory.Text("IncomeGain", content, UiPlace.BottomBand(22f, 64f, 20f), string.Empty, 46f, UiPalette.Gold);
        gain.Wrap = false;
        gain.BestFit = true;
        gain.OutlineColor = UiPalette.TextShadow;
        view.cellEarningAmountText = gain;

        // The parent is the group, not the button's content, so the blocker covers the whole
        // button as a later sibling. As a raycast target it takes the presses while active; it
        // starts inactive so that the first press reaches the button.
        Image blocker = UiFactory.Image("GrowBlocker", group.Transform, UiPlace.Stretch(), null, BlockerTint);
        blocker.Sprite = HudSprites.ActionSurface(UiSurface.Disabled, blocker.RectTransform.Size, ActionRadius);
        blocker.RaycastTarget = true;
        blocker.GameObject.SetActive(false);
        view.dummyImage = blocker;

        // The view gets both versions of each icon, so it can swap the sprites of the two cost row
        // images without building new ones.
        view.cellActiveImage = HudSprites.CellActive;
        view.cellInActiveImage = HudSprites.CellInactive;
        view.nutritionActiveImage = HudSprites.NutritionActive;
        view.nutritionInActiveImage = HudSprites.NutritionInactive;
        view.grow_nutritionParticles = HudParticles.NutritionPuff;
    }

    private static void BuildCounter(Transform content, GameplayView view)
    {
        UiPanel badge = UiFactory.Panel("CounterBadge", content, UiPlace.At(1f, 1f, -18f, -18f, 120f, 72f), UiSurface.PanelDeep);
        Text counter = UiFactory.Text("ClickCounter", badge.Content, UiPlace.Inset(4f), "0", 44f, UiPalette.TextPrimary);
        counter.Wrap = false;
        counter.BestFit = true;
        view.clickCounterText = counter;
    }

    private static void BuildCostRow(Transform content, GameplayView view)
    {
        // Each 90-wide icon sits 10 units in from its end of the row and so ends at 100. The cost
        // is inset by 110 on both sides, which leaves it 460 - 220 = 240 units, and BestFit
        // shrinks longer figures into that.
        GameObject row = UiFactory.Node("CostRow", content, UiPlace.Centre(0f, -10f, 460f, 110f));
        Image cell = UiFactory.Image("CellIcon", row.Transform, UiPlace.At(0f, 0.5f, 10f, 0f, 90f, 90f), HudSprites.CellActive,
            UiPalette.Gold);
        cell.PreserveAspect = true;
        view.grow_cellImage = cell;
        Text cost = UiFactory.Text("GrowCost", row.Transform, UiPlace.Stretch(110f, 0f, 110f, 0f), string.Empty, 64f,
            UiPalette.TextOnAccent);
        cost.Wrap = false;
        cost.BestFit = true;
        view.growAmountText = cost;
        Image nutrition = UiFactory.Image("NutritionIcon", row.Transform, UiPlace.At(1f, 0.5f, -10f, 0f, 90f, 90f),
            HudSprites.NutritionActive, UiPalette.Success);
        nutrition.PreserveAspect = true;
        view.grow_nutritionImage = nutrition;
    }
}
