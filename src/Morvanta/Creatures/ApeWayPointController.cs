using System.Globalization;
using Morvanta.Engine;

namespace Morvanta.Creatures;

/// <summary>
/// Walks the ape along its way points (the transforms below this object): the first press is a jump down onto
/// the path, each later one a walk; a press with no way point left is not counted.
/// </summary>
public sealed class ApeWayPointController : Behaviour
{
    /// <summary>Camera X of a fresh ape stage, level with the tree it jumps from.</summary>
    public const float StartCameraX = 25.68f;

    /// <summary>How much higher than its perch the jump lands on the first way point's X.</summary>
    public const float JumpLift = 0.112f;

    public Moveable? target;
    public Moveable? camera;
    public ApeAnimation? apeAnimation;
    public List<Transform> _wayPoints = [];
    public int _nextWaypointIndex;

    public void Init(int index)
    {
        _nextWaypointIndex = index;
        Log.Error("Index: " + index.ToString(CultureInfo.InvariantCulture));
        _wayPoints = WayPointPath.Collect(Transform);
        WayPointPath.SetCameraX(camera, StartCameraX);
        SetDefault();
    }

    public void SetDefault()
    {
        if (_nextWaypointIndex <= 0 || _wayPoints.Count == 0)
        {
            return;
        }

        Transform point = _wayPoints[Math.Min(_nextWaypointIndex, _wayPoints.Count) - 1];
        WayPointPath.SetCameraX(camera, point.Position.X);
        if (target is not null)
        {
            target.Transform.Position = point.Position;
        }
    }

    public void MoveToNextWayPoint()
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
