using System.Numerics;

namespace Morvanta.Effects.Touch;

/// <summary>Where the pointer is and how far it moved since the last report, in screen (canvas) pixels.</summary>
public sealed class HoldData
{
    public Vector2 position;

    public Vector2 delta;
}
