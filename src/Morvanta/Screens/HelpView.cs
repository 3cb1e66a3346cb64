using Morvanta.Content.Pages;
using Morvanta.Engine.UI;
using UIScreenManager;

namespace Morvanta.Screens;

/// <summary>The help page; its keys section is written afresh each time it opens, as the keys are bound then.</summary>
public sealed class HelpView : InfoPageView
{
    public Text keysText = null!;

    public override void PrepareForInAnimation(UIManager.DataBundle? bundle)
    {
        base.PrepareForInAnimation(bundle);
        keysText.Value = HelpPage.KeysText();
    }
}
