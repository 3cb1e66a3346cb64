/*
 * Drives the store screen in a running game and checks both of its ways to pay. A pack press
 * raises a popup question, Yes takes the gems and opens the result view, and only OK there adds
 * the cells to the wallet. The free gems button asks the ad provider for a video, and two gems
 * follow once the reward has been granted and the video closed. Each test starts its own game, so
 * balances, yield and video availability have to be set before the press that depends on them.
 * Scrolling, hints and closing are checked by moving game time forward by known amounts.
 */
using Morvanta.Content.GameScene;
using Morvanta.Core;
using Morvanta.Effects;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Scenes;
using Morvanta.Platform;
using Morvanta.Screens;
using Morvanta.Session.Offline;
using Morvanta.Session.TimeTravel;
using Morvanta.Tests.Layout;
using Morvanta.Tests.Support;
using UIScreenManager;

namespace Morvanta.Tests.Services;

public sealed class StoreTests
{
    /// <summary>
    /// The cells follow from the yield and the price. At 10 cells a second, 25 gems give 250 cells,
    /// which is 10 cells per gem. The larger packs give 2,000 for 100, 19,500 for 650 and 200,000
    /// for 5,000, or 20, 30 and 40 cells per gem.
    /// </summary>
    [Fact]
    public void At_ten_cells_a_second_the_packs_show_their_cells_and_gem_costs_and_the_store_opens_at_the_top()
    {
        var game = GameHarness.StartPlayable();
        game.SetYield(10);
        var store = game.Screen<StoreView>();
        store.Display();
        // The list is left near the bottom and the store hidden, so the position of 1 asserted
        // below can only come from the second Display resetting it.
        store.scrollRect.VerticalNormalizedPosition = 0.1f;
        store.Hide();

        store.Display();

        Assert.Equal(["250", "2K", "19.5K", "200K"], store.unitText.Select(t => t.Value));
        Assert.Equal(["25", "100", "650", "5000"], store.unitButtonText.Select(t => t.Value));
        Assert.Equal("? Gems", store.freeDiamondText.Value);
        Assert.Equal("Free", store.freeDiamondTimerText.Value);
        Assert.Equal(1f, store.scrollRect.VerticalNormalizedPosition, 3);
        Assert.True(store.scrollDownImageView.Enabled);
    }

    [Fact]
    public void The_wheel_over_the_open_store_scrolls_its_list()
    {
        var game = GameHarness.StartPlayable();
        var store = game.Screen<StoreView>();
        store.Display();
        game.Host.RunFor(1f);
        var mouse = game.Host.Loop.Input.Feed;
        // The pointer has to rest over the viewport before the wheel turns, because the test is
        // about scrolling what lies under it.
        mouse.SetHover(store.scrollRect.Viewport!.CanvasRect.Center);
        mouse.Scroll(-3f);
        game.Host.RunFor(0.1f);

        // The store opens at position 1, so a value below 0.99 proves the list moved, and one
        // above 0.01 proves this turn of the wheel did not run it to the end.
        Assert.InRange(store.scrollRect.VerticalNormalizedPosition, 0.01f, 0.99f);
    }

    [Fact]
    public void A_pack_is_paid_at_the_yield_of_the_press_through_the_result_screen()
    {
        var game = GameHarness.StartPlayable();
        game.SetYield(10);
        // Exactly the price of the first pack, which also shows that a balance equal to the price
        // is enough.
        game.Database.gameData.userGems = 25;
        var store = game.Screen<StoreView>();
        store.Display();
        // The yield doubles after the store has been displayed. The question must therefore offer
        // 20 x 25 = 500 cells, not the 250 worked out at a yield of 10.
        game.SetYield(20);

        game.Press(store.unitButtons[0]);
        var question = game.Screen<PopupView>();
        Assert.Equal("Buy 500 cells\nfor 25 gems?", question.detailText.Value);
        Assert.Equal(25, game.Gems());
        game.Press(question.yesButton);
        // Dropping the yield to zero after Yes proves that the 500 cells are already fixed. It
        // also stops income from moving the wallet, so the comparisons below can be nearly exact.
        game.SetYield(0);

        Assert.Equal(0, game.Gems());
        Assert.False(store.IsScreenActive());
        var result = game.Game.timeTravelledScript!;
        Assert.True(result.timeTravelPopup.ActiveSelf);
        Assert.False(result.timeTravelLoadingPopup.ActiveSelf);
        Assert.Equal("YOU GOT", result.timeTravelTimeText.Value);
        Assert.Equal("500", result.cellText.Value);

        // The wallet is read while the result view is open, and the 500 cells arrive only with OK.
        // The saved wallet must match straight away, so the payment is stored as well as shown.
        var before = game.Wallet();
        game.Press(result.okButtonView);
        Assert.Equal(before + 500, game.Wallet(), 0.01);
        Assert.Equal(before + 500, game.SavedWallet(), 0.01);
    }

