/*
 * Builds the popup screen and returns its view with the panels, buttons, texts and sprites
 * assigned to its fields. Build makes the holder, the animated root and the overlay, then calls
 * one method per panel group; each hangs its panels under the shared root and stores them in the
 * view. The panels all come from one helper and occupy the same centre, so they are alternatives
 * rather than a stack. No click handlers are attached here: the view's fields are the link between
 * this layout and the behaviour.
 */
using System.Numerics;
using Morvanta.Content.Ui;
using Morvanta.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Screens;
using UIScreenManager;

namespace Morvanta.Content.GameScene;

/// <summary>
/// Lays out the popup screen: a dimming overlay and five panels (message, rating question, five-star follow-up,
/// gems store, units store). Build it as the last child of the screen manager so it draws over every other screen.
/// </summary>
public static class PopupBuilder
{
    private const float PanelWidth = 960f;
    private const float MessageSideMargin = 50f;
    private const float ButtonWidth = 330f;
    private const float ButtonHeight = 132f;
    private const float ButtonGap = 40f;
    private const float ButtonsFromBottom = 64f;
    private const float MessageFontSize = 54f;
    private const float GeneralPanelHeight = 680f;

    /// <summary>What the general panel grows by for a long message: nine more lines of text.</summary>
    private const float TallGeneralPanelExtra = 9f * MessageFontSize;

    /// <summary>
    /// The view sits on the holder while the animation and all visuals sit on the root, so hiding
    /// the root leaves the view's own object active.
    /// </summary>
    public static PopupView Build(Transform screenManager)
    {
        var host = UiFactory.Node("PopupView", screenManager, UiPlace.Stretch());
        var view = host.AddComponent<PopupView>();
        var root = UiFactory.Node("Root", host.Transform, UiPlace.Stretch());
        root.AddComponent<UScreenBaseAnimation>();
        // Has to come before the panels: later siblings draw over earlier ones, and an overlay
        // added last would dim the panels too.
        UiFactory.Overlay("Overlay", root.Transform);
        view.contextRoot = root;

        BuildGeneral(view, root.Transform);
        BuildRating(view, root.Transform);
        BuildFiveStar(view, root.Transform);
        BuildStorePanels(view, root.Transform);

        // Hides everything at once. The message, rating and five-star panels are not switched off
        // individually here, unlike the two store panels.
        root.SetActive(false);
        return view;
    }

    private static void BuildGeneral(PopupView view, Transform root)
    {
        var panel = Panel("GeneralPopup", root, GeneralPanelHeight);
        view.generalPopup = panel.GameObject;
        // Both emblems share this place, so only one should be active at a time; the cell is the
        // one left on.
        var emblem = UiPlace.At(0.5f, 1f, 0f, -44f, 110f, 110f);
        view.messageEmblem = UiFactory.Glyph("Emblem", panel.Content, emblem, UiGlyph.Cell, UiPalette.Gold).GameObject;
        view.gemsEmblem = UiFactory.Glyph("GemEmblem", panel.Content, emblem, UiGlyph.Gem, UiPalette.Gem).GameObject;
        view.gemsEmblem.SetActive(false);
        view.titleText = UiFactory.Text("Title", panel.Content, UiPlace.TopBand(40f, 80f, 60f), Constants.APP_NAME, 64f, UiPalette.Gold);
        // The margins run left, bottom, right, top. The bottom one, 64 + 132 + 30 = 226, keeps the
        // text 30 above the button row, and because the text stretches with the panel it gains all
        // the height the panel gains.
        view.detailText = UiFactory.Text("Detail", panel.Content, UiPlace.Stretch(MessageSideMargin, ButtonsFromBottom + ButtonHeight + 30f, MessageSideMargin, 170f), string.Empty, MessageFontSize);
        view.detailText.BestFit = true;
        // Needs the finished message text, and leaves the panel at its usual height when it
        // returns.
        view.messageFit = MessageFit(panel, view.detailText);
        // OK is centred and 330 wide, so it overlaps both Yes and No; it is an alternative to that
        // pair, not a third button beside them.
        view.okButton = Button("OkButton", panel.Content, 0f, UiSurface.Accent, "OK").Button;
        view.yesButton = Button("YesButton", panel.Content, -1f, UiSurface.Accent, "Yes").Button;
        view.noButton = Button("NoButton", panel.Content, 1f, UiSurface.Secondary, "No").Button;
        // The two looks are taken from the buttons just built, accent from Yes and secondary from
        // No, so they must be read before anything swaps those sprites. A button without an image
        // would fail here.
        view.mainAnswerSprite = view.yesButton.GetComponent<Image>()!.Sprite!;
        view.plainAnswerSprite = view.noButton.GetComponent<Image>()!.Sprite!;
    }

    private static void BuildRating(PopupView view, Transform root)
    {
        var panel = Panel("RatePopup", root, 660f);
        view.ratePopup = panel.GameObject;
        RateEmblem(panel.Content);
        // The top margin of 190 clears the emblem, which starts 40 down and is 130 high.
        view.rateTextView = UiFactory.Text("RateText", panel.Content, UiPlace.Stretch(60f, ButtonsFromBottom + ButtonHeight + 30f, 60f, 190f), Constants.RATE_TEXT, 60f);
        view.rateYesButton = Button("RateYesButton", panel.Content, -1f, UiSurface.Accent, "Yes").Button;
        view.rateNoButton = Button("RateNoButton", panel.Content, 1f, UiSurface.Secondary, "No").Button;
    }

