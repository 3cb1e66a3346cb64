/*
 * Tests the popup by itself on a headless host, without starting the rest of the game. The
 * constructor builds the sound, a canvas and the popup, and the tests then show a message or
 * question, answer it by click or key, and advance time to see the result. Answers take effect
 * only after a short press animation, so each test runs the host before checking that the popup
 * has closed. The exit flag on GameplayView and the sound controller are static and outlive a
 * test, which is why the constructor sets them up anew.
 */
using Morvanta.Content.GameScene;
using Morvanta.Core;
using Morvanta.Effects;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.PlayerInput;
using Morvanta.Screens;
using Morvanta.Tests.Effects;
using Morvanta.Tests.Layout;

namespace Morvanta.Tests.Screens;

public sealed class PopupScreenTests
{
    private readonly HeadlessHost host;
    private readonly PopupView popup;

    /// <summary>
    /// xUnit creates a new instance for each test, so this runs before each one. The host comes
    /// first because the other objects are built in it, and the closing step gives them a frame
    /// before a test begins. Clearing the static exit flag keeps an earlier test's question from
    /// affecting this one.
    /// </summary>
    public PopupScreenTests()
    {
        host = EffectsHost.New();
        EffectsBuilder.BuildSound();
        popup = PopupBuilder.Build(EffectsHost.Canvas().Transform);
        GameplayView.exitFromGame = false;
        host.Step();
    }

    /// <summary>
    /// The question is shown first on purpose: it turns on Yes and No, which the message must hide
    /// again. A listener count of one shows that OK carries just the handler of the current
    /// message.
    /// </summary>
    [Fact]
    public void A_single_button_message_shows_only_ok_even_after_a_yes_no_question()
    {
        popup.DisplayPopup(Constants.APP_NAME, Constants.EXIT_GAME, false);
        popup.DisplayPopup(Constants.APP_NAME, Constants.COMING_SOON, true);

        Assert.True(popup.IsScreenActive());
        Assert.True(popup.generalPopup.ActiveSelf);
        Assert.Equal(Constants.COMING_SOON, popup.detailText.Value);
        Assert.True(popup.okButton.GameObject.ActiveSelf);
        Assert.False(popup.yesButton.GameObject.ActiveSelf);
        Assert.False(popup.noButton.GameObject.ActiveSelf);
        Assert.False(popup.titleText.GameObject.ActiveSelf);
        Assert.False(popup.ratePopup.ActiveSelf);
        Assert.Equal(1, popup.okButton.OnClick.ListenerCount);
    }

    /// <summary>
    /// Each message with whether it needs a taller panel than the short one. The long ones contain
    /// line breaks, and the first also wraps a long path.
    /// </summary>
    public static TheoryData<string, bool> Messages => new()
    {
        { Constants.COMING_SOON, false },
        {
            "Save exported as save-20270104-192211.txt\nin " + PathLines.Wrap("/home/player/.local/share/morvanta/exports") +
            "\n\nIts text is also on the clipboard.",
            true
        },
        {
            "Replace this game with the save from the file save-20270104-192211.txt?\n\n" +
            "Now: 5 of 8 creatures, 155.07B cells, 320 gems\nImport: 3 of 8 creatures, 12.5M cells, 40 gems,\n" +
            "exported 2027-01-04 19:22\n\nThe current game is kept as a backup.",
            true
        },
    };

    /// <summary>
    /// A message reads at the panel's own text size however long it is: the panel grows for one its usual height
    /// cannot hold, and goes back to that height for the next short one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Messages))]
    public void A_message_is_drawn_at_the_panels_text_size_in_a_panel_as_tall_as_it_needs(string message, bool grows)
    {
        popup.DisplayConfirmPopup(message, () => { });
        float height = PanelHeight();
        Assert.Equal(popup.detailText.FontSize, FittedMessageSize());

        // The short message comes second, so the final comparison measures the long panel against
        // the height it returns to. If the panel stayed tall, both heights would be equal and the
        // rows marked true would fail.
        popup.DisplayPopup(Constants.APP_NAME, Constants.COMING_SOON, true);
        Assert.Equal(popup.detailText.FontSize, FittedMessageSize());
        Assert.Equal(grows, height > PanelHeight());
    }

    private float PanelHeight() => popup.generalPopup.RectTransform!.Size.Y;

    /// <summary>
    /// Steps a frame so that the draw list shows the current message, then reads the size at which
    /// the text was really drawn. Single throws if the text is drawn more than once or not at all.
    /// </summary>
    private float FittedMessageSize()
    {
        host.Step();
        return DrawnTexts.FittedFontSize(host.RecordDrawList().Items.Single(i => i.Text == popup.detailText));
    }

    /// <summary>
    /// Null means that the key leaves the question unanswered: the popup stays open, the app runs
    /// and the exit flag stays set. False means answered with No: the popup closes, the app runs
    /// and the flag is cleared. For Enter, quits is null, so the three checks expect true, false
    /// and true.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, false)]
    [InlineData(Key.N, false)]
    [InlineData(Key.Enter, null)]
    [InlineData(Key.Space, null)]
    public void Escape_and_n_answer_the_exit_question_no_and_no_key_of_its_own_answers_yes(Key key, bool? quits)
    {
        AskToExit();

        host.PressKey(key);
        host.RunFor(0.5f);

        Assert.Equal(quits is null, popup.IsScreenActive() && !host.Loop.HasQuit);
        Assert.Equal(quits == true, host.Loop.HasQuit);
        Assert.Equal(quits != false, GameplayView.exitFromGame);
    }

