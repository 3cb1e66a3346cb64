/*
 * Builds the offline earnings screen in one call and returns its view with the texts, buttons and
 * particles already assigned to it. ScreenShell supplies the view and its root, and the parts are
 * then laid into one dimmed panel, measured from its top edge, except for the collect button,
 * which hangs from the bottom. Texts that depend on the absence start empty and are reached
 * through the view's fields. The video switch changes only the panel height, the video offer's
 * visibility and the position of what follows it.
 */
using System.Numerics;
using Morvanta.Content.Ui;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Session.Offline;

namespace Morvanta.Content.GameScene;

/// <summary>
/// The offline earnings screen: time away, the plain amount with the terms it was paid on and what the automation did, the boosted offers (by video and for gems) with a strip
/// of its own for "Not enough" under them, and the collect button.
/// </summary>
public static class OfflineBuilder
{
    private const float PanelWidth = 940f;
    private const float PanelHeight = 1644f;
    /// <summary>
    /// The earnings panel ends at 500 + 364 = 864, so the offers start 50 below it; if that panel
    /// grows, this has to move too.
    /// </summary>
    private const float OffersFromTop = 914f;
    private const float OfferHeight = 170f;
    /// <summary>
    /// Top-to-top distance of the two offers: 170 of offer plus a gap of 30. Without videos the
    /// panel also shrinks by this much, 1644 to 1444, so the collect button keeps its distance from
    /// the strip above it.
    /// </summary>
    private const float OfferStep = 200f;

    /// <summary>
    /// Builds the screen under the screen manager's object; it starts hidden. With <paramref name="videosOff"/> the
    /// video offer is built out of sight (its button stays wired) and the gem offer takes its place.
    /// </summary>
    public static OfflineEnergyView Build(Transform screens, bool videosOff)
    {
        var view = ScreenShell.Create<OfflineEnergyView>("OfflineEnergyView", screens);
        var body = ScreenShell.DimmedPanel(view, PanelWidth, videosOff ? PanelHeight - OfferStep : PanelHeight).Content;
        UiFactory.Glyph("Moon", body, UiPlace.At(0.5f, 1f, 0f, -45f, 150f, 150f), UiGlyph.Moon, UiPalette.Gold);
        UiFactory.Text("Title", body, UiPlace.TopBand(210f, 90f), "WELCOME BACK", 72f);
        UiFactory.Text("AwayCaption", body, UiPlace.TopBand(320f, 56f), "You were away for", 38f, UiPalette.TextMuted);
        view.offlineTimeTextView = UiFactory.Text("AwayTime", body, UiPlace.TopBand(380f, 90f), string.Empty, 68f, UiPalette.Gold);

        var earned = UiFactory.Panel("Earned", body, UiPlace.TopBand(500f, 364f, 70f), UiSurface.PanelDeep);
        UiFactory.Text("Caption", earned.Content, UiPlace.TopBand(22f, 50f), "Your colony produced", 36f, UiPalette.TextMuted);
        UiFactory.Glyph("Cell", earned.Content, UiPlace.At(0.5f, 1f, -230f, -80f, 110f, 110f), UiGlyph.Cell, UiPalette.SecondaryTop);
        view.finalCellsUserCanGetTextView = UiFactory.Text("Cells", earned.Content, UiPlace.At(0.5f, 1f, 60f, -80f, 480f, 110f), string.Empty, 84f);
        // Three lines of 44, spaced 48 apart, fill the panel down to 340 of its 364; a fourth
        // would need a taller panel.
        view.offlineTermsTextView = UiFactory.Text("Terms", earned.Content, UiPlace.TopBand(200f, 44f, 20f), string.Empty, 32f, UiPalette.TextMuted);
        view.unpaidTimeTextView = UiFactory.Text("Unpaid", earned.Content, UiPlace.TopBand(248f, 44f, 20f), string.Empty, 32f, UiPalette.AccentTop);
        view.automationTextView = UiFactory.Text("Automation", earned.Content, UiPlace.TopBand(296f, 44f, 20f), string.Empty, 32f, UiPalette.Gold);
        view.offlineTermsTextView.BestFit = true;
        view.unpaidTimeTextView.BestFit = true;
        view.automationTextView.BestFit = true;

        var adOffer = UiFactory.Node("AdOffer", body, UiPlace.TopBand(OffersFromTop, OfferHeight, 70f));
        adOffer.SetActive(!videosOff);
        // With videos the gem offer starts at 914 + 200 = 1114; without them it moves up to 914,
        // into the hidden offer's place.
        float gemOfferFromTop = videosOff ? OffersFromTop : OffersFromTop + OfferStep;
        var ad = UiFactory.Button("WatchAd", adOffer.Transform, UiPlace.Stretch(), UiSurface.Secondary, "Get 2x", UiGlyph.Play, 60f);
        view.watchAdAndGetMoreCellsView = ad.Button;
        view.adButtonTextView1 = ad.Label!;

        var gemOffer = UiFactory.Node("GemOffer", body, UiPlace.TopBand(gemOfferFromTop, OfferHeight, 70f));
        var gem = UiFactory.Button("SpendGems", gemOffer.Transform, UiPlace.Stretch(), UiSurface.Accent, "Get 3x", fontSize: 60f);
        view.spendDiamondAdAndGetMoreCellsView = gem.Button;
        view.diamondButtonTextView1 = gem.Label!;
        // Moves the label left of centre to leave the right end free for the gem icon and the
        // cost.
        gem.Label!.RectTransform.AnchoredPosition += new Vector2(-90f, 0f);
        UiFactory.Glyph("Gem", gem.Content, UiPlace.At(1f, 0.5f, -190f, 0f, 80f, 80f), UiGlyph.Gem, UiPalette.Gem);
        view.diamondCountTextView = UiFactory.Text("Cost", gem.Content, UiPlace.At(1f, 0.5f, -60f, 0f, 140f, 80f), string.Empty, 52f, UiPalette.TextOnAccent, TextAnchor.MiddleLeft);

        view.notEnoughGemsSprite = Hud.HudSprites.GemInactive;
        // Follows the gem offer, so it starts at 1114 + 170 + 10 = 1294 with videos and at 1094
        // without.
        view.notEnoughSpot = UiFactory.Node("NotEnoughSpot", body, UiPlace.TopBand(gemOfferFromTop + OfferHeight + 10f, 100f, 70f)).RectTransform!;

        var collect = UiFactory.Button("Collect", body, UiPlace.BottomBand(60f, 120f, 250f), UiSurface.PanelDeep, "Collect", fontSize: 48f);
        view.closePopupButtonView = collect.Button;
        // Starts inactive on its own account, so showing the screen's root does not bring the
        // button up; it has to be activated separately.
        collect.GameObject.SetActive(false);

        view.offlineParticles = CollectionParticles.Create("OfflineCollectionSparks");
        // Only the root is switched off. The holder that carries the view component stays active.
        view.contextRoot.SetActive(false);
        return view;
    }
}
