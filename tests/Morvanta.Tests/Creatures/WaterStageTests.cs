/*
 * Plays the water creatures' stages press by press in a headless scene and checks their state
 * between presses. Each test builds a StageFixture, creates one stage from its template, calls
 * InitGame or Restore, then presses and lets simulated time run. Completed values jump at the
 * press itself, while mesh weights follow over time, so weights are read after Settle. The restart
 * tests make a second stage on the same fixture, whose preference store carries the progress over.
 */
using System.Numerics;
using Morvanta.Content.Creatures;
using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace Morvanta.Tests.Creatures;

public class WaterStageTests
{
    [Fact]
    public void Egg_opens_into_a_jelly_fish_through_its_growth_states()
    {
        var stage = new StageFixture();
        var egg = stage.Create<JellyFishAnimation>(JellyFishTemplate.Create());

        egg.InitGame();
        Assert.Equal(90f, egg.CompletedBlendShape);
        // The target is already 90 but the follower starts from 0, so the mesh weight reaches it
        // only while time runs.
        Assert.Equal(0f, egg.blendShapeWrappers![0].tempProgress);
        Assert.Equal("Animation_0_60", egg.eggAnimator!.CurrentStateName);
        Assert.Equal("Egg_Scale_Anim", egg.eggPivot!.CurrentStateName);
        stage.Settle();
        Assert.InRange(egg.jellyFishSkinMeshRenderer[0].GetBlendShapeWeight(0), 89.9f, 90f);

        // Each press takes 3 off the target: 90 - 10 * 3 = 60, and 0 after all 30 presses.
        Press(egg, 10);
        Assert.Equal(60f, egg.CompletedBlendShape);
        Assert.Equal("Animation_121_180", egg.eggAnimator.CurrentStateName);
        Press(egg, 8);
        Assert.Equal("Animaiton_181_240", egg.eggAnimator.CurrentStateName);

        Press(egg, 12);
        Assert.Equal(0f, egg.CompletedBlendShape);
        Assert.Equal("Animation_301_360", egg.eggAnimator.CurrentStateName);
        // IsInvoking sees only calls still waiting, so it is read before any time passes.
        Assert.True(egg.IsInvoking(nameof(JellyFishAnimation.CompleteJellyFishController)));
        Assert.True(egg.IsInvoking(nameof(JellyFishAnimation.Particle)));

        // A press past the total returns false and leaves this counter at 30, unlike the catfish,
        // which goes on counting.
        Assert.False(egg.Press());
        Assert.Equal(30, egg.JellyFishClickCounter);
    }

    [Fact]
    public void Egg_created_with_a_full_counter_completes_again_by_itself()
    {
        var stage = new StageFixture();
        // The counter has to be in the store before the stage is created, since Restore works from
        // saved progress and no press follows.
        stage.Store.SetInt(JellyFishAnimation.ClickCounterKey, 30);
        var egg = stage.Create<JellyFishAnimation>(JellyFishTemplate.Create());

        egg.Restore();

        Assert.True(egg.IsInvoking(nameof(JellyFishAnimation.CompleteJellyFishController)));
    }

    [Fact]
    public void Snake_sheds_the_larva_in_35_presses_then_grows_the_adult()
    {
        var stage = new StageFixture();
        var snake = stage.Create<SnakeAnimation>(FishTemplates.Snake());
        snake.InitGame();
        var renderer = snake.snakeSkinMeshRenderer!;
        Transform rotation = snake.snakeRotationObject!.Transform;

        // Each press takes 100 / 35 off weight 0 and moves the object 0.1 / 35 along Z, so press
        // 35 ends at weight 0 and Z 0.1.
        for (int i = 0; i < 35; i++)
        {
            snake.SnakeAnimationButton();
            stage.Settle(1.1f);
        }

        stage.Settle();
        Assert.InRange(renderer.GetBlendShapeWeight(0), -0.01f, 0.01f);
        Assert.Equal(0f, renderer.GetBlendShapeWeight(1));
        Assert.Equal(0.1f, rotation.LocalPosition.Z, 4);
        // Push and turn are noted after settling, because the exact comparisons below would fail
        // on a motion still under way.
        float z = rotation.LocalPosition.Z;
        Vector3 angles = rotation.LocalEulerAngles;

        // Press 36 opens the second phase: weight 1 gains 100 / 15, about 6.67, while push and
        // turn stay as the first phase left them.
        snake.SnakeAnimationButton();
        stage.Settle();
        Assert.Equal(100f / 15f, renderer.GetBlendShapeWeight(1), 3);
        Assert.Equal(z, rotation.LocalPosition.Z);
        Assert.Equal(angles, rotation.LocalEulerAngles);
    }

