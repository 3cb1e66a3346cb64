using Morvanta.Content.Ui;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Screens;

namespace Morvanta.Content.GameScene.Hud;

/// <summary>A completion card over the world: a star, a title, a line of detail and a button that plays on.</summary>
internal static class HudCompletionCardBuilder
{
    private const float Width = 860f;
    private const float Height = 560f;

    /// <summary>
    /// Builds the card hidden, <paramref name="centreY"/> above the middle of the screen, and returns it with its
    /// "Continue" button.
    /// </summary>
    public static (GameObject Card, Button Continue) Build(Transform root, string name, float centreY, string title, string detail)
    {
        UiPanel card = UiFactory.Panel(name, root, UiPlace.Centre(0f, centreY, Width, Height), UiSurface.PanelDeep);
        card.Image.RaycastTarget = true;
        UiFactory.Glyph("Star", card.Content, UiPlace.At(0.5f, 1f, 0f, -30f, 120f, 120f), UiGlyph.Star, UiPalette.Gold);
        Text heading = UiFactory.Text("Title", card.Content, UiPlace.TopBand(160f, 90f, 30f), title, 64f, UiPalette.Gold);
        heading.BestFit = true;
        heading.Wrap = false;
        UiFactory.Text("Detail", card.Content, UiPlace.TopBand(260f, 130f, 40f), detail, 42f, UiPalette.TextPrimary);

        GameObject group = HudWidgets.Group("Continue", card.Content, UiPlace.BottomBand(40f, 110f, 230f));
        UiButton button = UiFactory.Button("ContinueButton", group.Transform, UiPlace.Stretch(), UiSurface.Accent, "Continue", fontSize: 50f);
        card.GameObject.AddComponent<CompletionCard>();
        card.GameObject.SetActive(false);
        return (card.GameObject, button.Button);
    }
}
