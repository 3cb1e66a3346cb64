using Morvanta.Engine.Scenes;

namespace UIScreenManager;

/// <summary>
/// Base of every screen. Its visuals hang under <see cref="contextRoot"/>; the screen is shown exactly while
/// that object is active. Showing and hiding delegate the run phase to the root's animation component.
/// </summary>
public abstract class BaseScreen : Behaviour, UIManager.UScreen
{
    /// <summary>Root of the screen's visuals, set in the scene.</summary>
    public GameObject contextRoot = null!;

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
