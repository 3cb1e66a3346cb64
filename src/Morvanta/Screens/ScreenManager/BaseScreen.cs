using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Screens;

namespace UIScreenManager;

/// <summary>
/// Base of every screen. Its visuals hang under <see cref="contextRoot"/>; the screen is shown exactly while
/// that object is active. Showing and hiding delegate the run phase to the root's animation component. A shown screen
/// covers the HUD for the keyboard unless it says otherwise.
/// </summary>
public abstract class BaseScreen : Behaviour, UIManager.UScreen, IKeyboardCover
{
    /// <summary>Root of the screen's visuals, set in the scene.</summary>
    public GameObject contextRoot = null!;

    /// <summary>False for a screen that leaves the HUD usable beside it while it shows.</summary>
    protected virtual bool CoversHud => true;

    /// <inheritdoc />
    public bool Covers => CoversHud && contextRoot.ActiveInHierarchy;

    /// <inheritdoc />
    public GameObject CoverRoot => contextRoot;

    /// <inheritdoc />
    public virtual Button? DefaultFocus => null;

    public virtual bool IsScreenActive() => contextRoot.ActiveSelf;

    public virtual void PrepareForInAnimation(UIManager.DataBundle? bundle)
    {
    }

    public virtual void PrepareForOutAnimation(UIManager.DataBundle? bundle)
    {
    }

    public virtual void RunScreenInAnimation(UIManager.DataBundle? bundle, Action? callback)
    {
        contextRoot.SetActive(true);
        Animation().RunScreenInAnimation(this, bundle, callback);
    }

    public virtual void RunScreenOutAnimation(UIManager.DataBundle? bundle, Action? callback)
    {
        contextRoot.SetActive(false);
        Animation().RunScreenOutAnimation(this, bundle, callback);
    }

    private UIManager.UScreenAnimation Animation() =>
        contextRoot.GetComponent<UIManager.UScreenAnimation>()
        ?? throw new InvalidOperationException($"Screen root '{contextRoot.Name}' has no screen animation component.");
}
