/*
 * Connects the store, sharing and notification scripts to the platform's services, then lays six
 * buttons out in the links area of the settings screen. Build does the wiring first and passes the
 * same store and popup on to BuildRows, whose row component holds them with the buttons. The
 * network, share sheet and share notice go into static members, so a later Build replaces them for
 * all users.
 */
using Morvanta.Content.Ui;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Platform;
using Morvanta.Screens;
using Morvanta.Services;
using Morvanta.Session;

namespace Morvanta.Content.GameScene;

/// <summary>
/// The links feature of the game scene: the notification service, the share and link services' platform parts, the
/// "copied" notice over the canvas, the link rows of the settings screen and the review link of the five-star Yes.
/// </summary>
public static class LinksBuilder
{
    private const float RowGap = 24f;

    public static void Build(GamePlatform platform, GameManager gameManager, SettingsLayout settings, PopupView popup, Transform canvas)
    {
        ArgumentNullException.ThrowIfNull(platform);
        ArgumentNullException.ThrowIfNull(gameManager);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(popup);
        // The store script must already be on the game manager, since the wiring below writes to
        // it.
        StoreScript store = gameManager._storeScript;

        var notifications = new GameObject("LocalNotification").AddComponent<LocalNotificationScript>();
        notifications.notifications = platform.Notifications;
        gameManager.localNotificationScript = notifications;

        store.urlOpener = platform.UrlOpener;
        store.device = platform.Device;
        StoreScript.network = platform.Network;
        NativeSharing.shareSheet = platform.ShareSheet;
        NativeSharing.notice = NoticeBuilder.Build(
            "ShareNotice", canvas, UiPlace.At(0.5f, 0f, 0f, 300f, 720f, 140f), 52f, NativeSharing.CopiedNotice);
        // The popup only holds this callback, so the store script stays the one place that asks
        // for a review.
        popup.onFiveStarYes = store.AskGameReview;

        BuildRows(settings.LinksArea, store, popup);
    }

    private static void BuildRows(RectTransform area, StoreScript store, PopupView popup)
    {
        var rows = area.GameObject.AddComponent<SettingsLinksRows>();
        rows.store = store;
        rows.popup = popup;
        // The area must have its final size by now, as the buttons get fixed sizes from it. Two
        // columns share one gap and three rows share two: an area of 824 by 348 gives buttons of
        // 400 by 100.
        var size = area.Size;
        var width = (size.X - RowGap) / 2f;
        var height = (size.Y - (2f * RowGap)) / 3f;
        Button Row(int index, string name, string label, UiGlyph glyph, UiSurface surface)
        {
            // The remainder picks the column and the whole-number division the row, counted down
            // from the top-left corner. With buttons of 400 by 100, index 3 lands at x 424, y
            // -124. Indexes 0 to 5 fill the area.
            var x = (index % 2) * (width + RowGap);
            var y = -(index / 2) * (height + RowGap);
            return UiFactory.Button(name, area, UiPlace.At(0f, 1f, x, y, width, height), surface, label, glyph).Button;
        }

        rows.privacyPolicyButton = Row(0, "PrivacyPolicyButton", "Privacy policy", UiGlyph.Flag, UiSurface.Secondary);
        rows.helpButton = Row(1, "HelpButton", "Help", UiGlyph.Dna, UiSurface.Secondary);
        rows.supportButton = Row(2, "SupportButton", "Support", UiGlyph.Wrench, UiSurface.Secondary);
        rows.shareButton = Row(3, "ShareButton", "Share", UiGlyph.ArrowUp, UiSurface.Secondary);
        rows.rateButton = Row(4, "RateButton", "Rate us", UiGlyph.Star, UiSurface.Accent);
        rows.resetProgressButton = Row(5, "ResetProgressButton", "Reset progress", UiGlyph.Close, UiSurface.Danger);
    }
}
