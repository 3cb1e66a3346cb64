using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Screens;

/// <summary>
/// The gems-store and units-store panels on the popup root. No operation of the game opens them; a scene that
/// does gets working buttons and back key.
/// </summary>
public sealed partial class PopupView
{
    public Button? diamondStoreButton;
    public Button? unitsStoreButton;
    public Button? diamondStoreCloseButton;
    public Button? unitsStoreCloseButton;

    private void WireStorePanels()
    {
        Wire(diamondStoreButton, OnDiamondStoreClicked);
        Wire(unitsStoreButton, OnUnitsStoreClicked);
        Wire(diamondStoreCloseButton, OnDiamondStoreCloseClicked);
        Wire(unitsStoreCloseButton, OnUnitsStoreCloseClicked);
    }

    /// <summary>The back key on a store panel runs its close button (the units panel first).</summary>
    private void StorePanelsBack()
    {
        if (unitsPopup is { ActiveSelf: true } && unitsStoreCloseButton is not null)
        {
            OnUnitsStoreCloseClicked();
        }
        else if (diamondPopup is { ActiveSelf: true } && diamondStoreCloseButton is not null)
        {
            OnDiamondStoreCloseClicked();
        }
    }

    private void OnDiamondStoreClicked() => Press(diamondStoreButton!, HidePopup);

    private void OnUnitsStoreClicked() => Press(unitsStoreButton!, () => { });

    private void OnDiamondStoreCloseClicked() => Press(ParentOf(diamondStoreCloseButton!), ClearExitAndHide);

    private void OnUnitsStoreCloseClicked() => Press(ParentOf(unitsStoreCloseButton!), ClearExitAndHide);

    private static Component ParentOf(Button button) => button.Transform.Parent ?? button.Transform;
}
