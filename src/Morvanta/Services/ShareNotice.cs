using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Services;

/// <summary>A short message over the screen (for example after a text went to the clipboard) that hides itself.</summary>
public sealed class ShareNotice : Behaviour
{
    public const float VisibleSeconds = 1.6f;

    /// <summary>The panel that is shown and hidden; this component's own object stays active so its timer runs.</summary>
    public GameObject panel = null!;

    public Text messageText = null!;

    public bool IsShowing => panel.ActiveSelf;

    public void Show(string message) => Show(message, VisibleSeconds);

    /// <summary>Shows <paramref name="message"/> for <paramref name="seconds"/> (a longer text needs longer to read).</summary>
    public void Show(string message, float seconds)
    {
        messageText.Value = message;
        panel.SetActive(true);
        CancelInvoke(Hide);
        Invoke(Hide, seconds);
    }

    public void Hide() => panel.SetActive(false);
}
