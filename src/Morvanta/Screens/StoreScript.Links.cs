using System.Net;
using Morvanta.Core;
using Morvanta.Engine.Hosting;
using Morvanta.Platform;
using Morvanta.Services;

namespace Morvanta.Screens;

/// <summary>The link operations: sharing, the store page for a review, the privacy, help and support links, any page.</summary>
public sealed partial class StoreScript
{
    public const string ShareChooser = "Share on";

    /// <summary>Reachability of the internet, set in the scene; without it the device counts as offline.</summary>
    public static INetworkReachability? network { get => Shared.Network; set => Shared.Network = value; }

    /// <summary>The system's address opener, set in the scene.</summary>
    public IUrlOpener urlOpener = null!;

    /// <summary>The device named in support mails, set in the scene.</summary>
    public DeviceDescription device = DeviceDescription.Headless;

    private static string ShareSubject => Constants.APP_NAME + Constants.MAIL_SUBJECT;

    /// <summary>True when the device reaches the internet through a local network or the carrier's data network.</summary>
    public static bool CheckInternetConnection() =>
        network?.Reachability is NetworkReachability.ViaLocalAreaNetwork or NetworkReachability.ViaCarrierDataNetwork;

    /// <summary>
    /// The support mail link: the subject and the body (app version, device kind and model) are form-escaped and
    /// their "+" signs written as "%20", so mail apps show spaces.
    /// </summary>
    public static string SupportMailLink(string appVersion, DeviceDescription device)
    {
        ArgumentNullException.ThrowIfNull(device);
        var subject = EscapeForMail(ShareSubject);
        var body = EscapeForMail($"Hi,\n\nApp Version: {appVersion}\nDevice Type: {device.Type}, {device.Model}");
        return "mailto:" + Constants.SUPPORT_MAIL + "?subject=" + subject + "&body=" + body;
    }

    public void SocialSharing() => SocialSharing(Constants.SHARING_MESSAGE);

    /// <summary>Whether an address is configured for a link (the settings offer only those that are).</summary>
    public static bool IsConfigured(string address) => !string.IsNullOrEmpty(address);

    /// <summary>Shares the message with the store page under it, or the message alone when no store page is configured.</summary>
    public void SocialSharing(string scoreShareMessage)
    {
        if (IsOnlineOrExplain())
        {
            string storePage = Constants.APPLICATION_URL_ANDROID;
            string text = IsConfigured(storePage) ? scoreShareMessage + "\n" + storePage : scoreShareMessage;
            NativeSharing.ShareText(text, ShareSubject, ShareChooser);
        }
    }

    /// <summary>Opens the store page to leave a review, online or not (the store app copes with being offline).</summary>
    public void AskGameReview() => Open(Constants.APPLICATION_URL_ANDROID);

    public void ReviewGame() => OpenWhenOnline(Constants.APPLICATION_URL_ANDROID);

    public void PrivacyPolicy() => OpenWhenOnline(Constants.PRIVACY_POLICY);

    public void Help() => OpenWhenOnline(Constants.HELP_URL);

    public void Support() => OpenWhenOnline(SupportMailLink(Application.Version, device));

    public void SocialMediaPage(string url) => OpenWhenOnline(url);

    public void OpenUrlPage(string url) => OpenWhenOnline(url);

    private static string EscapeForMail(string text) => WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);

    private void OpenWhenOnline(string address)
    {
        if (IsOnlineOrExplain())
        {
            Open(address);
        }
    }

    private bool IsOnlineOrExplain()
    {
        if (CheckInternetConnection())
        {
            return true;
        }

        popupScreen.DisplayPopup(Constants.APP_NAME, Constants.NO_INTERNET_CONNECTION, true);
        return false;
    }
}
