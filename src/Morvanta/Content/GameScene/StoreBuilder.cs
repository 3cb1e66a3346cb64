using System.Globalization;
using System.Numerics;
using Morvanta.Content.Ui;
using Morvanta.Core;
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Screens;

namespace Morvanta.Content.GameScene;

/// <summary>
/// The store screen: the player's gems in its header, a scroll view with the free-gems video button (and its
/// tapping-hand hint) at the top and the four unit packs below. With videos switched off the free-gems offer is left
/// out and the banner says so.
/// </summary>
public static class StoreBuilder
{
    private const float PanelWidth = 980f;
    private const float PanelHeight = 1720f;
    private const float ContentHeight = 2050f;
    private const float PackHeight = 290f;
    private const float PackGap = 30f;
    private const float PacksFromTop = 640f;

    /// <summary>Height of the free-gems offer (its header and button), which the packs move up into without it.</summary>
    private const float FreeOfferHeight = 380f;
    private static readonly string[] PackNames = ["POND PACK", "LAGOON PACK", "REEF PACK", "OCEAN PACK"];

    public const string GemsPitch = "Gems buy time travels and unit packs";
    public const string GemsPitchWithoutVideos = "Videos are off: claim goals to earn gems. Gems buy time travels and unit packs";

    /// <summary>
    /// Builds the store under the screen manager's object; it starts hidden. Its popup is set with the services.
    /// With <paramref name="videosOff"/> the free-gems offer is built out of sight (its button stays wired) and the
    /// packs take its place.
    /// </summary>
    public static StoreView Build(Transform screens, bool videosOff)
    {
        var view = ScreenShell.Create<StoreView>("StoreView", screens);
        view.notEnoughGemsSprite = Hud.HudSprites.GemInactive;
        var body = ScreenShell.DimmedPanel(view, PanelWidth, PanelHeight).Content;
        UiFactory.Text("Title", body, UiPlace.TopBand(60f, 100f), "STORE", 80f);
        view.closedButtonView = UiFactory.Button("Close", body, UiPlace.At(1f, 1f, -50f, -50f, 110f, 110f), UiSurface.Danger, icon: UiGlyph.Close).Button;
        BuildGemsCounter(body);

        var content = BuildScrollView(view, body, videosOff ? ContentHeight - FreeOfferHeight : ContentHeight);
        BuildFreeGems(view, content, videosOff);
        BuildPacks(view, content, videosOff ? PacksFromTop - FreeOfferHeight : PacksFromTop);

        var arrow = UiFactory.Glyph("ScrollDown", body, UiPlace.BottomBand(8f, 70f, 420f), UiGlyph.ArrowUp, UiPalette.TextMuted);
        arrow.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        view.scrollDownImageView = arrow;
        // The footer's left, beside the arrow and below the scroll view: "Not enough" lands here wherever the list is.
        view.notEnoughSpot = UiFactory.Node("NotEnoughSpot", body, UiPlace.At(0f, 0f, 40f, 7f, 370f, 76f)).RectTransform!;

        view.contextRoot.SetActive(false);
        return view;
    }

    /// <summary>The player's gems at the header's left, across from the close button: the store covers the HUD's own counter.</summary>
    private static void BuildGemsCounter(Transform body)
    {
        var counter = UiFactory.Node("Gems", body, UiPlace.At(0f, 1f, 50f, -60f, 220f, 90f));
        UiFactory.Glyph("Gem", counter.Transform, UiPlace.At(0f, 0.5f, 0f, 0f, 70f, 70f), UiGlyph.Gem, UiPalette.Gem);
        var count = UiFactory.Text("Count", counter.Transform, UiPlace.Stretch(80f, 0f, 0f, 0f), "0", 52f, alignment: TextAnchor.MiddleLeft);
        count.Wrap = false;
        count.BestFit = true;
        counter.AddComponent<UserGemsTextAutoUpdate>().totalGemsText = count;
    }

    private static Transform BuildScrollView(StoreView view, Transform body, float contentHeight)
    {
        var content = ScrollList.Build(body, UiPlace.Stretch(24f, 90f, 24f, 190f), contentHeight, out var scroll);
        scroll.OnValueChanged.AddListener(view.ScrollValueChanged);
        view.scrollRect = scroll;
        return content;
    }

