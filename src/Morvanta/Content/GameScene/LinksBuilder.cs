using Morvanta.Content.Ui;
using Morvanta.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Platform;
using Morvanta.Screens;
using Morvanta.Services;
using Morvanta.Session;

namespace Morvanta.Content.GameScene;

/// <summary>
/// The links feature of the game scene: the notification service, the share and link services' platform parts and
/// configured addresses, the "copied" notice over the canvas, the link rows of the settings screen (the privacy and
/// help pages always; support, share and rating only with their addresses) and the review link of the five-star Yes.
/// </summary>
public static class LinksBuilder
{
    private const float RowGap = 24f;

    public static void Build(
        GamePlatform platform, GameManager gameManager, SettingsLayout settings, PopupView popup, (PrivacyView Privacy, HelpView Help) pages, Transform canvas)
    {
        ArgumentNullException.ThrowIfNull(platform);
        ArgumentNullException.ThrowIfNull(gameManager);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(popup);
        StoreScript store = gameManager._storeScript;

        var notifications = new GameObject("LocalNotification").AddComponent<LocalNotificationScript>();
        notifications.notifications = platform.Notifications;
        gameManager.localNotificationScript = notifications;

        LinkAddresses links = platform.Application.Links;
        Constants.Install(Constants.Table with
        {
            PRIVACY_POLICY = links.PrivacyPolicy,
            HELP_URL = links.Help,
            SUPPORT_MAIL = links.SupportMail,
            APPLICATION_URL_ANDROID = links.StorePage,
        });
        settings.View.pagesOver = [pages.Privacy, pages.Help];
        pages.Privacy.openWebPage = store.PrivacyPolicy;
        pages.Help.openWebPage = store.Help;

        store.urlOpener = platform.UrlOpener;
        store.device = platform.Device;
        StoreScript.network = platform.Network;
        NativeSharing.shareSheet = platform.ShareSheet;
        NativeSharing.notice = NoticeBuilder.Build(
            "ShareNotice", canvas, UiPlace.At(0.5f, 0f, 0f, 300f, 720f, 140f), 52f, NativeSharing.CopiedNotice);
        popup.onFiveStarYes = store.AskGameReview;

        BuildRows(settings.LinksArea, store, popup, pages, links);
    }

    /// <summary>The rows in a grid of two columns, the ones without an address left out and the rest closing up.</summary>
    private static void BuildRows(RectTransform area, StoreScript store, PopupView popup, (PrivacyView Privacy, HelpView Help) pages, LinkAddresses links)
    {
        var rows = area.GameObject.AddComponent<SettingsLinksRows>();
        rows.store = store;
        rows.popup = popup;
        rows.privacyPage = pages.Privacy;
        rows.helpPage = pages.Help;
        var size = area.Size;
        var width = (size.X - RowGap) / 2f;
        var height = (size.Y - (2f * RowGap)) / 3f;
        var shown = 0;
        Button? Row(bool offered, string name, string label, UiGlyph glyph, UiSurface surface)
        {
            if (!offered)
            {
                return null;
            }

            var x = (shown % 2) * (width + RowGap);
            var y = -(shown / 2) * (height + RowGap);
            shown++;
            return UiFactory.Button(name, area, UiPlace.At(0f, 1f, x, y, width, height), surface, label, glyph).Button;
        }

        var hasStorePage = StoreScript.IsConfigured(links.StorePage);
        rows.privacyPolicyButton = Row(true, "PrivacyPolicyButton", "Privacy", UiGlyph.Flag, UiSurface.Secondary)!;
        rows.helpButton = Row(true, "HelpButton", "Help", UiGlyph.Dna, UiSurface.Secondary)!;
        rows.supportButton = Row(StoreScript.IsConfigured(links.SupportMail), "SupportButton", "Support", UiGlyph.Wrench, UiSurface.Secondary);
        rows.shareButton = Row(hasStorePage, "ShareButton", "Share", UiGlyph.ArrowUp, UiSurface.Secondary);
        rows.rateButton = Row(hasStorePage, "RateButton", "Rate us", UiGlyph.Star, UiSurface.Accent);
        rows.resetProgressButton = Row(true, "ResetProgressButton", "Reset progress", UiGlyph.Close, UiSurface.Danger)!;
    }
}
