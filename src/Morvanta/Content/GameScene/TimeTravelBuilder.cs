/*
 * Lays out the two time-travel screens in code and connects their widgets to the components that
 * drive them. Build runs first: it creates two hidden parents under the canvas and gives the
 * controller two templates, each wrapping a method that fills in a root object. The offer screen's
 * method adds a view and a store component and shares its buttons and texts between them, while
 * the result screen's method fills a single view. Texts that depend on live values start empty
 * here, so this code fixes only places, styles and references.
 */
using System.Globalization;
using System.Numerics;
using Morvanta.Content.Ui;
using Morvanta.Core;
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Session;
using Morvanta.Session.TimeTravel;

namespace Morvanta.Content.GameScene;

/// <summary>
/// The time-travel screen and its result screen: their templates, the two parents they open under, and the
/// game controller's references to them.
/// </summary>
public static class TimeTravelBuilder
{
    private const float PanelWidth = 960f;
    private const float PanelHeight = 1500f;
    /// <summary>
    /// Sets both the height of a gem row and, with a gap of 30, the step from one row to the next,
    /// so changing it moves every row after the first.
    /// </summary>
    private const float EntryHeight = 190f;

    /// <summary>
    /// Creates both parents under <paramref name="canvas"/> (hidden) and hands the templates to the controller. With
    /// <paramref name="videosOff"/> the time-travel screen never offers its video entry.
    /// </summary>
    public static void Build(GameManager manager, Transform canvas, bool videosOff)
    {
        // Checked before anything is created, so a null manager leaves no stray parents under the
        // canvas.
        ArgumentNullException.ThrowIfNull(manager);
        manager.timeTravelParent = HiddenParent("TimeTravelParent", canvas);
        manager.timeTravelledParent = HiddenParent("TimeTravelledParent", canvas);
        // The lambda captures videosOff because a template's builder receives only the root
        // object; the result screen needs no such option and passes its method directly.
        manager.TimeTravel.Template = new Prefab("TimeTravelView", root => BuildTimeTravelScreen(root, videosOff), isUI: true);
        manager.TimeTravel.ResultTemplate = new Prefab("TimeTraveledView", BuildResultScreen, isUI: true);
        manager.timeTravelParticles = CollectionParticles.Create("TimeTravelSparks");
    }

    private static GameObject HiddenParent(string name, Transform canvas)
    {
        var parent = UiFactory.Node(name, canvas, UiPlace.Stretch());
        // Hiding the parent also hides whatever is placed under it, so a screen opened there shows
        // only once the parent is active.
        parent.SetActive(false);
        return parent;
    }