    /// <summary>
    /// The question a pack asks spends nothing until Yes: No, or Enter on its focused No, keeps the gems and the store;
    /// the back key, as over any message in the store, closes both.
    /// </summary>
    [Theory]
    [InlineData("No", true)]
    [InlineData("Enter", true)]
    [InlineData("Escape", false)]
    public void A_pack_asks_first_and_any_answer_but_yes_spends_nothing(string answer, bool storeStays)
    {
        var game = GameHarness.StartPlayable();
        // Enough for the second pack, which costs 100, so the press reaches the question and not
        // the message about missing gems.
        game.Database.gameData.userGems = 120;
        var store = game.Screen<StoreView>();
        store.Display();
        game.Host.RunFor(1f);

        game.Press(store.unitButtons[1]);
        var question = game.Screen<PopupView>();
        Assert.True(question.IsScreenActive());
        // Focus starts on No, which is why the bare Enter key in the switch below counts as a
        // refusal.
        Assert.Same(question.noButton, question.DefaultFocus);
        switch (answer)
        {
            case "No": game.Press(question.noButton); break;
            case "Escape": game.Host.PressKey(Key.Escape); break;
            default: game.Host.PressKey(Key.Enter); break;
        }

        game.Host.RunFor(1f);
        Assert.False(question.IsScreenActive());
        Assert.Equal(120, game.Gems());
        Assert.Equal(storeStays, store.IsScreenActive());
        // The result view is created only by a purchase, so null here confirms that no answer
        // slipped through as a Yes.
        Assert.Null(game.Game.timeTravelledScript);
    }

    [Fact]
    public void Two_pack_presses_within_one_press_effect_buy_one_pack()
    {
        var game = GameHarness.StartPlayable();
        // 200 gems would pay for both packs, 25 + 100 = 125, so a shortage cannot be what stops
        // the second one.
        game.Database.gameData.userGems = 200;
        var store = game.Screen<StoreView>();
        store.Display();

        // Both clicks are made with no run of game time between them, and both must land on their
        // buttons. The press effect then settles before the question is answered.
        Assert.True(game.Host.Click(store.unitButtons[0]));
        Assert.True(game.Host.Click(store.unitButtons[1]));
        game.Host.RunFor(ServicesPlay.PressSettle);
        game.Press(game.Screen<PopupView>().yesButton);

        // 200 - 25 = 175 shows that the first press won and the second was dropped. Had the second
        // pack been bought instead, 100 would be left.
        Assert.Equal(175, game.Gems());
        Assert.Single(GameObject.FindObjectsOfType<TimeTraveledView>());
    }

    [Fact]
    public void Too_few_gems_for_a_pack_say_not_enough_over_the_store_scroll_to_the_free_gems_and_spend_nothing()
    {
        var game = GameHarness.StartPlayable();
        // One gem short of the 100 that the second pack costs, the closest balance that must still
        // be turned down.
        game.Database.gameData.userGems = 99;
        var store = game.Screen<StoreView>();
        store.Display();

        game.Press(store.unitButtons[1]);

        Assert.Equal(99, game.Gems());
        Assert.True(store.IsScreenActive());
        Assert.Null(game.Game.timeTravelledScript);
        Assert.Equal(Constants.STORE_DIAMOND_VERTICAL_NORMAL_POSITION, store.scrollRect.VerticalNormalizedPosition, 3);
        // The message is looked for among the texts actually drawn, so it has to be visible over
        // the store and not merely set on some object.
        Assert.Contains(DrawnTexts.Of(game.Host.RecordDrawList()), t => t.Value == UIEffects.NotEnoughText);
    }

