using System.Numerics;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Effects.Touch;

/// <summary>A UI control that reports press, hold (every frame, with the pointer's movement) and release.</summary>
public sealed class CustomTouchButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public UIEvent<HoldData> onTouchDown = new();
    public UIEvent<HoldData> onTouchUp = new();

    /// <summary>Fired every frame of a hold; null (the default) for a button that only reports press and release.</summary>
    public UIEvent<HoldData>? onTouchHold;

    public bool isHold;

    /// <summary>The position last reported.</summary>
    public Vector2 m_touchDownData;

    public HoldData holdData = new();

    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        isHold = true;
        m_touchDownData = eventData.Position;
        onTouchDown.Invoke(Report(eventData.Position, eventData.Delta));
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        isHold = false;
        onTouchUp.Invoke(Report(eventData.Position, eventData.Delta));
    }

    protected override void Update()
    {
        if (!isHold || onTouchHold is null)
        {
            return;
        }

        var position = Input.PointerPosition;
        onTouchHold.Invoke(Report(position, position - m_touchDownData));
        m_touchDownData = position;
    }

    protected override void OnEnable() => isHold = false;

    protected override void OnDisable() => isHold = false;

    protected override void OnApplicationPause(bool paused) => isHold = false;

    protected override void OnDestroy() => isHold = false;

    private HoldData Report(Vector2 position, Vector2 delta)
    {
        holdData.position = position;
        holdData.delta = delta;
        return holdData;
    }
}
