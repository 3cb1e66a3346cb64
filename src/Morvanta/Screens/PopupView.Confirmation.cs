namespace Morvanta.Screens;

public sealed partial class PopupView
{
    /// <summary>What the five-star Yes opens after the popup closes (the store's review page), set in the scene.</summary>
    public Action? onFiveStarYes;

    /// <summary>
    /// Asks a Yes/No question; Yes closes the popup and then runs <paramref name="onConfirmed"/>, No only closes it.
    /// The next show of the popup wires Yes back to its usual handler. A <paramref name="destructive"/> Yes wears the
    /// plain look and No the main one.
    /// </summary>
    public void DisplayConfirmPopup(string content, Action onConfirmed, bool destructive = false)
    {
        ArgumentNullException.ThrowIfNull(onConfirmed);
        Show(content, isSingleButton: false, aboutGems: false, destructive);
        yesButton.OnClick.RemoveAllListeners();
        yesButton.OnClick.AddListener(() => Press(yesButton, () =>
        {
            HidePopup();
            onConfirmed();
        }));
    }
}