    [Fact]
    public void Snake_restart_restores_its_push_turn_and_weights_at_once()
    {
        var stage = new StageFixture();
        var first = stage.Create<SnakeAnimation>(FishTemplates.Snake());
        first.InitGame();
        for (int i = 0; i < 20; i++)
        {
            first.SnakeAnimationButton();
            stage.Settle(1.1f);
        }

        string storedAngles = stage.Store.GetString(SnakeAnimation.RotationKey, "");
        // The first snake goes before the second is created, so only the store links the two.
        GameObject.Destroy(first.GameObject);
        var again = stage.Create<SnakeAnimation>(FishTemplates.Snake());
        again.InitGame();

        // Twenty presses leave 100 - 57.14 = 42.86. No time has run since InitGame, so a weight
        // that only crept towards its target would fail here.
        Assert.Equal(100f - (20 * (100f / 35f)), again.snakeSkinMeshRenderer!.GetBlendShapeWeight(0), 3);
        Assert.Matches(@"^\(-?\d+\.\d, -?\d+\.\d, -?\d+\.\d\)$", storedAngles);
        // The stored text holds one decimal, so the angles are compared with the parsed text and
        // not with the first snake's unrounded ones. The pattern check above rules out a match
        // through the zero fallback.
        Assert.Equal(RotationText.Parse(storedAngles, Vector3.Zero), again.snakeRotationObject!.Transform.LocalEulerAngles);
        stage.Settle(0.2f);
        Assert.Equal(20 * 0.1f / 35f, again.snakeRotationObject.Transform.LocalPosition.Z, 4);
    }

    [Fact]
    public void Snake_with_a_damaged_rotation_text_starts_from_the_default_angles()
    {
        var stage = new StageFixture();
        // Two parts, one of them not a number: the readable 12 is dropped too and all three angles
        // take their defaults.
        stage.Store.SetString(SnakeAnimation.RotationKey, "(12, oops)");
        var snake = stage.Create<SnakeAnimation>(FishTemplates.Snake());

        snake.InitGame();

        Assert.Equal(new Vector3(-90f, -90f, 0f), snake.snakeRotationObject!.Transform.LocalEulerAngles);
    }

    [Fact]
    public void Small_fish_puffs_into_a_fugu()
    {
        var stage = new StageFixture();
        var fish = stage.Create<Small_to_FuguFishAnimation>(FishTemplates.SmallFish());
        fish.InitGame();
        Assert.Equal(0f, fish.CompletedBlendShape_SmallFish);

        // The fugu target climbs by 3 a press: 7 * 3 = 21, and 30 * 3 = 90 at the end.
        Press(fish, 7);
        Assert.Equal(21f, fish.CompletedBlendShape_SmallFish);
        Assert.Equal("Small_Fugu_Animation_61_120", fish.small_to_fugu_FishAnimator!.CurrentStateName);

        Press(fish, 23);
        Assert.Equal(90f, fish.CompletedBlendShape_SmallFish);
        Assert.Equal("Small_Fugu_Animation_241_300", fish.small_to_fugu_FishAnimator.CurrentStateName);
        // Checked before Settle, because a call that has run is no longer reported as waiting.
        Assert.True(fish.IsInvoking(nameof(Small_to_FuguFishAnimation.CompleteFuguFishController)));
        stage.Settle();
        Assert.InRange(fish.smallFishSkinMeshRenderer[0].GetBlendShapeWeight(0), 89.9f, 90f);
    }

    [Fact]
    public void Catfish_drifts_to_a_rest_shrinks_and_switches_material_for_the_second_phase()
    {
        var stage = new StageFixture();
        var cat = stage.Create<Cat_to_FighterFishAnimation>(FishTemplates.CatFish());
        cat.InitGame();
        Assert.Equal(10f, cat.Transform.LocalScale.X);
        Assert.Equal(0.08f, cat.Transform.LocalPosition.X);

        // The first phase is 30 presses long: X drifts from 0.08 to -0.06 and stays there, and the
        // second material's blend reaches 1.
        PressSettled(stage, cat, 30);
        Assert.Equal(-0.06f, cat.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, cat.CompletedBlendShape_2);
        Assert.Equal(1f, cat.catFishMaterial_2!.GetFloat("_BlendF"), 4);
        Assert.Same(cat.catFishMaterial_2, cat.catFishSkinMeshRenderer!.Material);

        // Press 31 swaps the material and starts the other blend shape, which gains 100 / 20 = 5 a
        // press.
        PressSettled(stage, cat, 1);
        Assert.Same(cat.catFishMaterial_1, cat.catFishSkinMeshRenderer.Material);
        Assert.Equal(5f, cat.CompletedBlendShape_1);
        Assert.Equal(-0.06f, cat.Transform.LocalPosition.X, 3);

        PressSettled(stage, cat, 19);
        // The scale shrinks through both phases, by 0.04 a press: 10 - 50 * 0.04 = 8.
        Assert.Equal(8f, cat.Transform.LocalScale.X, 3);
        Assert.Equal(100f, cat.catFishSkinMeshRenderer.GetBlendShapeWeight(0));
        Assert.Equal(1f, cat.catFishMaterial_1!.GetFloat("_BlendF"), 4);
    }

