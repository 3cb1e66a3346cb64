using Morvanta.Content.GameScene.Hud;
using Morvanta.Content.Ui;
using Morvanta.Engine;
using Morvanta.Screens;

namespace Morvanta.Content.GameScene;

/// <summary>
/// Adds the "Evolve again" offer to the "EVOLUTION COMPLETE" card: the card grows by one line for the offer, and its
/// bottom row holds "Continue" and "Evolve again" side by side.
/// </summary>
public static class EvolveAgainBuilder
{
    private const float OfferLineHeight = 110f;
    private const float ButtonWidth = 340f;
    private const float ButtonHeight = 110f;
    private const float ButtonsFromBottom = 40f;
    private const float ButtonsGap = 40f;

    public static EvolveAgainOffer Build(GameplayView view, PopupView popup)
    {
        ArgumentNullException.ThrowIfNull(view);
        GameObject card = view.evolutionCompleteObject;
        card.RectTransform!.SizeDelta += new System.Numerics.Vector2(0f, OfferLineHeight);
        Transform continueGroup = view.evolutionCompleteContinueButton.Transform.Parent!;
        Transform content = continueGroup.Parent!;
        float offset = (ButtonWidth + ButtonsGap) / 2f;
        HudWidgets.CentredPivot(UiPlace.At(0.5f, 0f, -offset, ButtonsFromBottom, ButtonWidth, ButtonHeight)).ApplyTo(continueGroup.GameObject.RectTransform!);

        var offer = card.AddComponent<EvolveAgainOffer>();
        offer.popup = popup;
        offer.offerText = UiFactory.Text("Offer", content, UiPlace.BottomBand(ButtonsFromBottom + ButtonHeight + 20f, 80f, 40f), string.Empty, 42f, UiPalette.Gold);
        GameObject group = HudWidgets.Group("EvolveAgain", content, UiPlace.At(0.5f, 0f, offset, ButtonsFromBottom, ButtonWidth, ButtonHeight));
        offer.evolveAgainButton = UiFactory.Button("EvolveAgainButton", group.Transform, UiPlace.Stretch(), UiSurface.Secondary, "Evolve again", fontSize: 46f).Button;
        return offer;
    }
}
