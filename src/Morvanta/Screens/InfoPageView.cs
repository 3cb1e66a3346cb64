using Morvanta.Effects;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.UI;
using UIScreenManager;

namespace Morvanta.Screens;

/// <summary>
/// A reading page of the settings (privacy, help): its text in a scroll view, opened at the top, a close cross, and
/// a button to the page's web version where one is configured.
/// </summary>
public abstract class InfoPageView : BaseScreen
{
    public Button closedButtonView = null!;
    public ScrollRect scrollRect = null!;

    /// <summary>The button to the web version, and what it opens; both null when no address is configured.</summary>
    public Button? webPageButton;
    public Action? openWebPage;

    public override void PrepareForInAnimation(UIManager.DataBundle? bundle)
    {
        EffectsUtil.WirePress(closedButtonView, this.Hide);
        if (webPageButton is not null && openWebPage is not null)
        {
            EffectsUtil.WirePress(webPageButton, openWebPage);
        }

        scrollRect.VerticalNormalizedPosition = 1f;
    }

    public override void PrepareForOutAnimation(UIManager.DataBundle? bundle)
    {
        closedButtonView.OnClick.RemoveAllListeners();
        webPageButton?.OnClick.RemoveAllListeners();
    }

    protected override void Update()
    {
        if (contextRoot.ActiveSelf && Input.BackPressed)
        {
            SoundController.PlaySound(SoundController.ButtonClick);
            EffectsUtil.ButtonClickEffect(closedButtonView.GameObject, this.Hide, EffectsUtil.ClickSeconds);
        }
    }
}
