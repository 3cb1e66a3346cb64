/*
 * Describes the ape stage as a prefab whose callback builds the hierarchy under a given root. The
 * ape object is moved by its Moveable, while the animation states pose the model node beneath it,
 * so travel and gestures do not overwrite each other. A separate way point object drives that
 * mover and shares the stage's camera. The animation controller on the root and the way point
 * controller refer to each other, which is why the wiring comes last.
 */
using System.Numerics;
using Morvanta.Creatures;
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;

namespace Morvanta.Content.Creatures;

/// <summary>The ape stage: an ape at the foot of the tree, carried by a mover along its own way points.</summary>
public static class ApeTemplate
{
    /// <summary>
    /// Size of the ape, its hops included: walking, it stands in the part of the free band below the finished chain's
    /// panel, and its jump off the log, arms raised, stays below the top of that band.
    /// </summary>
    public const float Scale = 0.52f;

    public static Prefab Create(StageContext context)
    {
        // Checked here, so a missing context fails at Create and not later inside the callback.
        ArgumentNullException.ThrowIfNull(context);
        return new Prefab("ApeController", root =>
        {
            var controller = root.AddComponent<ApeAnimation>();
            var creature = new GameObject("Ape", root.Transform);
            creature.Transform.Position = LandPath.ApeStart;
            creature.Transform.LocalScale = new Vector3(Scale);
            var mover = creature.AddComponent<Moveable>();
            mover._speedperSecond = ReptileTemplate.LandMoverSpeed;
            // The hips sit at 0.18 and the legs are 0.42 long, so the foot centres lie at -0.24 in
            // the model; the 0.28 lift brings them to 0.04 above the creature's origin.
            var model = CreatureParts.Node(creature.Transform, "Model", new Vector3(0f, 0.28f, 0f), Vector3.Zero);
            var fur = CreatureMaterials.Lit("ApeFur", new Color(0.36f, 0.24f, 0.16f));
            var skin = CreatureMaterials.Lit("ApeFace", new Color(0.78f, 0.6f, 0.48f));
            CreatureParts.Solid(model.Transform, "Torso", CreatureMeshes.ApeBody, fur);
            CreatureParts.Solid(model.Transform, "Muzzle", CreatureMeshes.ApeMuzzle, skin);
            CreatureParts.Solid(model.Transform, "Face", CreatureMeshes.ApeEyes, CreatureMaterials.Lit("ApeEyes", new Color(0.08f, 0.05f, 0.04f)));
            var arms = new List<Transform>();
            var legs = new List<Transform>();
            for (int i = 0; i < ApeModel.Joints.Length; i++)
            {
                // Relies on the order of ApeModel.Joints: 0 and 1 are shoulders, 2 and 3 are hips.
                bool arm = i < 2;
                var joint = CreatureParts.Node(model.Transform, (arm ? "Arm" : "Leg") + i, ApeModel.Joints[i], Vector3.Zero);
                CreatureParts.Solid(joint.Transform, "Mesh", arm ? CreatureMeshes.ApeArmMesh : CreatureMeshes.ApeLegMesh, fur);
                (arm ? arms : legs).Add(joint.Transform);
            }

            // Gait swings entries 0 and 3 against 1 and 2, so this order pairs the left arm with
            // the right leg.
            List<Transform> limbs = [arms[0], arms[1], legs[0], legs[1]];
            // The states record rest poses as they are created, so the joints must already be in
            // place. The jump height is scaled with the creature: 0.35 becomes 0.35 × 0.52 = 0.182
            // under the root.
            controller.apeAnimator = CreatureParts.Animator(creature,
                CreatureAnimations.Idle(ApeAnimation.IDLE_ANIMATION_NAME, model.Transform, arms, 3f),
                CreatureAnimations.Gait(ApeAnimation.WALK_ANIMATION_NAME, model.Transform, limbs, ApeAnimation.WALK_ANIMATION_TIME, 30f, 4f),
                CreatureAnimations.Jump(ApeAnimation.JUMP_ANIMATION_NAME, model.Transform, arms, legs, ApeAnimation.JUMP_ANIMATION_TIME, 0.35f));

            var path = new GameObject("WayPoints", root.Transform);
            var wayPoints = path.AddComponent<ApeWayPointController>();
            WayPointMarkers.Add(path.Transform, LandPath.Ape());
            wayPoints.target = mover;
            wayPoints.camera = context.CameraMover;
            wayPoints.startFieldOfView = context.CameraFieldOfView;
            wayPoints.apeAnimation = controller;

            controller.apeWayPointController = wayPoints;
            controller.cellControllerClickCounters = PressLists.Load(PressLists.Ape);
        });
    }
}
