using Morvanta.Effects.Touch;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Effects.Ambient;

/// <summary>
/// A tap on open water (not on the interface) lets a small puff of bubbles rise where the finger touched; each puff
/// removes itself once its last bubble is gone.
/// </summary>
public sealed class WaterTapBubbles : Behaviour
{
    /// <summary>How far in front of the camera the puff appears.</summary>
    public const float Depth = 3f;

    public Prefab bubblePuff = null!;

    public ScreenTapDetection tapDetection = null!;

    /// <summary>Whether the game runs with the world under water; the scene builder hands it in.</summary>
    public Func<bool> isWaterScene = () => false;

    protected override void OnEnable() => tapDetection.onScreenTap = Puff;

    protected override void OnDisable() => tapDetection.onScreenTap = null;

    private void Puff()
    {
        if (!EventSystem.InputEnabled
            || EventSystem.Current.IsPointerOverUI()
            || Camera.Main is not { } camera
            || !isWaterScene())
        {
            return;
        }

        GameObject.Instantiate(bubblePuff, CameraRays.ScreenToWorldPoint(camera, Input.PointerPosition, Depth));
    }
}
