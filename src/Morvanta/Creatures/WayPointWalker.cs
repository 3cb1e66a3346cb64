using System.Globalization;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace Morvanta.Creatures;

/// <summary>
/// What the reptile's and the ape's way-point controllers share: the creature that walks (<see cref="target"/>), the
/// camera that follows it along X, the way points (the transforms below this object) and the index of the next one.
/// </summary>
public abstract class WayPointWalker : Behaviour
{
    public Moveable? target;
    public Moveable? camera;

    /// <summary>The camera's field of view, in degrees, before the creature's first press.</summary>
    public float startFieldOfView;
    public List<Transform> _wayPoints = [];
    public int _nextWaypointIndex;

    /// <summary>Collects the way points and puts the creature where <paramref name="index"/> presses took it.</summary>
    public void Init(int index)
    {
        _nextWaypointIndex = index;
        Log.Debug("Index: " + index.ToString(CultureInfo.InvariantCulture));
        _wayPoints = WayPointPath.Collect(Transform);
        OnPathCollected();
        SetDefault();
    }

    /// <summary>Sets the seconds of one move at speed 1 of the creature and the camera from now on.</summary>
    public void SetMoveTime(float seconds)
    {
        if (target is not null)
        {
            target.MOVEABLE_ANIMATION_MOVE_TIME = seconds;
        }

        if (camera is not null)
        {
            camera.MOVEABLE_ANIMATION_MOVE_TIME = seconds;
        }
    }

    /// <summary>After a restart: the creature stands on the last way point it reached, the camera level with it.</summary>
    public abstract void SetDefault();

    public abstract void MoveToNextWayPoint();

    /// <summary>Runs once the way points are known, before the creature is placed.</summary>
    protected virtual void OnPathCollected()
    {
    }

    /// <summary>Sets the field of view of the camera on <see cref="camera"/>, whatever an earlier stage left it at.</summary>
    protected void SetFieldOfView(float degrees)
    {
        if (camera?.GetComponent<Camera>() is { } view)
        {
            view.FieldOfView = degrees;
        }
    }

    /// <summary>The index of the last way point reached, or -1 before the first press or without a path.</summary>
    protected int ReachedIndex =>
        _nextWaypointIndex <= 0 || _wayPoints.Count == 0 ? -1 : Math.Min(_nextWaypointIndex, _wayPoints.Count) - 1;
}