    private static void BuildFreeGems(StoreView view, Transform content, bool videosOff)
    {
        var banner = UiFactory.Panel("GemsBanner", content, UiPlace.TopBand(10f, 220f, 10f), UiSurface.PanelDeep);
        UiFactory.Glyph("Gem", banner.Content, UiPlace.At(0f, 0.5f, 40f, 0f, 130f, 130f), UiGlyph.Gem, UiPalette.Gem);
        var pitch = UiFactory.Text("Pitch", banner.Content, UiPlace.Stretch(200f, 20f, 30f, 20f),
            videosOff ? GemsPitchWithoutVideos : GemsPitch, 42f, alignment: TextAnchor.MiddleLeft);
        pitch.BestFit = true;

        var offer = UiFactory.Node("FreeGemsOffer", content, UiPlace.Stretch());
        offer.SetActive(!videosOff);
        UiFactory.Text("FreeHeader", offer.Transform, UiPlace.TopBand(260f, 70f), "FREE GEMS", 50f, UiPalette.Gold);
        var holder = UiFactory.Node("FreeGems", offer.Transform, UiPlace.TopBand(340f, 250f, 90f));
        var button = UiFactory.Button("FreeGemsButton", holder.Transform, UiPlace.Stretch(), UiSurface.Secondary, "? Gems", UiGlyph.Play, 64f);
        button.Label!.RectTransform.AnchoredPosition += new Vector2(0f, 30f);
        view.freeDiamondButton = button.Button;
        view.freeDiamondText = button.Label;
        view.freeDiamondTimerText = UiFactory.Text("Free", button.Content, UiPlace.BottomBand(22f, 64f), string.Empty, 44f, UiPalette.TextOnAccent);

        view.tutHand1 = StoreHandSprites.FingerUp();
        view.tutHand2 = StoreHandSprites.FingerDown();
        // The hand taps the button's free right end, inside the scroll view and clear of its labels.
        view.tutDiamondHandImage = UiFactory.Image(
            "TutHand", holder.Transform, UiPlace.At(1f, 0.5f, 10f, -30f, StoreHandSprites.Size, StoreHandSprites.Size), view.tutHand1, Color.White);
    }

    private static void BuildPacks(StoreView view, Transform content, float fromTop)
    {
        UiFactory.Text("PacksHeader", content, UiPlace.TopBand(fromTop, 70f), "UNIT PACKS", 50f, UiPalette.Gold);
        view.unitButtons = new Button[CellsPackData.PackCount];
        view.unitButtonText = new Text[CellsPackData.PackCount];
        view.unitText = new Text[CellsPackData.PackCount];
        for (var i = 0; i < CellsPackData.PackCount; i++)
        {
            var row = UiFactory.Panel(
                "Pack" + i.ToString(CultureInfo.InvariantCulture), content, UiPlace.TopBand(fromTop + 90f + (i * (PackHeight + PackGap)), PackHeight, 20f));
            var body = row.Content;
            UiFactory.Glyph("Cell", body, UiPlace.At(0f, 0.5f, 40f, 0f, 150f, 150f), UiGlyph.Cell, UiPalette.SecondaryTop);
            UiFactory.Text("Name", body, UiPlace.At(0f, 1f, 220f, -40f, 340f, 60f), PackNames[i], 40f, UiPalette.TextMuted, TextAnchor.MiddleLeft);
            view.unitText[i] = UiFactory.Text("Cells", body, UiPlace.At(0f, 0.5f, 220f, -5f, 340f, 100f), string.Empty, 76f, alignment: TextAnchor.MiddleLeft);
            UiFactory.Text("Caption", body, UiPlace.At(0f, 0f, 220f, 30f, 340f, 50f), "cells at once", 34f, UiPalette.TextMuted, TextAnchor.MiddleLeft);
            var buy = UiFactory.Button("Buy", body, UiPlace.At(1f, 0.5f, -30f, 0f, 260f, 130f), UiSurface.Accent, string.Empty, UiGlyph.Gem, 52f);
            view.unitButtons[i] = buy.Button;
            view.unitButtonText[i] = buy.Label!;
        }
    }
}