    /// <summary>
    /// Needs a root with a RectTransform, which is dereferenced at once. The free button, the video
    /// button and the waiting panel all take the same band (400 down, 230 high), so only one of
    /// them is meant to be seen at a time; a change to one band has to be made to all three.
    /// </summary>
    private static void BuildTimeTravelScreen(GameObject root, bool videosOff)
    {
        root.RectTransform!.Stretch();
        var view = root.AddComponent<TimeTravelView>();
        view.contextRoot = root;
        view.videosOff = videosOff;
        view.notEnoughGemsSprite = Hud.HudSprites.GemInactive;
        var store = root.AddComponent<TimeTravelStoreUI>();
        view.timeTravelStoreUI = store;

        UiFactory.Overlay("Dim", root.Transform);
        var panel = UiFactory.Panel("Panel", root.Transform, UiPlace.Centre(0f, 0f, PanelWidth, PanelHeight));
        var body = panel.Content;
        UiFactory.Glyph("Icon", body, UiPlace.At(0.5f, 1f, 0f, -45f, 130f, 130f), UiGlyph.Hourglass, UiPalette.Gold);
        UiFactory.Text("Title", body, UiPlace.TopBand(190f, 90f), "TIME TRAVEL", 72f);
        UiFactory.Text("Subtitle", body, UiPlace.TopBand(280f, 70f, 60f), "Jump ahead and collect what your colony makes", 36f, UiPalette.TextMuted);
        view.closedButtonView = UiFactory.Button("Close", body, UiPlace.At(1f, 1f, -80f, -80f, 110f, 110f), UiSurface.Danger, icon: UiGlyph.Close).Button;

        var free = UiFactory.Button("FreeTravel", body, UiPlace.TopBand(400f, 230f, 60f), UiSurface.Accent, "FREE TRAVEL", UiGlyph.Clock, 56f);
        // Added to the position the factory chose, lifting the label by 30 to make room for the
        // seconds text in the button's bottom band.
        free.Label!.RectTransform.AnchoredPosition += new Vector2(0f, 30f);
        view.freeButtonView = free.Button;
        view.freeButtonpriceText = UiFactory.Text("Seconds", free.Content, UiPlace.BottomBand(20f, 60f), string.Empty, 40f, UiPalette.TextOnAccent);

        var video = UiFactory.Button("VideoTravel", body, UiPlace.TopBand(400f, 230f, 60f), UiSurface.Secondary, "WATCH A CLIP", UiGlyph.Play, 56f);
        video.Label!.RectTransform.AnchoredPosition += new Vector2(0f, 30f);
        // The video entry goes to the store rather than the view, in the same ButtonInfo shape as
        // the gem rows. Its hint hangs on the panel body, not the button: the button band ends at
        // 400 + 230 = 630 and the hint starts at 640.
        store.largeButton = new TimeTravelStoreUI.ButtonInfo
        {
            button = video.Button,
            Text = video.Label,
            unitsInfoText = UiFactory.Text("Hint", body, UiPlace.TopBand(640f, 50f, 60f), "The free travel is back every 23.5 hours", 32f, UiPalette.TextMuted),
            priceText = UiFactory.Text("Seconds", video.Content, UiPlace.BottomBand(20f, 60f), string.Empty, 40f, UiPalette.TextOnAccent),
        };

        var wait = UiFactory.Panel("FreeTravelWait", body, UiPlace.TopBand(400f, 230f, 60f), UiSurface.PanelDeep);
        UiFactory.Glyph("Clock", wait.Content, UiPlace.At(0f, 0.5f, 60f, 0f, 120f, 120f), UiGlyph.Clock, UiPalette.TextMuted);
        UiFactory.Text("Title", wait.Content, UiPlace.TopBand(40f, 70f, 200f), "FREE TRAVEL", 56f, UiPalette.TextMuted);
        view.freeTravelWait = wait.GameObject;
        view.freeTravelWaitText = UiFactory.Text("BackIn", wait.Content, UiPlace.BottomBand(30f, 60f, 200f), string.Empty, 42f, UiPalette.Gold);
        // Starts hidden so that it does not cover the buttons sharing its band; the view holds the
        // reference needed to show it.
        wait.GameObject.SetActive(false);

        // One slot per offer, and the slot number is also the row's position from the top, so
        // array order and screen order stay the same.
        store.buttonInfos = new TimeTravelStoreUI.ButtonInfo[TimeTravelData.OfferCount];
        for (var i = 0; i < TimeTravelData.OfferCount; i++)
        {
            store.buttonInfos[i] = GemEntry(body, i);
        }

        // Under the gem entries, a strip of its own for "Not enough".
        view.notEnoughSpot = UiFactory.Node("NotEnoughSpot", body, UiPlace.BottomBand(30f, 100f, 60f)).RectTransform!;
    }

