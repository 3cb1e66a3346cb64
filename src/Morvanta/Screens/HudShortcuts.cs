using Morvanta.Controls;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Screens;

/// <summary>
/// Shortcuts of the HUD (grow, cell tap, store, time travel, settings; their keys and pad buttons are those of
/// <see cref="ControlTable"/>, Space, C, S, T and O by default). A shortcut acts exactly like a tap on the
/// button's centre: it does nothing while touches are switched off, while something covers the button (an open panel,
/// a completion card, the grow blocker during a grow) or while the button is not interactable. The grow key is that
/// only: a player growing with it cannot dismiss a completion card unseen (Enter presses the card's focused button).
/// </summary>
public sealed class HudShortcuts : Behaviour
{
    public GameplayView? gameplayView;

    /// <inheritdoc />
    protected override void Update()
    {
        GameplayView? view = gameplayView;
        if (view?.contextRoot is not { ActiveInHierarchy: true })
        {
            return;
        }

        PressIfAsked(ControlAction.Grow, view.growButton);
        PressIfAsked(ControlAction.CellTap, view.cellGenerationButton);
        PressIfAsked(ControlAction.Store, view.storeButton);
        PressIfAsked(ControlAction.TimeTravel, view.timeTravelButton);
        PressIfAsked(ControlAction.Settings, view.settingButton);
    }

    private static void PressIfAsked(ControlAction action, Button? button)
    {
        if (button != null && ControlInput.Pressed(action) && ButtonReach.IsTappable(button))
        {
            button.OnClick.Invoke();
        }
    }
}
