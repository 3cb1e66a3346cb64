using System.Numerics;
using Morvanta.Creatures;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace Morvanta.Content.Creatures;

/// <summary>
/// The reptile stage: a crocodile-like creature carried by a mover, and its way points (the path along the bank
/// and up the tree) under a way-point controller that stays put while the creature walks.
/// </summary>
public static class ReptileTemplate
{
    /// <summary>Speed of the land movers: a 3.334 s move time gives walks of about 2.7 s.</summary>
    public const float LandMoverSpeed = 1.25f;

    /// <summary>
    /// Size of the model: at the start of the path, from tail to snout, it spans a little less than the band the HUD
    /// leaves free between the side buttons.
    /// </summary>
    private const float ModelScale = 0.64f;

    public static Prefab Create(StageContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new Prefab("ReptileController", root =>
        {
            var controller = root.AddComponent<ReptileAnimation>();
            var creature = new GameObject("Reptile", root.Transform);
            // Facing along the path (+X) until its first walk turns it toward a way point.
            creature.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
            var mover = creature.AddComponent<Moveable>();
            mover._speedperSecond = LandMoverSpeed;
            // The model is built facing +X; turned so it faces the creature's forward (+Z), which looks at each way point.
            var model = CreatureParts.Node(creature.Transform, "Model", new Vector3(0f, ReptileModel.StandHeight * ModelScale, 0f), new Vector3(0f, -90f, 0f), ModelScale);
            var skin = CreatureMaterials.Lit("ReptileSkin", new Color(0.36f, 0.45f, 0.24f));
            var renderers = new List<SkinnedMeshRenderer> { CreatureParts.Skinned(model.Transform, "Body", CreatureMeshes.Reptile, skin) };
            var legs = new List<Transform>();
            for (int i = 0; i < ReptileModel.Hips.Length; i++)
            {
                var hip = CreatureParts.Node(model.Transform, "Leg" + i, ReptileModel.Hips[i], Vector3.Zero);
                renderers.Add(CreatureParts.Skinned(hip.Transform, "Mesh", CreatureMeshes.ReptileLimbs[i], skin));
                legs.Add(hip.Transform);
            }

            controller.reptileAnimator = CreatureParts.Animator(creature,
                CreatureAnimations.Pulse(ReptileAnimation.BREATH_ANIMATION_NAME, model.Transform, 2.5f, 0.015f),
                CreatureAnimations.Gait(ReptileAnimation.WALK_ANIMATION_NAME, model.Transform, legs, 1f, 28f, 3f),
                CreatureAnimations.Climb(ReptileAnimation.TREE_CLIMB_ANIMATION_NAME, model.Transform, legs, 1.2f));

            var path = new GameObject("WayPoints", root.Transform);
            var wayPoints = path.AddComponent<WayPointController>();
            WayPointMarkers.Add(path.Transform, LandPath.Reptile());
            wayPoints.target = mover;
            wayPoints.camera = context.CameraMover;
            wayPoints.startFieldOfView = context.CameraFieldOfView;
            wayPoints.reptileAnimation = controller;

            controller.reptileMeshRenderer = renderers;
            controller.wayPointController = wayPoints;
            controller.cellControllerClickCounters = PressLists.Load(PressLists.Reptile);
        });
    }
}