    /// <summary>
    /// Builds one row and returns its widgets without filling in any numbers. The row's top is 720
    /// + index * (190 + 30): index 0 starts at 720 and index 1 at 940.
    /// </summary>
    private static TimeTravelStoreUI.ButtonInfo GemEntry(Transform body, int index)
    {
        var name = "GemTravel" + index.ToString(CultureInfo.InvariantCulture);
        var row = UiFactory.Panel(name, body, UiPlace.TopBand(720f + (index * (EntryHeight + 30f)), EntryHeight, 60f), UiSurface.PanelDeep);
        var content = row.Content;
        UiFactory.Glyph("Icon", content, UiPlace.At(0f, 0.5f, 40f, 0f, 110f, 110f), UiGlyph.Hourglass, UiPalette.TextMuted);
        var seconds = UiFactory.Text("Seconds", content, UiPlace.At(0f, 0.5f, 180f, 30f, 340f, 70f), string.Empty, 48f, alignment: TextAnchor.MiddleLeft);
        var cells = UiFactory.Text("Cells", content, UiPlace.At(0f, 0.5f, 180f, -35f, 340f, 56f), string.Empty, 38f, UiPalette.Gold, TextAnchor.MiddleLeft);
        var buy = UiFactory.Button("Buy", content, UiPlace.At(1f, 0.5f, -30f, 0f, 240f, 120f), UiSurface.Accent, string.Empty, UiGlyph.Gem, 48f);
        // The price is written into the buy button's own label, which is why that button is
        // created with an empty string instead of no text.
        return new TimeTravelStoreUI.ButtonInfo { Text = seconds, unitsInfoText = cells, priceText = buy.Label!, button = buy.Button };
    }

    /// <summary>
    /// The loading and result panels have the same centre and size, so one can replace the other
    /// without a jump; the view gets a separate reference to each.
    /// </summary>
    private static void BuildResultScreen(GameObject root)
    {
        root.RectTransform!.Stretch();
        var view = root.AddComponent<TimeTraveledView>();
        UiFactory.Overlay("Dim", root.Transform);

        var loading = UiFactory.Panel("Loading", root.Transform, UiPlace.Centre(0f, 0f, 860f, 820f));
        view.timeTravelLoadingPopup = loading.GameObject;
        UiFactory.Text("Title", loading.Content, UiPlace.TopBand(80f, 90f), "TRAVELLING…", 68f);
        UiFactory.Image("Dial", loading.Content, UiPlace.Centre(0f, -40f, 380f, 380f), UiSprites.Disc(380, UiPalette.PanelDeepBottom), Color.White);
        var sweep = UiFactory.Image("Sweep", loading.Content, UiPlace.Centre(0f, -40f, 360f, 360f), UiSprites.Disc(360, UiPalette.Gold), Color.White);
        // Radial filling lets the gold disc be drawn as a growing or shrinking slice. At 360
        // across on a dial of 380, it leaves a rim of 10 visible all round.
        sweep.Type = ImageType.Filled;
        sweep.FillMethod = FillMethod.Radial360;
        view.timeTravelEffectImage = sweep;
        UiFactory.Glyph("Hourglass", loading.Content, UiPlace.Centre(0f, -40f, 170f, 170f), UiGlyph.Hourglass, UiPalette.TextPrimary);

        var result = UiFactory.Panel("Result", root.Transform, UiPlace.Centre(0f, 0f, 860f, 820f));
        view.timeTravelPopup = result.GameObject;
        // Here the context root is the result panel alone, unlike the offer screen, where it is
        // the whole root.
        view.contextRoot = result.GameObject;
        view.timeTravelTimeText = UiFactory.Text("Time", result.Content, UiPlace.TopBand(80f, 100f), string.Empty, 72f, UiPalette.Gold);
        UiFactory.Glyph("Cell", result.Content, UiPlace.Centre(0f, 90f, 170f, 170f), UiGlyph.Cell, UiPalette.SecondaryTop);
        view.cellText = UiFactory.Text("Cells", result.Content, UiPlace.Centre(0f, -60f, 760f, 110f), string.Empty, 88f);
        UiFactory.Text("Caption", result.Content, UiPlace.Centre(0f, -140f, 760f, 56f), "cells for your colony", 38f, UiPalette.TextMuted);
        view.okButtonView = UiFactory.Button("Ok", result.Content, UiPlace.BottomBand(60f, 140f, 230f), UiSurface.Accent, "OK", UiGlyph.Check, 60f).Button;
    }
}