    private static void BuildFiveStar(PopupView view, Transform root)
    {
        var panel = Panel("FiveStarPopup", root, 660f);
        view.fiveStarPopup = panel.GameObject;
        Stars(panel.Content);
        UiFactory.Text("FiveStarText", panel.Content, UiPlace.Stretch(60f, ButtonsFromBottom + ButtonHeight + 30f, 60f, 190f), "Would you rate us\nfive stars?", 58f);
        view.fiveStarYesButton = Button("FiveStarYesButton", panel.Content, -1f, UiSurface.Accent, "Rate").Button;
        view.fiveStarNoButton = Button("FiveStarNoButton", panel.Content, 1f, UiSurface.Secondary, "Later").Button;
    }

    private static void BuildStorePanels(PopupView view, Transform root)
    {
        var diamond = Panel("DiamondPopup", root, 560f);
        view.diamondPopup = diamond.GameObject;
        UiFactory.Glyph("GemIcon", diamond.Content, UiPlace.At(0.5f, 1f, 0f, -50f, 150f, 150f), UiGlyph.Gem, UiPalette.Gem);
        UiFactory.Text("Text", diamond.Content, UiPlace.Stretch(60f, ButtonsFromBottom + ButtonHeight + 20f, 60f, 210f), "Get more gems in the store", MessageFontSize);
        view.diamondStoreButton = Button("DiamondStoreButton", diamond.Content, 0f, UiSurface.Accent, "Store").Button;
        view.diamondStoreCloseButton = CloseButton("DiamondStoreCloseButton", diamond.Content);

        var units = Panel("UnitsPopup", root, 560f);
        view.unitsPopup = units.GameObject;
        UiFactory.Glyph("CellIcon", units.Content, UiPlace.At(0.5f, 1f, 0f, -50f, 150f, 150f), UiGlyph.Cell, UiPalette.Gold);
        UiFactory.Text("Text", units.Content, UiPlace.Stretch(60f, ButtonsFromBottom + ButtonHeight + 20f, 60f, 210f), "Unit packs are in the store", MessageFontSize);
        view.unitsStoreButton = Button("UnitsStoreButton", units.Content, 0f, UiSurface.Accent, "Store").Button;
        view.unitsStoreCloseButton = CloseButton("UnitsStoreCloseButton", units.Content);

        // Both store panels start inactive on their own account, so showing the root alone does
        // not reveal them.
        diamond.GameObject.SetActive(false);
        units.GameObject.SetActive(false);
    }

    /// <summary>The general panel's fit, with its surface painted at both heights (the usual one left on).</summary>
    private static MessagePanelFit MessageFit(UiPanel panel, Text message)
    {
        // The order matters: the usual sprite is kept first, because SetSurface replaces it, and
        // the panel is enlarged before repainting so that the new surface is made for the tall
        // size, 680 + 486 = 1166. Size and sprite are then both put back; restoring only one would
        // leave a surface that does not match its panel.
        var usual = panel.Image.Sprite!;
        var grown = new Vector2(0f, TallGeneralPanelExtra);
        panel.RectTransform.SizeDelta += grown;
        UiFactory.SetSurface(panel, UiSurface.PanelDeep);
        var tall = panel.Image.Sprite!;
        panel.RectTransform.SizeDelta -= grown;
        panel.Image.Sprite = usual;
        return new MessagePanelFit(panel.Image, message, usual, tall, TallGeneralPanelExtra);
    }

    /// <summary>
    /// The common frame of the five panels: same width and surface, centred 60 above the middle,
    /// with only the height differing.
    /// </summary>
    private static UiPanel Panel(string name, Transform root, float height) =>
        UiFactory.Panel(name, root, UiPlace.Centre(0f, 60f, PanelWidth, height), UiSurface.PanelDeep);

    /// <summary>A button in the bottom row: slot 0 centred, -1 left of centre, 1 right of centre.</summary>
    private static UiButton Button(string name, Transform panel, float slot, UiSurface surface, string label) =>
        UiFactory.Button(
            name,
            panel,
            UiPlace.At(0.5f, 0f, slot * ((ButtonWidth + ButtonGap) * 0.5f), ButtonsFromBottom, ButtonWidth, ButtonHeight),
            surface,
            label,
            fontSize: 58f);

    /// <summary>A close cross on the panel's top-right corner; the press effect runs on its parent, the panel.</summary>
    private static Button CloseButton(string name, Transform panel) =>
        UiFactory.Button(name, panel, UiPlace.At(1f, 1f, 24f, 24f, 104f, 104f), UiSurface.Danger, icon: UiGlyph.Close).Button;

    private static void Stars(Transform panel)
    {
        // Offsets from the centre run -260, -130, 0, 130, 260. Stars 112 wide at a step of 130
        // leave gaps of 18, and subtracting 2 keeps the middle star centred; another count needs
        // another offset.
        for (var i = 0; i < 5; i++)
        {
            UiFactory.Glyph($"Star{i}", panel, UiPlace.At(0.5f, 1f, (i - 2) * 130f, -50f, 112f, 112f), UiGlyph.Star, UiPalette.Gold);
        }
    }

    private static void RateEmblem(Transform panel) =>
        UiFactory.Glyph("Dna", panel, UiPlace.At(0.5f, 1f, 0f, -40f, 130f, 130f), UiGlyph.Dna, UiPalette.SecondaryTop);
}
