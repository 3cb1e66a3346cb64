/*
 * Gives a screen root an animation component without motion: the callback runs inside the call
 * itself, before it returns.
 */
using Morvanta.Engine.Scenes;

namespace UIScreenManager;

/// <summary>The screen animation that completes at once: prepare does nothing, run invokes the callback.</summary>
public class UScreenBaseAnimation : Behaviour, UIManager.UScreenAnimation
{
    public virtual void PrepareForInAnimation(UIManager.UScreen screen, UIManager.DataBundle? bundle)
    {
    }

    public virtual void PrepareForOutAnimation(UIManager.UScreen screen, UIManager.DataBundle? bundle)
    {
    }

    /// <summary>
    /// Overrides must still invoke the callback, because UIManager.Switch shows the next screen and
    /// unlocks input from it.
    /// </summary>
    public virtual void RunScreenInAnimation(UIManager.UScreen screen, UIManager.DataBundle? bundle, Action? callback) =>
        callback?.Invoke();

    public virtual void RunScreenOutAnimation(UIManager.UScreen screen, UIManager.DataBundle? bundle, Action? callback) =>
        callback?.Invoke();
}
