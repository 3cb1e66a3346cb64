using System.Numerics;
using Morvanta.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;

namespace Morvanta.Creatures;

/// <summary>
/// Carries its object in a straight line to a destination. A move lasts <see cref="MOVEABLE_ANIMATION_MOVE_TIME"/>
/// divided by <see cref="_speedperSecond"/>, whatever the distance; a new move replaces a running one.
/// </summary>
public sealed class Moveable : Behaviour
{
    public float _speedperSecond = 25f;
    public Vector3? _destination;
    public Vector3 _startPosition;
    public float _totalLerpDuration;
    public float _elapseLerpDuration;
    public Action? _onCompleteCallback;

    /// <summary>Seconds of one move at speed 1: the tuning value until the land stage moving this object sets its own.</summary>
    public float MOVEABLE_ANIMATION_MOVE_TIME { get; set; } = Constants.MOVEABLE_ANIMATION_MOVE_TIME;

    /// <summary>Seconds the running (or last) move takes.</summary>
    public float Duration => _totalLerpDuration;

    /// <summary>True while a move is under way.</summary>
    public bool IsMoving => _destination is not null && _elapseLerpDuration < _totalLerpDuration;

    public void MoveTo(Vector3 destination, Action? onComplete)
    {
        _totalLerpDuration = MOVEABLE_ANIMATION_MOVE_TIME / _speedperSecond;
        _startPosition = Transform.Position;
        _destination = destination;
        _elapseLerpDuration = 0f;
        _onCompleteCallback = onComplete;
    }

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>Advances the move by one frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Step(float deltaTime)
    {
        if (_destination is not { } destination)
        {
            return;
        }

        if (_elapseLerpDuration >= _totalLerpDuration && _totalLerpDuration > 0f)
        {
            return;
        }

        _elapseLerpDuration += deltaTime;
        float share = _totalLerpDuration > 0f ? MathF.Min(1f, _elapseLerpDuration / _totalLerpDuration) : 1f;
        Transform.Position = _startPosition + ((destination - _startPosition) * share);
        if (_elapseLerpDuration >= _totalLerpDuration)
        {
            Action? callback = _onCompleteCallback;
            _onCompleteCallback = null;
            callback?.Invoke();
        }
    }
}
