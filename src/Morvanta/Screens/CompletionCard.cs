using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Screens;

/// <summary>
/// A completion card over the world. Its buttons take no input until the card has been on screen for
/// <see cref="SettleSeconds"/>, so a grow key held, repeated or pressed in the moment the card appears cannot dismiss
/// it unseen: only an input given after it appeared does. Every button under the card follows this rule. While it
/// shows, the keyboard keeps to the card, and its first button takes the focus once it answers, so Enter presses it.
/// </summary>
public sealed class CompletionCard : Behaviour, IKeyboardCover
{
    /// <summary>Seconds a card shows before its buttons answer.</summary>
    public const float SettleSeconds = 0.8f;

    private readonly List<Button> buttons = [];

    public bool IsShown => GameObject.ActiveSelf;

    /// <inheritdoc />
    public bool Covers => GameObject.ActiveInHierarchy;

    /// <inheritdoc />
    public GameObject CoverRoot => GameObject;

    /// <inheritdoc />
    public Button? DefaultFocus => GameObject.GetComponentInChildren<Button>();

    /// <summary>True once the card has shown long enough for its buttons to answer.</summary>
    public bool IsSettled => IsShown && !IsInvoking(nameof(Settle));

    public void Show()
    {
        GameObject.SetActive(true);
        SetButtonsInteractable(false);
        CancelInvoke(nameof(Settle));
        Invoke(Settle, SettleSeconds);
    }

    public void Hide()
    {
        CancelInvoke(nameof(Settle));
        GameObject.SetActive(false);
    }

    private void Settle() => SetButtonsInteractable(true);

    private void SetButtonsInteractable(bool interactable)
    {
        buttons.Clear();
        GameObject.GetComponentsInChildren(buttons);
        foreach (Button button in buttons)
        {
            button.Interactable = interactable;
        }
    }
}
