using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Scenes;

namespace Morvanta.Effects.Touch;

/// <summary>Calls <see cref="onScreenTap"/> in every frame in which the primary pointer goes down, anywhere on the screen.</summary>
public sealed class ScreenTapDetection : Behaviour
{
    public Action? onScreenTap;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            onScreenTap?.Invoke();
        }
    }
}