    [Fact]
    public void Catfish_presses_past_the_total_hold_the_fighter_fish_and_schedule_one_hand_over()
    {
        var stage = new StageFixture();
        var cat = stage.Create<Cat_to_FighterFishAnimation>(FishTemplates.CatFish());
        cat.InitGame();
        PressSettled(stage, cat, 50);
        Assert.True(cat.IsHandOverPending);

        // Press 51 is refused but still counted, and the finished shape must hold at 100 instead
        // of running on to 105.
        Assert.False(cat.Press());
        stage.Settle(1f);

        Assert.Equal(51, cat.CatFishClickCounter);
        Assert.True(cat.IsHandOverPending);
        // The hand-over is still due after the first second and gone after the next, so the extra
        // press has left no second one waiting.
        stage.Settle(1f);
        Assert.False(cat.IsHandOverPending);
        Assert.Equal(100f, cat.CompletedBlendShape_1);
        Assert.Equal(100f, cat.catFishSkinMeshRenderer!.GetBlendShapeWeight(0));
        Assert.Equal(1f, cat.catFishMaterial_1!.GetFloat("_BlendF"), 4);
    }

    [Fact]
    public void Catfish_restart_in_the_second_phase_reapplies_material_scale_and_position()
    {
        var stage = new StageFixture();
        var first = stage.Create<Cat_to_FighterFishAnimation>(FishTemplates.CatFish());
        first.InitGame();
        // Forty presses are 10 into the second phase: scale 10 - 1.6 = 8.4, blend 10 / 20 = 0.5
        // and weight 50.
        PressSettled(stage, first, 40);
        GameObject.Destroy(first.GameObject);

        var cat = stage.Create<Cat_to_FighterFishAnimation>(FishTemplates.CatFish());
        cat.InitGame();

        Assert.Same(cat.catFishMaterial_1, cat.catFishSkinMeshRenderer!.Material);
        Assert.Equal(10f - (40 * 0.04f), cat.Transform.LocalScale.X, 3);
        Assert.Equal(-0.06f, cat.Transform.LocalPosition.X, 3);
        Assert.Equal(0.5f, cat.catFishMaterial_1!.GetFloat("_BlendF"), 4);
        // Material, scale, position and blend must be right straight after InitGame; only the mesh
        // weight gets time to catch up.
        stage.Settle();
        Assert.Equal(50f, cat.catFishSkinMeshRenderer.GetBlendShapeWeight(0));
    }

    /// <summary>
    /// A step that grows with frame time can overshoot on a long frame. Both times must end on
    /// exactly 60, in the follower and on the mesh.
    /// </summary>
    [Theory]
    [InlineData(1f / 3f)]
    [InlineData(0.5f)]
    public void A_slow_frame_lands_the_follower_on_its_target(float frameTime)
    {
        var stage = new StageFixture();
        var renderer = stage.Create<SkinnedMeshRenderer>(new Prefab("Part", root =>
            root.AddComponent<SkinnedMeshRenderer>().SharedMesh = CreatureMeshes.SmallToFugu));
        var follower = new BlendShapeWrapper(renderer) { progress = 60f };

        follower.Step(frameTime);

        Assert.Equal(60f, follower.tempProgress);
        Assert.Equal(60f, renderer.GetBlendShapeWeight(0));
    }

    /// <summary>
    /// No time runs between these presses, so only values set by the press itself can be checked
    /// straight afterwards.
    /// </summary>
    private static void Press(StageController stage, int times)
    {
        for (int i = 0; i < times; i++)
        {
            stage.Press();
        }
    }

    /// <summary>
    /// Gives each press its full animation time plus a 0.1 second margin, so the next one starts
    /// from a finished motion.
    /// </summary>
    private static void PressSettled(StageFixture stage, Cat_to_FighterFishAnimation cat, int times)
    {
        for (int i = 0; i < times; i++)
        {
            cat.Press();
            stage.Settle(Constants.BUTTON_CLICK_ANIMATION_TIME + 0.1f);
        }
    }
}
