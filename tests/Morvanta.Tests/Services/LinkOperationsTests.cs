/*
 * Checks where the player's link, support, review and share actions lead, online and offline. Each
 * test starts a playable game on a platform that records its work: addresses land in
 * RecordingUrlOpener and shared texts in ClipboardShareSheet. ConfiguredLinks.On supplies the
 * addresses and Offline takes the network away; the two can be combined. Run turns an operation
 * name from the shared theory data into a call on the game's StoreScript.
 */
using Morvanta.Core;
using Morvanta.Engine.Logging;
using Morvanta.Platform;
using Morvanta.Screens;
using Morvanta.Services;
using Morvanta.Testing;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Services;

public sealed class LinkOperationsTests
{
    private const string StorePage = "https://store.morvanta.example/app/morvanta";

    /// <summary>
    /// The second value is only the start of the expected address, since the support mail goes on
    /// with a body that depends on version and device. The last two operations take their address
    /// as an argument, so these entries must match the ones passed in Run.
    /// </summary>
    public static TheoryData<string, string> OperationsAndAddresses => new()
    {
        { nameof(StoreScript.ReviewGame), StorePage },
        { nameof(StoreScript.PrivacyPolicy), "https://morvanta.example/privacy" },
        { nameof(StoreScript.Help), "https://morvanta.example/help" },
        { nameof(StoreScript.Support), "mailto:support@morvanta.example?subject=Morvanta%20-%20Support%20Request" },
        { nameof(StoreScript.OpenUrlPage), "https://news.morvanta.example/" },
        { nameof(StoreScript.SocialMediaPage), "https://social.morvanta.example/morvanta" },
    };

    [Fact]
    public void The_support_mail_escapes_spaces_as_percent_twenty_in_subject_and_body()
    {
        // SupportMailLink is given no address, so the table that holds it has to be installed
        // first.
        Constants.Install(Constants.Table with { SUPPORT_MAIL = ConfiguredLinks.Addresses.SupportMail });
        var link = StoreScript.SupportMailLink("2.4.1", new DeviceDescription(DeviceType.Handheld, "Pixel 7"));

        Assert.Equal(
            "mailto:support@morvanta.example?subject=Morvanta%20-%20Support%20Request"
            + "&body=Hi%2C%0A%0AApp%20Version%3A%202.4.1%0ADevice%20Type%3A%20Handheld%2C%20Pixel%207",
            link);
        // Form encoding would write a space as a plus sign, which mail programs show as a plus.
        Assert.DoesNotContain('+', link);
    }

    [Fact]
    public void A_plus_sign_in_the_text_stays_a_plus_sign_and_is_not_turned_into_a_space()
    {
        var link = StoreScript.SupportMailLink("1.0+beta", new DeviceDescription(DeviceType.Desktop, "C++ box"));

        // The plus has to become %2B, because a bare one can be read as a space.
        Assert.Contains("1.0%2Bbeta", link, StringComparison.Ordinal);
        Assert.Contains("C%2B%2B%20box", link, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(OperationsAndAddresses))]
    public void Online_each_link_operation_opens_its_address(string operation, string expectedStart)
    {
        var game = GameHarness.StartPlayable(platform: ConfiguredLinks.On);

        Run(game, operation);

        // Single also fails when an operation opens its address twice.
        var opened = Assert.Single(Opener(game).Opened);
        Assert.StartsWith(expectedStart, opened, StringComparison.Ordinal);
        Assert.False(UIManager.GetScreen<PopupView>().IsScreenActive());
    }

