using Morvanta.Effects;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Services;

namespace Morvanta.Screens;

/// <summary>
/// The link rows of the settings screen: privacy policy, help, support, share, rating and the progress reset.
/// Wired while the settings screen is shown (its root active), unwired when it hides; each press plays the click,
/// runs the 0.2 s press effect on the row and then acts.
/// </summary>
public sealed class SettingsLinksRows : Behaviour
{
    public const string ResetQuestion = "Reset all progress?\n\nEvery creature and cell\nwill be lost.";

    public StoreScript store = null!;
    public PopupView popup = null!;

    public Button privacyPolicyButton = null!;
    public Button helpButton = null!;
    public Button supportButton = null!;
    public Button shareButton = null!;
    public Button rateButton = null!;
    public Button resetProgressButton = null!;

    protected override void OnEnable()
    {
        EffectsUtil.WirePress(privacyPolicyButton, store.PrivacyPolicy);
        EffectsUtil.WirePress(helpButton, store.Help);
        EffectsUtil.WirePress(supportButton, store.Support);
        EffectsUtil.WirePress(shareButton, store.SocialSharing);
        EffectsUtil.WirePress(rateButton, () => popup.DisplayRatePopup("settings"));
        EffectsUtil.WirePress(resetProgressButton, () => popup.DisplayConfirmPopup(ResetQuestion, ResetProgress, destructive: true));
    }

    protected override void OnDisable()
    {
        foreach (var button in new[] { privacyPolicyButton, helpButton, supportButton, shareButton, rateButton, resetProgressButton })
        {
            button.OnClick.RemoveAllListeners();
        }
    }

    private void ResetProgress()
    {
        popup.ClearGameProgress();
        popup.LoadingScreen();
    }
}
