using Morvanta.Engine.UI;
using UIScreenManager;

namespace Morvanta.Screens;

/// <summary>The help page; its keys section is written afresh each time it opens, as the keys are bound then.</summary>
public sealed class HelpView : InfoPageView
{
    public Text keysText = null!;

    /// <summary>Writes the keys section as the keys are bound now; the page's builder hands it in.</summary>
    public Func<string> keysSection = () => string.Empty;

    public override void PrepareForInAnimation(UIManager.DataBundle? bundle)
    {
        base.PrepareForInAnimation(bundle);
        keysText.Value = keysSection();
    }
}
