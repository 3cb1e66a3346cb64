/*
 * Lays out the sea floor, rocks, corals and seaweed under the sliding world root, using shapes
 * from SceneryModels. Floor and rocks hang directly on the root, while corals and seaweed hang on
 * a separate object that is returned, so the caller can hide or show them without touching the
 * rest. One seeded random sequence serves the three loops in turn, so changing a count or a draw
 * in one loop moves what the later ones place.
 */
using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace Morvanta.Content.Creatures;

/// <summary>
/// The water world's scenery: a sea floor strip, rocks and (under the coral object, hidden in the cell stage)
/// corals and seaweed, laid out along X so the world can slide left under the camera for 230 presses.
/// </summary>
public static class WaterScenery
{
    /// <summary>
    /// Height shared by the floor and everything standing on it; change it here to keep them
    /// together.
    /// </summary>
    private const float FloorY = -1.5f;

    /// <summary>Fills <paramref name="world"/> (the sliding world root) and returns the coral object.</summary>
    public static GameObject Build(Transform world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var sand = CreatureMaterials.Lit("SeaFloor", new Color(0.55f, 0.55f, 0.42f));
        var floor = CreatureParts.Solid(world, "SeaFloor", SceneryModels.Ground(new Vector2(-8f, -2f), new Vector2(24f, 9f)).ToMesh("SeaFloor"), sand);
        floor.Transform.LocalPosition = new Vector3(0f, FloorY, 0f);

        var random = new Random(31);
        var stone = CreatureMaterials.Lit("Rock", new Color(0.35f, 0.38f, 0.42f));
        for (int i = 0; i < 9; i++)
        {
            var rock = CreatureParts.Solid(world, "Rock" + i, SceneryModels.Rock(i).ToMesh("Rock" + i), stone);
            // The last rock stands at X 19.8, inside the floor strip that ends at 24; more rocks
            // or wider steps need a longer strip.
            rock.Transform.LocalPosition = new Vector3(-5f + (i * 3.1f), FloorY, 2.5f + ((float)random.NextDouble() * 4f));
            rock.Transform.LocalScale = new Vector3(0.3f + ((float)random.NextDouble() * 0.4f));
        }

        var corals = new GameObject("Corals", world);
        Color[] coralColors = [new(0.95f, 0.45f, 0.5f), new(0.98f, 0.65f, 0.3f), new(0.7f, 0.45f, 0.85f), new(0.4f, 0.8f, 0.75f)];
        Mesh brainCoral = SceneryModels.BrainCoral().ToMesh("BrainCoral");
        for (int i = 0; i < 16; i++)
        {
            float x = -4.5f + (i * 1.45f) + ((float)random.NextDouble() * 0.6f);
            float z = 1.2f + ((float)random.NextDouble() * 3.5f);
            var material = CreatureMaterials.Lit("Coral" + i, coralColors[i % coralColors.Length]);
            // Indices 2, 5, 8, 11 and 14 reuse the one brain coral mesh, and the others grow a
            // branch coral from their own index as seed. With four colours against a step of
            // three, the brain corals do not all share a colour.
            var mesh = i % 3 == 2 ? brainCoral : SceneryModels.BranchCoral(i).ToMesh("BranchCoral" + i);
            var coral = CreatureParts.Solid(corals.Transform, "Coral" + i, mesh, material);
            coral.Transform.LocalPosition = new Vector3(x, FloorY, z);
            coral.Transform.LocalScale = new Vector3(0.8f + ((float)random.NextDouble() * 0.7f));
        }

        var kelp = CreatureMaterials.Lit("Seaweed", new Color(0.25f, 0.6f, 0.3f));
        for (int i = 0; i < 10; i++)
        {
            var weed = CreatureParts.Solid(corals.Transform, "Seaweed" + i, SceneryModels.Seaweed(i).ToMesh("Seaweed" + i), kelp);
            weed.Transform.LocalPosition = new Vector3(-4f + (i * 2.3f), FloorY, 1.5f + ((float)random.NextDouble() * 3f));
            // The animator sits on each plant's own object, and i % 3 gives Swim 3, 4 or 5, so
            // neighbouring plants get different settings.
            CreatureParts.Animator(weed.GameObject, CreatureAnimations.Swim("Sway", weed.Transform, 3f + (i % 3), 6f, 0f));
        }

        return corals;
    }
}
