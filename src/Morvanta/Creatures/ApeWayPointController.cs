using Morvanta.Engine.Logging;
using Morvanta.Engine.Scenes;

namespace Morvanta.Creatures;

/// <summary>
/// Walks the ape along its way points (the transforms below this object): the first press is a jump down onto
/// the path, each later one a walk; a press with no way point left is not counted.
/// </summary>
public sealed class ApeWayPointController : WayPointWalker
{
    /// <summary>Camera X of a fresh ape stage, level with the tree it jumps from.</summary>
    public const float StartCameraX = 25.68f;

    /// <summary>How much higher than its perch the jump lands on the first way point's X.</summary>
    public const float JumpLift = 0.112f;

    public ApeAnimation? apeAnimation;

    public override void SetDefault()
    {
        int reached = ReachedIndex;
        if (reached < 0)
        {
            return;
        }

        Transform point = _wayPoints[reached];
        WayPointPath.SetCameraX(camera, point.Position.X);
        if (target is not null)
        {
            target.Transform.Position = point.Position;
        }
    }

    /// <summary>
    /// A fresh ape stage starts with the camera level with the tree it jumps from, its view as narrow as before the
    /// reptile's walk widened it.
    /// </summary>
    protected override void OnPathCollected()
    {
        WayPointPath.SetCameraX(camera, StartCameraX);
        SetFieldOfView(startFieldOfView);
    }

    public override void MoveToNextWayPoint()
    {
        if (apeAnimation is null)
        {
            return;
        }

        if (apeAnimation.IsStageDone)
        {
            Log.Debug("Return from here 1");
            return;
        }

        if (_nextWaypointIndex >= _wayPoints.Count)
        {
            Log.Debug("Return from here");
            return;
        }

        apeAnimation.SetApe();
        Transform point = _wayPoints[_nextWaypointIndex];
        if (_nextWaypointIndex == 0)
        {
            if (target is not null)
            {
                var at = target.Transform.Position;
                target.MoveTo(at with { X = point.Position.X, Y = at.Y + JumpLift }, OnCompleteAnimation);
            }

            apeAnimation.PlayJump();
        }
        else
        {
            apeAnimation.PlayWalk();
            target?.MoveTo(point.Position, OnCompleteAnimation);
        }

        WayPointPath.MoveCameraToX(camera, point.Position.X);
        _nextWaypointIndex++;
    }

    public void OnCompleteAnimation() => apeAnimation?.PlayIdle();
}
