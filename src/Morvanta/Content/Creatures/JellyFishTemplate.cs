/*
 * Assembles the egg-stage prefab as three nested nodes: a root holding the controller, a pivot,
 * and the creature with its two skinned meshes. The callback in Create builds the nodes first,
 * then hands the controller the animators, renderers and press list made from them.
 */
using System.Numerics;
using Morvanta.Creatures;
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;

namespace Morvanta.Content.Creatures;

/// <summary>The egg stage: an egg on a pulsing pivot that opens into a beating jelly fish.</summary>
public static class JellyFishTemplate
{
    /// <summary>
    /// Order matters: a name's index sets the strength of its beat in Create.
    /// </summary>
    private static readonly string[] GrowthStates =
        ["Animation_0_60", "Animation_61_120", "Animation_121_180", "Animaiton_181_240", "Animation_241_300", "Animation_301_360"];

    public static Prefab Create()
        => new("EggController", root =>
        {
            var controller = root.AddComponent<JellyFishAnimation>();
            var pivot = CreatureParts.Node(root.Transform, "EggPivot", Vector3.Zero, Vector3.Zero);
            var creature = CreatureParts.Node(pivot.Transform, "JellyFish", new Vector3(0f, 0.22f, 0f), new Vector3(-12f, 0f, 0f), 0.49f);
            var bell = CreatureParts.Skinned(creature.Transform, "Bell", CreatureMeshes.JellyFishBell,
                CreatureMaterials.Blend("JellyBell", new Color(0.95f, 0.9f, 0.75f), new Color(0.85f, 0.55f, 0.95f), 0.7f));
            var tentacles = CreatureParts.Skinned(creature.Transform, "Tentacles", CreatureMeshes.JellyFishTentacles,
                CreatureMaterials.Lit("JellyTentacles", new Color(0.95f, 0.6f, 0.85f)));

            // The pulse targets the pivot and the beats its child, so the two motions combine
            // without writing to the same transform.
            controller.eggPivot = CreatureParts.Animator(pivot, CreatureAnimations.Pulse("Egg_Scale_Anim", pivot.Transform, 2.5f, 0.04f));
            // Six growth states, 60 frames (2 s) each; the beat gets stronger as the jelly fish unfolds.
            controller.eggAnimator = CreatureParts.Animator(creature, GrowthStates
                .Select((name, i) => CreatureAnimations.BellBeat(name, creature.Transform, 2f - (i * 0.12f), 0.01f + (i * 0.025f)))
                .ToArray());
            // Both meshes are egg-shaped at weight 100 of blend shape 0 and grown at 0, so they
            // need equal weights to match.
            controller.jellyFishSkinMeshRenderer = [bell, tentacles];
            // A missing or damaged file yields an empty list here, so the prefab still builds.
            controller.cellControllerClickCounters = PressLists.Load(PressLists.Egg);
        });
}
