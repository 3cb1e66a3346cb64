using System.Numerics;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;

namespace Morvanta.Effects.Ambient;

/// <summary>A steady spin about the object's own axes while its parent is active.</summary>
public sealed class ObjectRotation : Behaviour
{
    /// <summary>Degrees per second about each own axis.</summary>
    public Vector3 rotationVector;

    protected override void Update()
    {
        if (Transform.Parent is { GameObject.ActiveInHierarchy: false })
        {
            return;
        }

        Transform.Rotate(rotationVector * Time.DeltaTime);
    }
}
