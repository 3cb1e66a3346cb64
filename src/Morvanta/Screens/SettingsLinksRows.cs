using Morvanta.Effects;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using UIScreenManager;

namespace Morvanta.Screens;

/// <summary>
/// The link rows of the settings screen: the privacy and help pages, support, share, rating and the progress reset.
/// Support, share and rating are there only when their addresses are configured (null otherwise). Wired while the
/// settings screen is shown (its root active), unwired when it hides; each press plays the click, runs the 0.2 s press
/// effect on the row and then acts.
/// </summary>
public sealed class SettingsLinksRows : Behaviour
{
    public const string ResetQuestion = "Reset all progress?\n\nEvery creature and cell\nwill be lost.";

    public StoreScript store = null!;
    public PopupView popup = null!;

    public PrivacyView privacyPage = null!;
    public HelpView helpPage = null!;

    public Button privacyPolicyButton = null!;
    public Button helpButton = null!;
    public Button? supportButton;
    public Button? shareButton;
    public Button? rateButton;
    public Button resetProgressButton = null!;

    protected override void OnEnable()
    {
        EffectsUtil.WirePress(privacyPolicyButton, privacyPage.Display);
        EffectsUtil.WirePress(helpButton, helpPage.Display);
        WireIfOffered(supportButton, store.Support);
        WireIfOffered(shareButton, store.SocialSharing);
        WireIfOffered(rateButton, () => popup.DisplayRatePopup("settings"));
        EffectsUtil.WirePress(resetProgressButton, () => popup.DisplayConfirmPopup(ResetQuestion, ResetProgress, destructive: true));
    }

    protected override void OnDisable()
    {
        foreach (var button in new[] { privacyPolicyButton, helpButton, supportButton, shareButton, rateButton, resetProgressButton })
        {
            button?.OnClick.RemoveAllListeners();
        }
    }

    private static void WireIfOffered(Button? button, Action action)
    {
        if (button is not null)
        {
            EffectsUtil.WirePress(button, action);
        }
    }

    private void ResetProgress()
    {
        popup.ClearGameProgress();
        popup.LoadingScreen();
    }
}
