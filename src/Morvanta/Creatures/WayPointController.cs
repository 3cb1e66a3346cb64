using System.Numerics;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Tweening;

namespace Morvanta.Creatures;

/// <summary>
/// Walks the reptile along its way points (the transforms below this object), one per press, with the camera
/// following along X and its view widening by a degree each walk; once the points are used up, the reptile climbs.
/// </summary>
public sealed class WayPointController : WayPointWalker
{
    /// <summary>Camera X while the reptile climbs the tree at the end of its path.</summary>
    public const float ClimbCameraX = 25.82f;

    public ReptileAnimation? reptileAnimation;

    public override void SetDefault()
    {
        int reached = ReachedIndex;
        // Each walk so far widened the view by a degree.
        SetFieldOfView(startFieldOfView + reached + 1);
        if (reached < 0)
        {
            return;
        }

        Transform point = _wayPoints[reached];
        if (target is not null)
        {
            target.Transform.Position = point.Position;
            if (reached > 0)
            {
                // Facing the way it came, as it stood when it arrived.
                Vector3 from = _wayPoints[reached - 1].Position;
                target.Transform.LookAt(point.Position + (point.Position - from));
            }
        }

        WayPointPath.SetCameraX(camera, point.Position.X);
    }

    public override void MoveToNextWayPoint()
    {
        if (reptileAnimation is null)
        {
            return;
        }

        if (reptileAnimation.IsStageDone)
        {
            Log.Debug("Return from here 1");
            return;
        }

        reptileAnimation.SetReptile();
        if (_nextWaypointIndex >= _wayPoints.Count)
        {
            reptileAnimation.PlayClimb();
            WayPointPath.MoveCameraToX(camera, ClimbCameraX);
            _nextWaypointIndex++;
            return;
        }

        Transform point = _wayPoints[_nextWaypointIndex];
        reptileAnimation.PlayWalk();
        target?.MoveTo(point.Position, OnCompleteAnimation);
        WayPointPath.MoveCameraToX(camera, point.Position.X);
        target?.Transform.LookAt(point.Position);

        _nextWaypointIndex++;
        WidenCameraView();
    }

    public void OnCompleteAnimation() => reptileAnimation?.PlayIdle();

    private void WidenCameraView()
    {
        if (camera?.GetComponent<Camera>() is not { } view || target is null)
        {
            return;
        }

        float from = view.FieldOfView;
        Tweener.Value(view, from, from + 1f, target.Duration, v => view.FieldOfView = v)
            .OnComplete(() => view.FieldOfView = from + 1f);
    }
}
