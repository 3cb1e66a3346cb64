using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Screens;

/// <summary>
/// Desktop keys for the HUD (Space grow, C cell tap, S store, T time travel). A key acts exactly like a tap on the
/// button's centre: it does nothing while touches are switched off, while something covers the button (an open panel,
/// a completion card, the grow blocker during a grow) or while the button is not interactable. Space is the grow key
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

        PressIfDown(Key.Space, view.growButton);
        PressIfDown(Key.C, view.cellGenerationButton);
        PressIfDown(Key.S, view.storeButton);
        PressIfDown(Key.T, view.timeTravelButton);
    }

    private static void PressIfDown(Key key, Button? button)
    {
        if (button != null && Input.GetKeyDown(key) && ButtonReach.IsTappable(button))
        {
            button.OnClick.Invoke();
        }
    }
}
