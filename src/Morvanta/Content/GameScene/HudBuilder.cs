using Morvanta.Content.GameScene.Hud;
using Morvanta.Content.Ui;
using Morvanta.Engine;
using Morvanta.Screens;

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
        view.gameCompleteObject = BuildCompleteCard(root.Transform);
        view.effectImage = UiFactory.Backdrop("Splash", root.Transform, UiPalette.BackgroundTop, UiPalette.BackgroundBottom);

        holder.AddComponent<HudShortcuts>().gameplayView = view;
        return view;
    }

    private static GameObject BuildCompleteCard(Transform root)
    {
        UiPanel card = UiFactory.Panel("GameComplete", root, UiPlace.Centre(0f, 120f, 860f, 420f), UiSurface.PanelDeep);
        UiFactory.Glyph("Star", card.Content, UiPlace.At(0.5f, 1f, 0f, -30f, 120f, 120f), UiGlyph.Star, UiPalette.Gold);
        UiFactory.Text("Title", card.Content, UiPlace.TopBand(160f, 90f), "EVOLUTION COMPLETE", 68f, UiPalette.Gold);
        UiFactory.Text("Detail", card.Content, UiPlace.TopBand(260f, 120f, 40f),
            "From a single cell to the first steps on land.", 42f, UiPalette.TextPrimary);
        card.GameObject.SetActive(false);
        return card.GameObject;
    }
}
