/*
 * Furnishes the land world under one parent transform: three ground strips side by side in depth,
 * a scatter of rocks and bushes, a row of distant trees, then the climbing tree and the log.
 * Shapes come from SceneryModels and are attached through CreatureParts, while LandPath supplies
 * the positions of the tree and log, so these stay in step with the creatures' routes. One seeded
 * random sequence runs through both scatter loops, which makes the layout repeatable but dependent
 * on the order of the draws.
 */
using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace Morvanta.Content.Creatures;

/// <summary>
/// The land world's scenery: a long river bank for the reptile's and the ape's paths, a river behind it, rocks,
/// bushes, trees in the distance and the tree the reptile climbs.
/// </summary>
public static class LandScenery
{
    public static void Build(Transform land)
    {
        ArgumentNullException.ThrowIfNull(land);
        CreatureParts.Solid(land, "Bank", SceneryModels.Ground(new Vector2(-6f, -4f), new Vector2(52f, 2.2f)).ToMesh("Bank"),
            CreatureMaterials.Lit("Grass", new Color(0.42f, 0.6f, 0.28f)));
        var river = CreatureParts.Solid(land, "River", SceneryModels.Ground(new Vector2(-6f, 2.2f), new Vector2(52f, 5f)).ToMesh("River"),
            CreatureMaterials.Lit("River", new Color(0.3f, 0.55f, 0.7f)));
        // The strips share edges at Z 2.2 and Z 5, and this drop leaves the water just under both
        // banks.
        river.Transform.LocalPosition = new Vector3(0f, -0.03f, 0f);
        CreatureParts.Solid(land, "FarBank", SceneryModels.Ground(new Vector2(-6f, 5f), new Vector2(52f, 30f)).ToMesh("FarBank"),
            CreatureMaterials.Lit("FarGrass", new Color(0.5f, 0.62f, 0.32f)));

        // Each pass draws rock X, rock Z, rock scale and bush Z, and the far trees draw
        // afterwards, so adding or removing a draw shifts everything placed later.
        var random = new Random(53);
        var stone = CreatureMaterials.Lit("Stone", new Color(0.5f, 0.48f, 0.44f));
        var leaves = CreatureMaterials.Lit("Leaves", new Color(0.25f, 0.5f, 0.2f));
        var bark = CreatureMaterials.Lit("Bark", new Color(0.4f, 0.28f, 0.18f));
        for (int i = 0; i < 14; i++)
        {
            float x = -3f + (i * 3.6f) + ((float)random.NextDouble() * 1.5f);
            var rock = CreatureParts.Solid(land, "Stone" + i, SceneryModels.Rock(100 + i).ToMesh("Stone" + i), stone);
            // Z runs from 1.2 to just under 2, which is still on the bank and behind the ground
            // paths near Z 0.
            rock.Transform.LocalPosition = new Vector3(x, 0f, 1.2f + ((float)random.NextDouble() * 0.8f));
            rock.Transform.LocalScale = new Vector3(0.15f + ((float)random.NextDouble() * 0.2f));

            var bush = CreatureParts.Solid(land, "Bush" + i, SceneryModels.Canopy(200 + i, 0.6f).ToMesh("Bush" + i), leaves);
            bush.Transform.LocalPosition = new Vector3(x + 1.7f, 0.1f, 1.6f + ((float)random.NextDouble()));
        }

        Mesh farTrunk = SceneryModels.TreeTrunk(2.4f, 0.14f).ToMesh("FarTrunk");
        for (int i = 0; i < 10; i++)
        {
            var at = new Vector3(-4f + (i * 5.3f), 0f, 7f + ((float)random.NextDouble() * 6f));
            CreatureParts.Solid(land, "FarTrunk" + i, farTrunk, bark).Transform.LocalPosition = at;
            CreatureParts.Solid(land, "FarCanopy" + i, SceneryModels.Canopy(300 + i, 1.6f).ToMesh("FarCanopy" + i), leaves).Transform.LocalPosition = at + new Vector3(0f, 2.5f, 0f);
        }

        BuildClimbingTree(land, bark, leaves);
        var log = CreatureParts.Solid(land, "Log", SceneryModels.Log().ToMesh("Log"), bark);
        // The first ape point is at height 0.112, so the log's axis lands at 0.052 and its 0.06
        // radius brings the top back to exactly 0.112, under the ape.
        log.Transform.LocalPosition = LandPath.Ape()[0] - new Vector3(0f, 0.06f, 0f);
    }

    /// <summary>
    /// The reptile's last path point is 2.59 above the foot, below the lowest reach of the canopy
    /// at 3.8 - 1.1 = 2.7; check both when changing either height.
    /// </summary>
    private static void BuildClimbingTree(Transform land, Material bark, Material leaves)
    {
        var tree = CreatureParts.Node(land, "ClimbingTree", LandPath.TreeBase, Vector3.Zero);
        CreatureParts.Solid(tree.Transform, "Trunk", SceneryModels.TreeTrunk(3.6f, 0.26f).ToMesh("ClimbingTrunk"), bark);
        CreatureParts.Solid(tree.Transform, "Canopy", SceneryModels.Canopy(400, 2.2f).ToMesh("ClimbingCanopy"), leaves)
            .Transform.LocalPosition = new Vector3(0.2f, 3.8f, 0f);
    }
}
