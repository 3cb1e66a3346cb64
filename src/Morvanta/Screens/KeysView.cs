using Morvanta.Controls;
using Morvanta.Effects;
using Morvanta.Engine.Core;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.UI;
using UIScreenManager;

namespace Morvanta.Screens;

/// <summary>
/// The settings' page of keys: every control with its keys and, while a gamepad is plugged in, its button. Pressing
/// the key of a shortcut waits for its new key (<see cref="KeyCapture"/>); a line under the list says what came of it,
/// and a button puts every key back on its default.
/// </summary>
public sealed class KeysView : BaseScreen
{
    public const string Hint = "Press a shortcut's key to change it.";
    public const string ResetDone = "Every shortcut is back on its default key.";

    public Button closedButtonView = null!;
    public Button resetButton = null!;
    public ControlListView list = null!;
    public Text messageText = null!;
    public KeyCapture capture = null!;

    /// <summary>The message line's colours: for what came of a key, and for a key refused.</summary>
    public Color messageColor;
    public Color refusedColor;

    public override void PrepareForInAnimation(UIManager.DataBundle? bundle)
    {
        EffectsUtil.WirePress(closedButtonView, this.Hide);
        EffectsUtil.WirePress(resetButton, ResetKeys);
        foreach (ControlListView.Row row in list.rows)
        {
            if (row.Rebind is { } button)
            {
                ControlAction action = row.Control.Action;
                button.OnClick.RemoveAllListeners();
                button.OnClick.AddListener(() => capture.Begin(action));
            }
        }

        list.waiting = () => capture.Waiting;
        capture.Tell(Hint);
        list.Refresh();
    }

    public override void PrepareForOutAnimation(UIManager.DataBundle? bundle)
    {
        capture.Cancel();
        closedButtonView.OnClick.RemoveAllListeners();
        resetButton.OnClick.RemoveAllListeners();
        foreach (ControlListView.Row row in list.rows)
        {
            row.Rebind?.OnClick.RemoveAllListeners();
        }
    }

    private void ResetKeys()
    {
        capture.Cancel();
        KeyBindings.Current.Reset();
        capture.Tell(ResetDone);
    }

    protected override void Update()
    {
        if (!contextRoot.ActiveSelf)
        {
            return;
        }

        messageText.Value = capture.Message;
        messageText.Color = capture.Refused ? refusedColor : messageColor;
        if (Input.BackPressed)
        {
            SoundController.PlaySound(SoundController.ButtonClick);
            EffectsUtil.ButtonClickEffect(closedButtonView.GameObject, this.Hide, EffectsUtil.ClickSeconds);
        }
    }
}