    [Fact]
    public void With_videos_switched_off_the_store_offers_no_free_gems_and_says_where_gems_come_from()
    {
        // The ad provider is replaced before the game starts, so the store is built with videos
        // already switched off.
        var game = GameHarness.StartPlayable(platform: p => p with { Ads = new HeadlessAdProvider { IsSwitchedOff = true } });
        var store = game.Screen<StoreView>();
        store.Display();
        game.Host.Step();

        List<string> shown = DrawnTexts.Of(game.Host.RecordDrawList()).Select(t => t.Value).ToList();
        Assert.DoesNotContain("FREE GEMS", shown);
        Assert.DoesNotContain(StoreView.FreeDiamondLabel, shown);
        Assert.Contains(StoreBuilder.GemsPitchWithoutVideos, shown);
        Assert.Contains("UNIT PACKS", shown);
        // The balance must still be drawn, since the packs can be bought without videos. It is
        // formatted with the invariant culture so the test does not depend on the machine's
        // language.
        Assert.Contains(game.Gems().ToString(System.Globalization.CultureInfo.InvariantCulture), shown);
    }

    [Fact]
    public void A_store_video_pays_two_gems_shows_the_message_closes_the_store_and_is_reported_once_per_channel()
    {
        var game = GameHarness.StartPlayable();
        // Without this the press would end in the message that no ad is available, and there would
        // be no video to complete.
        game.Ads.VideoAvailable = true;
        var store = game.Screen<StoreView>();
        store.Display();
        var gems = game.Gems();

        game.Press(store.freeDiamondButton);
        game.Ads.CompleteVideo(grantReward: true);

        Assert.Equal(gems + 2, game.Gems());
        Assert.Equal(2, store.WATCH_VIDEO_AD_REWARD_DIAMONDS);
        Assert.False(store.IsScreenActive());
        Assert.True(game.Screen<PopupView>().IsScreenActive());
        Assert.Equal("2 gems\nrewarded successfully", game.Screen<PopupView>().detailText.Value);
        Assert.True(game.Screen<PopupView>().gemsEmblem.ActiveSelf, "the gems message carries a gem, not the cell");
        Assert.False(game.Screen<PopupView>().messageEmblem.ActiveSelf);
        // The first press on the free gems button also retires the hand hint.
        Assert.False(store.tutDiamondHandImage.GameObject.ActiveSelf);
        // Single fails on a missing report as well as on a doubled one, and the same event name
        // and placement are expected on both channels.
        var social = Assert.Single(game.Platform.RecordedSocialEvents());
        Assert.Equal(("ad_rewarded_shown", "store_free_diamonds"), (social.EventName, (string)social.Parameters["placement"]));
        var mobile = Assert.Single(game.Platform.RecordedMobileAnalytics());
        Assert.Equal(("ad_rewarded_shown", "store_free_diamonds"), (mobile.EventName, mobile.Parameters.Single().Value));
    }

    /// <summary>
    /// The store is closed between the video request and its end. Even a granted reward then pays
    /// nothing and is not reported, because the payment depends on the store still being open when
    /// the video closes.
    /// </summary>
    [Fact]
    public void A_store_video_that_closes_after_the_store_was_left_pays_nothing()
    {
        var game = GameHarness.StartPlayable();
        game.Ads.VideoAvailable = true;
        var store = game.Screen<StoreView>();
        store.Display();
        var gems = game.Gems();
        game.Press(store.freeDiamondButton);

        store.OnClose();
        game.Ads.CompleteVideo(grantReward: true);

        Assert.Equal(gems, game.Gems());
        Assert.Empty(game.Platform.RecordedMobileAnalytics());
    }

    [Fact]
    public void With_the_store_and_the_offline_screen_both_shown_only_the_gems_are_paid()
    {
        var game = GameHarness.StartPlayable();
        // A yield of 10 lets the hour away earn something, which brings up the offline screen.
        // Setting it back to 0 afterwards keeps the wallet still, so it can be compared exactly.
        game.SetYield(10);
        game.StayAway(TimeSpan.FromHours(1));
        game.SetYield(0);
        var offline = game.Screen<OfflineEnergyView>();
        Assert.True(offline.IsScreenActive());
        game.Screen<StoreView>().Display();
        game.Ads.VideoAvailable = true;
        var (gems, wallet) = (game.Gems(), game.Wallet());

        // The video is requested through the offline reward call while both screens are up. The
        // store takes precedence: gems are paid, the wallet does not change, the offline screen
        // stays open and one report is made.
        game.Game._storeScript.AdMobShowOfflineRewards();
        game.Ads.CompleteVideo(grantReward: true);

        Assert.Equal(gems + 2, game.Gems());
        Assert.Equal(wallet, game.Wallet());
        Assert.True(offline.IsScreenActive());
        Assert.Single(game.Platform.RecordedMobileAnalytics());
    }

