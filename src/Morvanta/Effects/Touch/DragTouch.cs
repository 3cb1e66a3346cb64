using System.Numerics;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace Morvanta.Effects.Touch;

/// <summary>
/// What the two drag components share: the press camera, the touch flag and the interactable switch that gates presses
/// and drives the object's collider. Switching it off ends a drag in progress; switching it on clears the touch flag.
/// </summary>
public abstract class DragTouch : Behaviour, IWorldPointerDownHandler, IWorldPointerUpHandler
{
    /// <summary>The camera of the current press; null between presses.</summary>
    public Camera? cam;

    public Transform targetTranform = null!;

    public bool isTouchDown;

    public bool m_intractable = true;

    /// <summary>Kept for listeners (for example where to return the object to).</summary>
    public Vector3 previousPosition { get; set; }

    public bool Intractable
    {
        get => m_intractable;
        set
        {
            if (m_intractable == value)
            {
                return;
            }

            m_intractable = value;
            isTouchDown = false;
            if (!value)
            {
                cam = null;
            }

            if (Collider is { } collider)
            {
                collider.Enabled = value;
            }
        }
    }

    /// <summary>The collider the switch drives.</summary>
    protected abstract WorldCollider? Collider { get; }

    public void OnWorldPointerDown(WorldPointerEvent eventData)
    {
        if (m_intractable)
        {
            isTouchDown = true;
            cam = eventData.Camera;
            Pressed(eventData.Camera);
        }
    }

    public void OnWorldPointerUp(WorldPointerEvent eventData)
    {
        if (m_intractable)
        {
            isTouchDown = false;
            Released(eventData.Camera);
            cam = null;
        }
    }

    protected abstract void Pressed(Camera camera);

    protected abstract void Released(Camera camera);

    /// <summary>One frame of a hold, seen through <paramref name="camera"/>.</summary>
    protected abstract void Held(Camera camera);

    protected override void Awake() => targetTranform = Transform;

    protected override void Update()
    {
        if (cam is null)
        {
            isTouchDown = false;
        }
        else if (isTouchDown)
        {
            Held(cam);
        }
    }
}
