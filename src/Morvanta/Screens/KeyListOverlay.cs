using Morvanta.Controls;
using Morvanta.Effects;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Screens;

/// <summary>
/// The key list over every screen: the key list's key (F1 or ? by default) or the pad's Select shows it, and the same
/// key, the back key or its close button hide it. It takes the key that opened or closed it
/// (<see cref="Input.Claim"/>), so the screen under it does not also act on it; made before the screens, it hears
/// the keys first.
/// </summary>
public sealed class KeyListOverlay : Behaviour, IKeyboardCover
{
    public GameObject root = null!;
    public Button closeButton = null!;
    public ControlListView list = null!;
    public KeyCapture capture = null!;

    public bool IsOpen => root.ActiveSelf;

    public bool Covers => root.ActiveInHierarchy;

    public GameObject CoverRoot => root;

    public Button? DefaultFocus => closeButton;

    public void Open()
    {
        root.SetActive(true);
        EffectsUtil.WirePress(closeButton, Close);
        list.Refresh();
    }

    public void Close()
    {
        closeButton.OnClick.RemoveAllListeners();
        root.SetActive(false);
    }

    protected override void Update()
    {
        if (capture.Waiting is not null)
        {
            return;
        }

        if (IsOpen && (ControlInput.Pressed(ControlAction.KeyList) || Input.BackPressed))
        {
            Close();
            Input.Claim();
        }
        else if (!IsOpen && ControlInput.Pressed(ControlAction.KeyList))
        {
            Open();
            Input.Claim();
        }
    }
}
