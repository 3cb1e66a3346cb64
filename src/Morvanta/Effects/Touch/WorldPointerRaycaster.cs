using System.Numerics;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Effects.Touch;

/// <summary>
/// Delivers the primary pointer to objects in the world: a press that lands on no UI graphic goes, through the main
/// camera, to the nearest enabled <see cref="WorldCollider"/> under the pointer; the release goes back to the object
/// pressed, and is also a click when the pointer is still over it. While the input switch is off nothing is delivered
/// and a press in progress is released.
/// </summary>
public sealed class WorldPointerRaycaster : Behaviour
{
    private readonly List<WorldCollider> colliders = [];
    private GameObject? pressed;
    private Camera? pressCamera;
    private Vector2 lastPosition;

    /// <summary>The nearest collider under <paramref name="canvasPoint"/> seen through <paramref name="camera"/>, or null.</summary>
    public WorldCollider? Raycast(Camera camera, Vector2 canvasPoint)
    {
        var ray = CameraRays.ScreenPointToRay(camera, canvasPoint);
        GameObject.FindObjectsOfType(colliders);
        WorldCollider? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var collider in colliders)
        {
            if (collider.Intersect(ray) is { } distance && distance < best)
            {
                best = distance;
                nearest = collider;
            }
        }

        return nearest;
    }

    protected override void Update()
    {
        var position = Input.PointerPosition;
        var delta = position - lastPosition;
        lastPosition = position;
        if (!EventSystem.InputEnabled)
        {
            Release(position, delta, click: false);
            return;
        }

        if (Input.GetMouseButtonDown(0) && !EventSystem.Current.IsPointerOverUI() && Camera.Main is { } camera)
        {
            pressed = Raycast(camera, position)?.GameObject;
            pressCamera = camera;
            Send<IWorldPointerDownHandler>(pressed, new WorldPointerEvent(position, delta, camera), static (h, e) => h.OnWorldPointerDown(e));
        }
        else if (Input.GetMouseButtonUp(0))
        {
            Release(position, delta, click: true);
        }
    }

    private void Release(Vector2 position, Vector2 delta, bool click)
    {
        if (pressed is not { } target || pressCamera is not { } camera)
        {
            pressed = null;
            return;
        }

        pressed = null;
        var eventData = new WorldPointerEvent(position, delta, camera);
        Send<IWorldPointerUpHandler>(target, eventData, static (h, e) => h.OnWorldPointerUp(e));
        if (click && !target.IsDestroyed && Raycast(camera, position)?.GameObject == target)
        {
            Send<IWorldPointerClickHandler>(target, eventData, static (h, e) => h.OnWorldPointerClick(e));
        }
    }

    private static void Send<T>(GameObject? target, WorldPointerEvent eventData, Action<T, WorldPointerEvent> call)
        where T : class
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        foreach (var component in target.Components.ToArray())
        {
            if (component is T handler && (component is not Behaviour b || b.IsActiveAndEnabled))
            {
                call(handler, eventData);
            }
        }
    }
}