    [Theory]
    [MemberData(nameof(OperationsAndAddresses))]
    public void Offline_each_checked_operation_shows_the_connect_message_and_opens_nothing(string operation, string _)
    {
        // The addresses stay configured, so it is the missing network alone that keeps the opener
        // empty.
        var game = GameHarness.StartPlayable(platform: p => Offline(ConfiguredLinks.On(p)));

        Run(game, operation);

        Assert.Empty(Opener(game).Opened);
        var popup = UIManager.GetScreen<PopupView>();
        Assert.True(popup.IsScreenActive());
        Assert.Equal("\nPlease connect to internet\n", popup.detailText.Value);
        // OK without Yes marks the popup as a message, not a question.
        Assert.True(popup.okButton.GameObject.ActiveSelf);
        Assert.False(popup.yesButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_link_the_system_cannot_open_is_shown_to_the_player_and_put_on_the_clipboard()
    {
        var game = GameHarness.StartPlayable(platform: ConfiguredLinks.On);
        // Set after the start, so only the link call below meets the failure.
        Opener(game).Failing = true;

        game.Game._storeScript.Help();

        var notice = game.Game._storeScript.linkNotice!;
        Assert.True(notice.IsShowing);
        Assert.Equal(StoreScript.UnopenedLinkMessage("https://morvanta.example/help", copied: true), notice.messageText.Value);
        Assert.Equal("https://morvanta.example/help", ((ClipboardShareSheet)game.Platform.ShareSheet).Clipboard);

        Opener(game).Failing = false;
        // Runs past the notice's lifetime, so it has expired before the next link; opening that
        // one successfully must not bring it back.
        game.Host.RunFor(StoreScript.UnopenedLinkSeconds + 0.1f);
        game.Game._storeScript.PrivacyPolicy();
        Assert.False(notice.IsShowing);
    }

    /// <summary>
    /// The first address loses everything from the question mark on and, at 31 characters, is shown
    /// whole. The second is cut to 37 characters plus three dots, 40 in all.
    /// </summary>
    [Theory]
    [InlineData("mailto:support@morvanta.example?subject=Hi&body=A%20long%20body", "mailto:support@morvanta.example")]
    [InlineData("https://morvanta.example/a/very/long/path/that/does/not/fit/on/one/line", "https://morvanta.example/a/very/long/...")]
    public void The_notice_shows_an_address_without_its_query_and_cut_to_fit(string address, string shown)
    {
        var message = StoreScript.UnopenedLinkMessage(address, copied: true);

        Assert.EndsWith("\n" + shown, message, StringComparison.Ordinal);
    }

    [Fact]
    public void Asking_for_a_review_opens_the_store_page_even_offline()
    {
        var game = GameHarness.StartPlayable(platform: p => Offline(ConfiguredLinks.On(p)));

        // Differs from ReviewGame, which checks the connection and offline shows the connect
        // message instead.
        game.Game._storeScript.AskGameReview();

        Assert.Equal([StorePage], Opener(game).Opened);
        Assert.False(UIManager.GetScreen<PopupView>().IsScreenActive());
    }

    [Fact]
    public void Sharing_over_mobile_data_copies_the_message_and_store_page_and_shows_a_short_notice()
    {
        // Mobile data is a separate reachability value and must count as being online.
        var game = GameHarness.StartPlayable(platform: p => ConfiguredLinks.On(p) with { Network = new FixedNetworkReachability { Reachability = NetworkReachability.ViaCarrierDataNetwork } });
        using var log = new LogCapture(LogLevel.Debug);

        game.Game._storeScript.SocialSharing();

        var share = Assert.Single(((ClipboardShareSheet)game.Platform.ShareSheet).Shares);
        // The tuple holds the text, the subject and the chooser title, with the store page on a
        // line of its own in the text.
        Assert.Equal(("Grow a single cell into an ape. Play Morvanta\n" + StorePage, "Morvanta - Support Request", "Share on"), share);
        // The log entry has the text's line breaks replaced by spaces, which keeps it on one line.
        Assert.Contains(
            $"Debug: Sharing \"{share.Text.ReplaceLineEndings(" ")}\" (subject \"Morvanta - Support Request\", chooser \"Share on\")", log.Lines);
        var notice = NativeSharing.notice!;
        Assert.True(notice.IsShowing);
        Assert.Equal("Copied to clipboard", notice.messageText.Value);

        game.Host.RunFor(ShareNotice.VisibleSeconds + 0.1f);
        Assert.False(notice.IsShowing);
    }

    [Fact]
    public void Sharing_a_score_puts_the_store_page_under_the_given_message()
    {
        var game = GameHarness.StartPlayable(platform: ConfiguredLinks.On);

        game.Game._storeScript.SocialSharing("I evolved an ape");

        Assert.Equal("I evolved an ape\n" + StorePage, ((ClipboardShareSheet)game.Platform.ShareSheet).Clipboard);
    }

    [Fact]
    public void Without_a_store_page_sharing_sends_the_message_alone()
    {
        // Started without ConfiguredLinks, so there is no store page, and the text must not end in
        // a stray line break either.
        var game = GameHarness.StartPlayable();

        game.Game._storeScript.SocialSharing("I evolved an ape");

        Assert.Equal("I evolved an ape", ((ClipboardShareSheet)game.Platform.ShareSheet).Clipboard);
    }

    /// <summary>
    /// The with expression copies the platform, so the other services, links included, are kept and
    /// the given platform is unchanged.
    /// </summary>
    private static GamePlatform Offline(GamePlatform platform) =>
        platform with { Network = new FixedNetworkReachability { Reachability = NetworkReachability.NotReachable } };

    private static RecordingUrlOpener Opener(GameHarness game) => (RecordingUrlOpener)game.Platform.UrlOpener;

    /// <summary>
    /// An operation added to OperationsAndAddresses needs an arm here too, or its cases end in the
    /// exception.
    /// </summary>
    private static void Run(GameHarness game, string operation)
    {
        var store = game.Game._storeScript;
        Action call = operation switch
        {
            nameof(StoreScript.ReviewGame) => store.ReviewGame,
            nameof(StoreScript.PrivacyPolicy) => store.PrivacyPolicy,
            nameof(StoreScript.Help) => store.Help,
            nameof(StoreScript.Support) => store.Support,
            nameof(StoreScript.OpenUrlPage) => () => store.OpenUrlPage("https://news.morvanta.example/"),
            nameof(StoreScript.SocialMediaPage) => () => store.SocialMediaPage("https://social.morvanta.example/morvanta"),
            _ => throw new ArgumentOutOfRangeException(nameof(operation), operation, null),
        };
        call();
    }
}
