using System.Numerics;
using Morvanta.Content.GameScene.Hud;
using Morvanta.Content.Ui;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Screens;

namespace Morvanta.Content.GameScene;

/// <summary>
/// The "Evolve again" offer: on the "EVOLUTION COMPLETE" card, which grows by one line for the offer and holds
/// "Continue" and "Evolve again" side by side; on the HUD of a finished chain, a small panel at the top of the world's
/// band between the side columns; and at the foot of the journal's statistics page.
/// </summary>
public static class EvolveAgainBuilder
{
    private const float OfferLineHeight = 110f;
    private const float GenesLineHeight = 60f;
    private const float ButtonWidth = 340f;
    private const float ButtonHeight = 110f;
    private const float ButtonsFromBottom = 40f;
    private const float ButtonsGap = 40f;

    /// <summary>How far the journal's offer sits into the page's bottom margin, clear of the last statistics row.</summary>
    private const float JournalFootDrop = 30f;

    private const float HudPanelHeight = 214f;
    private const float HudPanelGap = 16f;
    private const float HudButtonHeight = 80f;

    public static EvolveAgainOffer BuildOnCard(GameplayView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        GameObject card = view.evolutionCompleteObject;
        card.RectTransform!.SizeDelta += new Vector2(0f, OfferLineHeight + GenesLineHeight);
        Transform continueGroup = view.evolutionCompleteContinueButton.Transform.Parent!;
        float offset = (ButtonWidth + ButtonsGap) / 2f;
        HudWidgets.CentredPivot(UiPlace.At(0.5f, 0f, -offset, ButtonsFromBottom, ButtonWidth, ButtonHeight)).ApplyTo(continueGroup.GameObject.RectTransform!);
        return Offer(card, continueGroup.Parent!, offset);
    }

    /// <summary>
    /// The HUD's panel of a finished chain: "EVOLUTION COMPLETE", the offer line and the button, hidden until the
    /// HUD shows it (no card up). It sits under the cards, just below the top panel, between the side columns.
    /// </summary>
    public static GameObject BuildOnHud(GameplayView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        Transform hud = view.contextRoot.Transform;
        UiPanel panel = UiFactory.Panel("FinishedChain", hud,
            UiPlace.TopBand(HudTopPanelBuilder.Height + HudPanelGap, HudPanelHeight, HudSidePanelsBuilder.ColumnWidth), UiSurface.PanelDeep);
        panel.Image.RaycastTarget = true;
        panel.GameObject.Transform.SetSiblingIndex(view.gameCompleteObject.Transform.GetSiblingIndex());
        Text title = UiFactory.Text("Title", panel.Content, UiPlace.TopBand(8f, 42f, 20f), "EVOLUTION COMPLETE", 40f, UiPalette.Gold);
        title.Wrap = false;
        title.BestFit = true;

        var offer = panel.GameObject.AddComponent<EvolveAgainOffer>();
        offer.offerText = UiFactory.Text("Offer", panel.Content, UiPlace.TopBand(50f, 34f, 20f), string.Empty, 30f, UiPalette.TextPrimary);
        offer.offerText.BestFit = true;
        offer.genesText = UiFactory.Text("Genes", panel.Content, UiPlace.TopBand(84f, 32f, 20f), string.Empty, 28f, UiPalette.Gem);
        offer.genesText.BestFit = true;
        GameObject group = HudWidgets.Group("EvolveAgain", panel.Content, UiPlace.At(0.5f, 0f, 0f, 12f, ButtonWidth, HudButtonHeight));
        offer.evolveAgainButton = UiFactory.Button("EvolveAgainButton", group.Transform, UiPlace.Stretch(), UiSurface.Accent, "Evolve again", fontSize: 40f).Button;
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>The offer at the foot of <paramref name="page"/>, hidden until the page shows it.</summary>
    public static GameObject BuildInJournal(Transform page)
    {
        var holder = UiFactory.Node("EvolveAgainOffer", page, UiPlace.BottomBand(-JournalFootDrop, ButtonsFromBottom + ButtonHeight + 100f + GenesLineHeight));
        Offer(holder, holder.Transform, 0f);
        holder.SetActive(false);
        return holder;
    }

    /// <summary>The offer line above an "Evolve again" button <paramref name="x"/> from the centre of the bottom row.</summary>
    private static EvolveAgainOffer Offer(GameObject owner, Transform content, float x)
    {
        var offer = owner.AddComponent<EvolveAgainOffer>();
        offer.offerText = UiFactory.Text("Offer", content, UiPlace.BottomBand(ButtonsFromBottom + ButtonHeight + 20f + GenesLineHeight, 80f, 40f), string.Empty, 42f, UiPalette.Gold);
        offer.genesText = UiFactory.Text("Genes", content, UiPlace.BottomBand(ButtonsFromBottom + ButtonHeight + 20f, GenesLineHeight, 40f), string.Empty, 36f, UiPalette.Gem);
        offer.genesText.BestFit = true;
        GameObject group = HudWidgets.Group("EvolveAgain", content, UiPlace.At(0.5f, 0f, x, ButtonsFromBottom, ButtonWidth, ButtonHeight));
        offer.evolveAgainButton = UiFactory.Button("EvolveAgainButton", group.Transform, UiPlace.Stretch(), UiSurface.Secondary, "Evolve again", fontSize: 46f).Button;
        return offer;
    }
}
