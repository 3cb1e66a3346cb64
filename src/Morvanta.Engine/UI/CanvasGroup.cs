using Morvanta.Engine.Scenes;

namespace Morvanta.Engine.UI;

/// <summary>Alpha and interaction settings for a subtree; nested groups multiply alpha and combine the flags.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, buttons below do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, graphics below are not hit by the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
