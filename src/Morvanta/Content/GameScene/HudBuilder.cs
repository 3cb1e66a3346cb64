using Morvanta.Content.GameScene.Hud;
using Morvanta.Content.Ui;
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Screens;
using Morvanta.Screens.Hud;

namespace Morvanta.Content.GameScene;

/// <summary>
/// Lays out the gameplay HUD on the portrait canvas: the top panel (wallet, gems, settings, years, facts), the side
/// columns of navigation buttons, the bottom panel (upgrades, nutrition, cell and grow buttons), the completion
/// card and the opening splash; the world shows through the clear middle band.
/// </summary>
public static class HudBuilder
{
    /// <summary>
    /// Builds the HUD under <paramref name="canvas"/> and returns its screen, wired to <paramref name="world"/>.
    /// The screen's own object stays active; its visuals hang under the screen's root, shown while it is displayed.
    /// </summary>
    public static GameplayView Build(Transform canvas, GameObject world)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        GameObject holder = UiFactory.Node("GameplayView", canvas, UiPlace.Stretch());
        GameplayView view = holder.AddComponent<GameplayView>();
        GameObject root = UiFactory.Node("GameplayRoot", holder.Transform, UiPlace.Stretch());
        root.AddComponent<UIScreenManager.UScreenBaseAnimation>();
        root.SetActive(false);
        view.contextRoot = root;
        view.World_Object = world;

        HudTopPanelBuilder.Build(root.Transform, view);
        HudSidePanelsBuilder.Build(root.Transform, view);
        HudBottomPanelBuilder.Build(root.Transform, view);
        // Both cards show with the HUD slid out: the water card high enough to leave the reptile below it in view, the
        // evolution card low, in the bottom panel's place, below the ape.
        (view.gameCompleteObject, view.gameCompleteContinueButton) = HudCompletionCardBuilder.Build(root.Transform,
            "GameComplete", 430f, "WATER CHAPTER COMPLETE", "From a single cell to the first steps on land. The crocodile walks on.");
        (view.evolutionCompleteObject, view.evolutionCompleteContinueButton) = HudCompletionCardBuilder.Build(root.Transform,
            "EvolutionComplete", (HudBottomPanelBuilder.Height - Canvas.ReferenceHeight) / 2f, "EVOLUTION COMPLETE",
            "From a single cell to the ape: every stage of life is done.");
        view.effectImage = UiFactory.Backdrop("Splash", root.Transform, UiPalette.BackgroundTop, UiPalette.BackgroundBottom);

        holder.AddComponent<HudShortcuts>().gameplayView = view;
        holder.AddComponent<GeneAutomation>().gameplayView = view;
        return view;
    }

    /// <summary>Height of the row above the bottom panel where the HUD's buttons answer a press.</summary>
    private const float FeedbackRowHeight = 200f;

    /// <summary>
    /// Where the HUD's buttons answer a press ("+10", "Not enough"): a row just above the bottom panel, between the
    /// side columns, clear of every card, button and label.
    /// </summary>
    public static Rect FeedbackRow => new(
        HudSidePanelsBuilder.ColumnWidth,
        HudBottomPanelBuilder.Height,
        Canvas.ReferenceWidth - (2f * HudSidePanelsBuilder.ColumnWidth),
        FeedbackRowHeight);

    /// <summary>Where the years of a grow fly: above the feedback row, between the side columns, up to the top panel.</summary>
    public static Rect FlightLane => new(
        HudSidePanelsBuilder.ColumnWidth,
        HudBottomPanelBuilder.Height + FeedbackRowHeight,
        Canvas.ReferenceWidth - (2f * HudSidePanelsBuilder.ColumnWidth),
        Canvas.ReferenceHeight - HudBottomPanelBuilder.Height - FeedbackRowHeight - HudTopPanelBuilder.Height);
}
