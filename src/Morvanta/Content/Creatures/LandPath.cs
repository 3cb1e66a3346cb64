using System.Numerics;

namespace Morvanta.Content.Creatures;

/// <summary>
/// Where the land creatures walk, in world space: the reptile's path runs right along the river bank and, for its
/// last points, up the trunk of the tree; the ape's path starts on a log by the tree and carries on to the right.
/// </summary>
public static class LandPath
{
    public const int ReptileGroundPoints = 42;
    public const int ReptileTrunkPoints = 8;
    public const int ApePoints = 40;

    /// <summary>The tree the reptile climbs: the foot of its trunk.</summary>
    public static readonly Vector3 TreeBase = new(25.6f, 0f, 0.55f);

    /// <summary>Where the ape waits for its first press, at the foot of the tree.</summary>
    public static readonly Vector3 ApeStart = new(25.68f, 0f, ApeDepth);

    /// <summary>
    /// How far in front of the reptile's path the ape walks: nearer the camera, so the ground under it shows low in the
    /// band and leaves room above its head.
    /// </summary>
    private const float ApeDepth = -0.7f;

    /// <summary>Height of the first point up the trunk, and the rise to each next one.</summary>
    private const float TrunkClimbStart = 0.3f;

    private const float TrunkClimbStep = 0.2f;

    /// <summary>How far in front of the trunk's axis the reptile climbs: past its bark, so the trunk never hides it.</summary>
    private const float TrunkClimbFront = 0.45f;

    public static IReadOnlyList<Vector3> Reptile()
    {
        var points = new List<Vector3>(ReptileGroundPoints + ReptileTrunkPoints);
        for (int i = 0; i < ReptileGroundPoints; i++)
        {
            float x = 0.55f + (i * 0.58f);
            points.Add(new Vector3(x, 0f, 0.15f * MathF.Sin(i * 0.7f)));
        }

        for (int i = 0; i < ReptileTrunkPoints; i++)
        {
            points.Add(TreeBase + new Vector3(-0.28f, TrunkClimbStart + (i * TrunkClimbStep), -TrunkClimbFront));
        }

        return points;
    }

    public static IReadOnlyList<Vector3> Ape()
    {
        var points = new List<Vector3>(ApePoints) { new(26.3f, 0.112f, ApeDepth) };
        for (int i = 1; i < ApePoints; i++)
        {
            points.Add(new Vector3(26.3f + (i * 0.45f), 0f, ApeDepth + (0.1f * MathF.Sin(i * 0.9f))));
        }

        return points;
    }
}
