using Morvanta.Effects;
using Morvanta.Engine;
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
        Wire(privacyPolicyButton, store.PrivacyPolicy);
        Wire(helpButton, store.Help);
        Wire(supportButton, store.Support);
        Wire(shareButton, store.SocialSharing);
        Wire(rateButton, () => popup.DisplayRatePopup("settings"));
        Wire(resetProgressButton, () => popup.DisplayConfirmPopup(ResetQuestion, ResetProgress));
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

    private static void Wire(Button button, Action action)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            SoundController.PlaySound(SoundController.ButtonClick);
            EffectsUtil.ButtonClickEffect(button.GameObject, action, EffectsUtil.ClickSeconds);
        });
    }
}
