using System.Numerics;
using Morvanta.Creatures;
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;

namespace Morvanta.Content.Creatures;

/// <summary>The fish stages: the jawless fish, the small fish that puffs into a fugu, the catfish and the fighter fish.</summary>
public static class FishTemplates
{
    private static readonly string[] FuguStates =
    [
        "Small_Fugu_Animation_1_60", "Small_Fugu_Animation_61_120", "Small_Fugu_Animation_121_180",
        "Small_Fugu_Animation_181_240", "Small_Fugu_Animation_241_300",
    ];

    /// <summary>
    /// The jawless fish's model inside its turning object: turned and tipped so that no pose of the turn (from the
    /// first, which faces away, to the last) shows it end-on as a blob; it ends in a three-quarter view.
    /// </summary>
    private static readonly Vector3 SnakeModelAngles = new(0f, 45f, 20f);

    public static Prefab Snake()
        => new("SnakeController", root =>
        {
            var controller = root.AddComponent<SnakeAnimation>();
            var rotation = CreatureParts.Node(root.Transform, "Rotation", Vector3.Zero, new Vector3(-90f, -90f, 0f));
            var model = CreatureParts.Node(rotation.Transform, "Model", Vector3.Zero, SnakeModelAngles, 1.2f);
            var body = CreatureParts.Skinned(model.Transform, "Body", CreatureMeshes.AgnathaFish,
                CreatureMaterials.Lit("Agnatha", new Color(0.5f, 0.44f, 0.3f)));
            CreatureParts.Animator(model, CreatureAnimations.Swim("Swim", model.Transform, 1.6f, 10f, 0.03f));
            body.SetBlendShapeWeight(0, 100f);
            controller.snakeSkinMeshRenderer = body;
            controller.snakeRotationObject = rotation;
            controller.cellControllerClickCounters = PressLists.Load(PressLists.Snake);
        });

    public static Prefab SmallFish()
        => new("SmallFishController", root =>
        {
            var controller = root.AddComponent<Small_to_FuguFishAnimation>();
            var model = CreatureParts.Node(root.Transform, "Model", new Vector3(0.13f, 0f, 0f), new Vector3(0f, -20f, 0f), 1.38f);
            var body = CreatureParts.Skinned(model.Transform, "Body", CreatureMeshes.SmallToFugu,
                CreatureMaterials.Lit("Fugu", new Color(0.9f, 0.78f, 0.4f)));
            controller.small_to_fugu_FishAnimator = CreatureParts.Animator(model, FuguStates
                .Select((name, i) => CreatureAnimations.Swim(name, model.Transform, 1.2f + (i * 0.3f), 14f - (i * 2f), 0.02f + (i * 0.01f)))
                .ToArray());
            controller.smallFishSkinMeshRenderer = [body];
            controller.cellControllerClickCounters = PressLists.Load(PressLists.SmallFish);
        });

    public static Prefab CatFish()
        => new("CatFishController", root =>
        {
            var controller = root.AddComponent<Cat_to_FighterFishAnimation>();
            // Sized and set a little right so the fighter fish it becomes keeps its veils on screen.
            var model = CreatureParts.Node(root.Transform, "Model", new Vector3(0.014f, 0f, 0f), new Vector3(0f, -15f, 0f), 0.117f);
            var intermediate = new Color(0.55f, 0.25f, 0.55f);
            controller.catFishMaterial_2 = CreatureMaterials.Blend("CatFish", new Color(0.42f, 0.33f, 0.16f), intermediate);
            controller.catFishMaterial_1 = CreatureMaterials.Blend("FighterFish", intermediate, new Color(0.88f, 0.1f, 0.28f));
            var body = CreatureParts.Skinned(model.Transform, "Body", CreatureMeshes.CatToFighter, controller.catFishMaterial_2);
            CreatureParts.Animator(model, CreatureAnimations.Swim("Swim", model.Transform, 1.8f, 8f, 0.005f));
            body.SetBlendShapeWeight(1, 100f);
            controller.catFishSkinMeshRenderer = body;
            controller.cellControllerClickCounters = PressLists.Load(PressLists.CatFish);
        });

    public static Prefab FighterFish()
        => new("FighterFishController", root =>
        {
            var controller = root.AddComponent<FighterFish_to_ReptileAnimation>();
            // Under the stage's scale of 7 (falling to 5): about the size the catfish stage leaves it (0.15 x 8), set
            // a little right so the long veils of the tail stay clear of the screen's left edge and the side buttons.
            var model = CreatureParts.Node(root.Transform, "Model", new Vector3(0.03f, 0f, 0f), new Vector3(0f, -15f, 0f), 0.16f);
            controller.fighterFishMaterial = CreatureMaterials.Blend("FighterToReptile", new Color(0.88f, 0.1f, 0.28f), new Color(0.36f, 0.45f, 0.24f));
            var body = CreatureParts.Skinned(model.Transform, "Body", CreatureMeshes.FighterToReptile, controller.fighterFishMaterial);
            CreatureParts.Animator(model, CreatureAnimations.Swim("Swim", model.Transform, 1.8f, 8f, 0.005f));
            controller.fighterFishSkinMeshRenderer = body;
            controller.cellControllerClickCounters = PressLists.Load(PressLists.FighterFish);
        });
}
