using System.Numerics;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Scenes;

namespace Morvanta.Engine.UI;

/// <summary>
/// Delivers the primary pointer to the user interface: the top-most raycast target under the pointer receives
/// down, up and click (click only if released over the same clickable and no drag began); drags go to the nearest
/// drag handler once the pointer moved <see cref="DragThreshold"/> units; the wheel goes to the nearest scroll handler
/// under the pointer. While <see cref="Enabled"/> is false the user
/// interface ignores every touch (a press in progress is cancelled); <see cref="Input"/> still reports raw touches.
/// </summary>
public sealed class EventSystem
{
    private readonly GameLoop loop;
    private readonly UICollector collector = new();
    private readonly PointerEventData data = new();
    private GameObject? downTarget;
    private GameObject? clickTarget;
    private GameObject? dragTarget;
    private bool pressActive;
    private bool enabled = true;

    internal EventSystem(GameLoop loop) => this.loop = loop;

    /// <summary>The switch for all touches of the current loop.</summary>
    public static bool InputEnabled
    {
        get => GameLoop.Current.Events.Enabled;
        set => GameLoop.Current.Events.Enabled = value;
    }

    public static EventSystem Current => GameLoop.Current.Events;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (!value)
            {
                CancelPress();
            }
        }
    }

    public float DragThreshold { get; set; } = 10f;

    /// <summary>The top-most graphic that catches the pointer at a canvas point, or null.</summary>
    public GameObject? Raycast(Vector2 canvasPoint)
    {
        collector.Collect(loop.Drawables);
        var elements = collector.Elements;
        for (var i = elements.Count - 1; i >= 0; i--)
        {
            var e = elements[i];
            if (e.Graphic.RaycastTarget && e.BlocksRaycasts && e.Rect.Contains(canvasPoint) && (e.Clip is not { } clip || clip.Contains(canvasPoint)))
            {
                return e.Graphic.GameObject;
            }
        }

        return null;
    }

    /// <summary>True when the pointer is over a raycast target.</summary>
    public bool IsPointerOverUI() => Raycast(loop.Input.PointerPosition) is not null;

    internal void Process()
    {
        if (!enabled)
        {
            return;
        }

        var input = loop.Input;
        var position = input.PointerPosition;
        data.Delta = position - data.Position;
        data.Position = position;

        if (input.PointerDown)
        {
            Press(position);
        }
        else if (input.PointerHeld && pressActive)
        {
            Move(position);
        }

        if (input.PointerUp && pressActive)
        {
            Release(position);
        }

        if (input.ScrollDelta != 0f)
        {
            data.ScrollDelta = input.ScrollDelta;
            Send<IScrollHandler>(FindHandler<IScrollHandler>(Raycast(position)), static (h, d) => h.OnScroll(d));
        }
    }

    private void Press(Vector2 position)
    {
        var hit = Raycast(position);
        data.PressPosition = position;
        data.PressedObject = hit;
        data.CurrentObject = hit;
        data.Dragging = false;
        data.Delta = Vector2.Zero;
        pressActive = true;
        downTarget = FindHandler<IPointerDownHandler>(hit);
        clickTarget = FindHandler<IPointerClickHandler>(hit);
        dragTarget = FindHandler<IDragHandler>(hit);
        Send<IPointerDownHandler>(downTarget, static (h, d) => h.OnPointerDown(d));
    }

    private void Move(Vector2 position)
    {
        if (!data.Dragging && dragTarget is not null && Vector2.Distance(position, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            Send<IBeginDragHandler>(dragTarget, static (h, d) => h.OnBeginDrag(d));
            if (clickTarget != dragTarget)
            {
                Send<IPointerUpHandler>(downTarget, static (h, d) => h.OnPointerUp(d));
                downTarget = null;
                clickTarget = null;
            }
        }

        if (data.Dragging && data.Delta != Vector2.Zero)
        {
            Send<IDragHandler>(dragTarget, static (h, d) => h.OnDrag(d));
        }
    }

    private void Release(Vector2 position)
    {
        var hit = Raycast(position);
        data.CurrentObject = hit;
        Send<IPointerUpHandler>(downTarget, static (h, d) => h.OnPointerUp(d));
        if (clickTarget is not null && FindHandler<IPointerClickHandler>(hit) == clickTarget)
        {
            Send<IPointerClickHandler>(clickTarget, static (h, d) => h.OnPointerClick(d));
        }

        if (data.Dragging)
        {
            Send<IEndDragHandler>(dragTarget, static (h, d) => h.OnEndDrag(d));
        }

        ResetPress();
    }

    private void CancelPress()
    {
        if (!pressActive)
        {
            return;
        }

        Send<IPointerUpHandler>(downTarget, static (h, d) => h.OnPointerUp(d));
        if (data.Dragging)
        {
            Send<IEndDragHandler>(dragTarget, static (h, d) => h.OnEndDrag(d));
        }

        ResetPress();
    }

    private void ResetPress()
    {
        pressActive = false;
        downTarget = null;
        clickTarget = null;
        dragTarget = null;
        data.Dragging = false;
        data.PressedObject = null;
    }

    /// <summary>The first object from <paramref name="start"/> upwards with an enabled handler of type T.</summary>
    private static GameObject? FindHandler<T>(GameObject? start)
        where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.GameObject.ComponentList)
            {
                if (c is T && (c is not Behaviour b || b.IsActiveAndEnabled))
                {
                    return t.GameObject;
                }
            }
        }

        return null;
    }

    private void Send<T>(GameObject? target, Action<T, PointerEventData> call)
        where T : class
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && (components[i] is not Behaviour b || b.IsActiveAndEnabled))
            {
                try
                {
                    call(handler, data);
                }
                catch (Exception ex)
                {
                    loop.ReportScriptError(components[i], ex);
                }
            }
        }
    }
}