    [Fact]
    public void The_reward_is_paid_only_when_a_close_follows_a_granted_reward()
    {
        var game = GameHarness.StartPlayable();
        game.Ads.VideoAvailable = true;
        var store = game.Screen<StoreView>();
        store.Display();
        var gems = game.Gems();

        game.Game._storeScript.AdMobShowDiamondRewards();
        // A video closed without a reward changes nothing and leaves the store open, which the
        // second half of the test relies on.
        game.Ads.CompleteVideo(grantReward: false);
        Assert.Equal(gems, game.Gems());
        Assert.True(store.IsScreenActive());

        // Reward and close arrive separately here. The reward alone leaves the balance as it was,
        // and the two gems come with the close. No new request is made in between.
        game.Ads.RewardVideo();
        Assert.Equal(gems, game.Gems());
        game.Ads.CloseVideo();
        Assert.Equal(gems + 2, game.Gems());
    }

    [Fact]
    public void Without_a_video_the_request_explains_and_the_store_stays()
    {
        var game = GameHarness.StartPlayable();
        var store = game.Screen<StoreView>();
        store.Display();

        // VideoAvailable is left untouched, so the press queues no show and puts the explanation
        // over the store.
        game.Press(store.freeDiamondButton);

        Assert.Equal(0, game.Ads.PendingShows);
        Assert.True(store.IsScreenActive());
        Assert.True(game.Screen<PopupView>().IsScreenActive());
        Assert.Equal("Ad is not available right now.\n\nPlease try again later", game.Screen<PopupView>().detailText.Value);
    }

    [Fact]
    public void The_hand_hint_taps_while_the_store_is_shown_and_never_returns_after_the_first_free_gems_press()
    {
        var game = GameHarness.StartPlayable();
        var store = game.Screen<StoreView>();
        store.Display();
        // The two checks bracket the first change of picture: the hand still shows its first
        // sprite 0.52 seconds after Display and its second by 0.57.
        game.Host.RunFor(0.52f);
        Assert.Same(store.tutHand1, store.tutDiamondHandImage.Sprite);
        game.Host.RunFor(0.05f);
        Assert.Same(store.tutHand2, store.tutDiamondHandImage.Sprite);

        game.Press(store.freeDiamondButton);
        game.Screen<PopupView>().Hide();
        store.Hide();
        store.Display();
        // Two seconds is well past the first change of picture, so a hint restarted by the second
        // Display would be noticed. The IsInvoking check below also rules out a timer still
        // running behind a hidden hand.
        game.Host.RunFor(2f);

        Assert.False(store.tutDiamondHandImage.GameObject.ActiveSelf);
        Assert.False(store.IsInvoking("HandAnimation"));
    }

    /// <summary>
    /// The rows pin the threshold: the hint is gone at 0.05 and present at 0.1, so the limit lies
    /// between those two positions.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.1f, true)]
    [InlineData(0.8f, true)]
    public void The_scroll_down_hint_shows_while_the_view_is_not_near_the_bottom(float position, bool shown)
    {
        var game = GameHarness.StartPlayable();
        var store = game.Screen<StoreView>();
        store.Display();

        store.scrollRect.VerticalNormalizedPosition = position;

        Assert.Equal(shown, store.scrollDownImageView.Enabled);
    }

    [Fact]
    public void The_back_key_closes_the_store_a_tenth_of_a_second_later()
    {
        var game = GameHarness.StartPlayable();
        var store = game.Screen<StoreView>();
        store.Display();

        game.Host.PressBack();
        // At 0.05 seconds the store must still be open. The further 0.1 brings the total to 0.15,
        // past the tenth of a second in which it closes.
        game.Host.Step(0.05f);
        Assert.True(store.IsScreenActive());
        game.Host.RunFor(0.1f);

        Assert.False(store.IsScreenActive());
    }
}
