using Morvanta.Core;

namespace Morvanta.Screens;

public sealed partial class PopupView
{
    /// <summary>What the five-star Yes opens after the popup closes (the store's review page), set in the scene.</summary>
    public Action? onFiveStarYes;

    /// <summary>
    /// Asks a Yes/No question; Yes closes the popup and then runs <paramref name="onConfirmed"/>, No only closes it.
    /// The next show of the popup wires Yes back to its usual handler.
    /// </summary>
    public void DisplayConfirmPopup(string content, Action onConfirmed)
    {
        ArgumentNullException.ThrowIfNull(onConfirmed);
        DisplayPopup(Constants.APP_NAME, content, false);
        yesButton.OnClick.RemoveAllListeners();
        yesButton.OnClick.AddListener(() => Press(yesButton, () =>
        {
            HidePopup();
            onConfirmed();
        }));
    }
}