    /// <summary>
    /// The click sound plays at once, but the popup is still open after 0.1 seconds and closed
    /// after 0.25 in all. By then OK is hidden and has lost its listener, so nothing is carried
    /// over to the next message.
    /// </summary>
    [Fact]
    public void The_back_key_closes_an_ok_message_after_the_press_effect()
    {
        popup.DisplayPopup(Constants.APP_NAME, Constants.COMING_SOON, true);
        host.Step();
        var clicks = SoundController.ButtonClick!.PlayCount;

        host.PressBack();
        Assert.Equal(clicks + 1, SoundController.ButtonClick.PlayCount);
        host.RunFor(0.1f);
        Assert.True(popup.IsScreenActive());
        host.RunFor(0.15f);

        Assert.False(popup.IsScreenActive());
        Assert.False(popup.okButton.GameObject.ActiveSelf);
        Assert.False(popup.generalPopup.ActiveSelf);
        Assert.Equal(0, popup.okButton.OnClick.ListenerCount);
    }

    /// <summary>
    /// Confirms the one path that may quit, giving the press 0.3 seconds to take effect.
    /// </summary>
    [Fact]
    public void Yes_on_the_exit_question_quits_the_app()
    {
        AskToExit();

        Assert.True(host.Click(popup.yesButton));
        host.RunFor(0.3f);

        Assert.True(host.Loop.HasQuit);
    }

    /// <summary>
    /// Guards against an exit request that lingers: No has to clear the static flag, and a later OK
    /// must only close its own message.
    /// </summary>
    [Fact]
    public void No_then_an_ok_message_never_quits()
    {
        AskToExit();
        Assert.True(host.Click(popup.noButton));
        host.RunFor(0.3f);
        Assert.False(GameplayView.exitFromGame);
        Assert.False(popup.IsScreenActive());

        popup.DisplayPopup(Constants.APP_NAME, Constants.COMING_SOON, true);
        host.Step();
        Assert.True(host.Click(popup.okButton));
        host.RunFor(0.3f);

        Assert.False(popup.IsScreenActive());
        Assert.False(host.Loop.HasQuit);
    }

    /// <summary>
    /// A Yes to the first question swaps the panel inside the same popup, which stays active
    /// throughout. The five star panel is closed with the back key here.
    /// </summary>
    [Fact]
    public void Rating_yes_leads_to_five_stars_and_either_answer_there_closes()
    {
        popup.DisplayRatePopup("settings");
        host.Step();
        Assert.Equal("Do you like\nMorvanta?", popup.rateTextView.Value);
        Assert.True(popup.ratePopup.ActiveSelf);
        Assert.False(popup.generalPopup.ActiveSelf);

        Assert.True(host.Click(popup.rateYesButton));
        host.RunFor(0.3f);
        Assert.True(popup.IsScreenActive());
        Assert.True(popup.fiveStarPopup.ActiveSelf);
        Assert.False(popup.ratePopup.ActiveSelf);

        host.PressBack();
        host.RunFor(0.3f);
        Assert.False(popup.IsScreenActive());
    }

    [Fact]
    public void The_back_key_on_the_rating_question_answers_no()
    {
        // The flag is set beforehand so that finding it cleared proves the back key ran the No
        // answer and did not merely hide the popup.
        GameplayView.exitFromGame = true;
        popup.DisplayRatePopup(string.Empty);
        host.Step();

        host.PressBack();
        host.RunFor(0.3f);

        Assert.False(popup.IsScreenActive());
        Assert.False(GameplayView.exitFromGame);
    }

    /// <summary>
    /// The second click lands 0.1 seconds after the first, while the popup is still closing. It is
    /// still open at 0.2 seconds and has to be gone by 0.35.
    /// </summary>
    [Fact]
    public void A_second_press_on_ok_within_the_pop_hides_once()
    {
        popup.DisplayPopup(Constants.APP_NAME, Constants.COMING_SOON, true);
        host.Step();

        Assert.True(host.Click(popup.okButton));
        host.RunFor(0.1f);
        Assert.True(host.Click(popup.okButton));
        host.RunFor(0.1f);
        Assert.True(popup.IsScreenActive());
        host.RunFor(0.15f);
        Assert.False(popup.IsScreenActive());
    }

    [Fact]
    public void With_sound_off_a_press_is_silent_but_still_acts()
    {
        // True means muted here, as the check of Mute below shows. The press must still close the
        // popup, so closing may not depend on the sound being heard.
        SoundController.SFXSound(true);
        popup.DisplayPopup(Constants.APP_NAME, Constants.COMING_SOON, true);
        host.Step();

        Assert.True(host.Click(popup.okButton));
        host.RunFor(0.3f);

        Assert.True(SoundController.ButtonClick!.Mute);
        Assert.False(popup.IsScreenActive());
    }

    /// <summary>
    /// Shows the exit question directly, so the flag that marks a pending exit is set here by hand.
    /// The last argument, false, asks for Yes and No instead of a single OK.
    /// </summary>
    private void AskToExit()
    {
        popup.DisplayPopup(Constants.APP_NAME, Constants.EXIT_GAME, false);
        GameplayView.exitFromGame = true;
        host.Step();
    }
}
