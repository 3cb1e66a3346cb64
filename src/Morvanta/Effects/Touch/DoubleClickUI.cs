using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;
using Morvanta.Engine.UI;

namespace Morvanta.Effects.Touch;

/// <summary>
/// Turns two clicks 0.1–0.2 s apart into a double tap. A click sooner than 0.1 s after the pending one is ignored;
/// one later than 0.2 s becomes the new pending click.
/// </summary>
public sealed class DoubleClickUI : Behaviour, IPointerClickHandler
{
    public const float TIME_GAP_MIN = 0.1f;
    public const float TIME_GAP_MAX = 0.2f;
    public const int REQUIRED_TAP = 2;

    /// <summary>Fired with this component; its camera is the main camera (the UI canvas draws over the screen and has none).</summary>
    public TouchEvent<DoubleClickUI> onDoubleTap = new();

    /// <summary>1 while a first click waits for its second, else 0.</summary>
    public int tapCount;

    /// <summary>When the pending click came, seconds since the program started.</summary>
    public float tapTime;

    public void OnPointerClick(PointerEventData eventData)
    {
        var now = Time.TimeSinceStart;
        if (tapCount == 0)
        {
            tapCount = 1;
            tapTime = now;
            return;
        }

        var gap = now - tapTime;
        if (gap > TIME_GAP_MAX)
        {
            tapTime = now;
        }
        else if (gap >= TIME_GAP_MIN && tapCount + 1 >= REQUIRED_TAP)
        {
            ResetValues();
            onDoubleTap.camera = Camera.Main;
            onDoubleTap.Invoke(this);
        }
    }

    public void ResetValues()
    {
        tapCount = 0;
        tapTime = 0f;
    }

    protected override void OnEnable() => ResetValues();

    protected override void OnDisable() => ResetValues();

    protected override void OnApplicationPause(bool paused) => ResetValues();

    protected override void OnDestroy() => ResetValues();
}
