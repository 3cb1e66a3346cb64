/*
 * Exercises the land stages one at a time, plus the Moveable that carries them. Each test builds
 * its own StageFixture, creates one controller from its template and calls InitGame before the
 * button method, then lets the headless host run until the motion has settled and its state can be
 * read. Tests that resume a saved game write the press counter into the fixture's store before
 * InitGame, because the starting way point depends on it. The creature's mover and the camera's
 * mover are checked together, since a press sends both along the path.
 */
using System.Numerics;
using Morvanta.Content.Creatures;
using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace Morvanta.Tests.Creatures;

public class LandStageTests
{
    [Fact]
    public void Fighter_fish_shrinks_drifts_and_morphs_toward_the_four_legged_fish()
    {
        var stage = new StageFixture();
        var fish = stage.Create<FighterFish_to_ReptileAnimation>(FishTemplates.FighterFish());
        fish.InitGame();
        var renderer = fish.fighterFishSkinMeshRenderer!;
        Assert.Equal(7f, fish.Transform.LocalScale.X);
        Assert.Equal(0f, fish.Transform.LocalPosition.X);
        Assert.Equal(0f, fish.fighterFishMaterial!.GetFloat("_BlendF"));
        // Samples the opening tween before it ends, so a blend shape that jumped straight to 100
        // would fail here; the further second then lets it finish.
        stage.Host.RunFor(0.9f);
        Assert.InRange(renderer.GetBlendShapeWeight(0), 1f, 99f);
        stage.Settle(1f);
        Assert.Equal(100f, renderer.GetBlendShapeWeight(0));

        // Each wait outlasts one click animation by 0.1 s, so a press never starts on top of the
        // previous one and the 25 steps add up.
        for (int i = 0; i < 25; i++)
        {
            fish.FighterFish_to_ReptileAnimationButton();
            stage.Settle(Constants.BUTTON_CLICK_ANIMATION_TIME + 0.1f);
        }

        // Over 25 presses the scale falls from 7 to 6 (0.04 a press on average), X drifts by
        // 0.0325 (0.0013), the blend shape drops from 100 to 50 (2) and _BlendF rises to 0.5
        // (0.02).
        Assert.Equal(6f, fish.Transform.LocalScale.X, 3);
        Assert.Equal(0.0325f, fish.Transform.LocalPosition.X, 4);
        Assert.Equal(50f, renderer.GetBlendShapeWeight(0), 3);
        Assert.Equal(0.5f, fish.fighterFishMaterial.GetFloat("_BlendF"), 4);
    }

    /// <summary>
    /// The duration is the move time divided by the speed: 3.334 / 25 = 0.13336 s and 1.5 / 1.25 =
    /// 1.2 s. The 40 units travelled do not enter into it, so _speedperSecond acts as a divisor of
    /// time and not as units per second.
    /// </summary>
    [Theory]
    [InlineData(25f, 3.334f, 0.13336f)]
    [InlineData(1f, 3.334f, 3.334f)]
    [InlineData(1.25f, 1.5f, 1.2f)]
    public void A_move_lasts_the_move_time_over_the_speed_whatever_the_distance(float speed, float moveTime, float seconds)
    {
        var stage = new StageFixture();
        var mover = stage.Create<Moveable>(new Prefab("Mover", root => root.AddComponent<Moveable>()));
        mover._speedperSecond = speed;
        mover.MOVEABLE_ANIMATION_MOVE_TIME = moveTime;
        int arrivals = 0;

        mover.MoveTo(new Vector3(40f, 0f, 0f), () => arrivals++);
        Assert.Equal(seconds, mover.Duration, 4);
        // Stepping the mover by hand avoids frame rounding: half the duration must give half the
        // distance, 20 of 40, which pins the motion as linear.
        mover.Step(seconds * 0.5f);
        Assert.Equal(20f, mover.Transform.Position.X, 2);
        // This step runs to one and a half times the duration, so the position has to stop at
        // exactly 40; the extra second after it proves that the arrival callback does not fire
        // again.
        mover.Step(seconds);
        mover.Step(1f);

        Assert.Equal(40f, mover.Transform.Position.X);
        Assert.Equal(1, arrivals);
    }

    [Fact]
    public void Reptile_walks_one_way_point_per_press_and_widens_the_view()
    {
        var stage = new StageFixture();
        var reptile = stage.Create<ReptileAnimation>(ReptileTemplate.Create(stage.Context));
        reptile.InitGame();
        var path = reptile.wayPointController!;
        Assert.Equal(LandPath.Reptile().Count, path._wayPoints.Count);
        Assert.All(path._wayPoints, p => Assert.False(p.GetComponent<MeshRenderer>()!.Enabled));
        // The creature's target and the camera share one move time.
        Assert.All([path.target!, stage.CameraMover], m => Assert.Equal(3.334f, m.MOVEABLE_ANIMATION_MOVE_TIME));

        for (int k = 1; k <= 3; k++)
        {
            // The view angle, the point and the direction are read before the press, because the
            // press turns the target and starts the move that changes them.
            float fov = stage.CameraView.FieldOfView;
            Vector3 point = path._wayPoints[k - 1].Position;
            Vector3 toPoint = Vector3.Normalize(point - path.target!.Transform.Position);
            reptile.ReptileAnimationButton();
            Assert.Equal(ReptileAnimation.WALK_ANIMATION_NAME, reptile.reptileAnimator!.CurrentStateName);
            // Rotates the local forward axis, +Z, by the target's rotation; a dot product of 1
            // with the unit direction means that it faces the point. No time has run since the
            // press, so the turn must be immediate and not eased.
            Assert.Equal(1f, Vector3.Dot(Vector3.Transform(Vector3.UnitZ, path.target.Transform.Rotation), toPoint), 3);
            stage.Settle(3f);
            Assert.Equal(point, path.target!.Transform.Position);
            Assert.Equal(point.X, stage.CameraMover.Transform.Position.X, 4);
            Assert.Equal(fov + 1f, stage.CameraView.FieldOfView, 4);
            Assert.Equal(ReptileAnimation.BREATH_ANIMATION_NAME, reptile.reptileAnimator.CurrentStateName);
        }

        // Three presses complete 6, so each adds 2 to the blend shape; the restart test relies on
        // the same ratio with 12 presses and 24.
        Assert.Equal(6f, reptile.CompletedBlendShape);
    }

    [Fact]
    public void Reptile_restart_stands_on_its_last_way_point_with_the_followers_easing_on()
    {
        var stage = new StageFixture();
        // The counter counts presses made, so 12 puts the creature on the twelfth way point, index
        // 11. The stored blend shape of 24 fits it at 2 a press.
        stage.Store.SetInt(ReptileAnimation.ClickCounterKey, 12);
        stage.Store.SetFloat(ReptileAnimation.BlendShapeKey, 24f);
        var reptile = stage.Create<ReptileAnimation>(ReptileTemplate.Create(stage.Context));

        reptile.InitGame();

        var path = reptile.wayPointController!;
        Assert.Equal(path._wayPoints[11].Position, path.target!.Transform.Position);
        Assert.Equal(path._wayPoints[11].Position.X, stage.CameraMover.Transform.Position.X);
        // After a restart the goal is back at once while the eased value starts from 0, so the
        // mesh grows into its saved shape over the next frames.
        Assert.All(reptile.blendShapeWrappers!, f => Assert.Equal(24f, f.progress));
        Assert.All(reptile.blendShapeWrappers!, f => Assert.Equal(0f, f.tempProgress));
        stage.Settle(3f);
        // The easing approaches 24 from below: after 3 s it must be within 0.1 and must not
        // overshoot.
        Assert.InRange(reptile.reptileMeshRenderer[0].GetBlendShapeWeight(0), 23.9f, 24f);
    }

    [Fact]
    public void Reptile_past_its_path_climbs_and_a_counter_beyond_the_path_stands_on_its_end()
    {
        var stage = new StageFixture();
        int points = LandPath.Reptile().Count;
        // Three more presses than there are way points, so using the counter directly as an index
        // would run off the list; the last point has to be used instead.
        stage.Store.SetInt(ReptileAnimation.ClickCounterKey, points + 3);
        var reptile = stage.Create<ReptileAnimation>(ReptileTemplate.Create(stage.Context));
        // Raising the total to points + 10 keeps it seven above the stored counter, so the stage
        // still has presses left beyond its path.
        reptile.totalClicks = points + 10;

        reptile.InitGame();
        var path = reptile.wayPointController!;
        Assert.Equal(path._wayPoints[^1].Position, path.target!.Transform.Position);

        // With no way point left, a press plays the climb and sends the camera to the fixed
        // ClimbCameraX instead of to a point's X.
        reptile.ReptileAnimationButton();
        stage.Settle(3f);
        Assert.Equal(ReptileAnimation.TREE_CLIMB_ANIMATION_NAME, reptile.reptileAnimator!.CurrentStateName);
        Assert.Equal(WayPointController.ClimbCameraX, stage.CameraMover.Transform.Position.X, 4);
    }

    [Fact]
    public void Ape_waits_frozen_in_its_jump_then_leaps_onto_the_path()
    {
        var stage = new StageFixture();
        var ape = stage.Create<ApeAnimation>(ApeTemplate.Create(stage.Context));
        // Taken before InitGame and the leap, as the baseline for the landing height and depth
        // below.
        Vector3 perch = ape.apeWayPointController!.target!.Transform.Position;

        ape.InitGame();
        Assert.Equal(ApeWayPointController.StartCameraX, stage.CameraMover.Transform.Position.X);
        Assert.Equal(ApeAnimation.JUMP_ANIMATION_NAME, ape.apeAnimator!.CurrentStateName);
        // Within 0.3 s the animator has been switched off, which holds the ape in its jump pose
        // until the first press enables it again.
        stage.Host.RunFor(0.3f);
        Assert.False(ape.apeAnimator.Enabled);
        Assert.Equal(1.167f, ape.apeWayPointController.target.MOVEABLE_ANIMATION_MOVE_TIME);

        ape.ApeAnimationButton();
        Assert.Equal(1.5f, ape.apeWayPointController.target.MOVEABLE_ANIMATION_MOVE_TIME);
        Assert.True(ape.apeAnimator.Enabled);
        // The first press lengthens the move time from 1.167 to 1.5, and the camera has to pick up
        // the new value too; its duration is that time over the speed the fixture gave it.
        Assert.Equal(1.5f / ReptileTemplate.LandMoverSpeed, stage.CameraMover.Duration, 4);
        stage.Settle(2f);

        Vector3 first = ape.apeWayPointController._wayPoints[0].Position;
        Vector3 landed = ape.apeWayPointController.target.Transform.Position;
        // Only X comes from the first way point. Y is the perch height plus JumpLift and Z stays
        // that of the perch, so the leap does not land on the way point's own position.
        Assert.Equal(first.X, landed.X, 4);
        Assert.Equal(perch.Y + ApeWayPointController.JumpLift, landed.Y, 4);
        Assert.Equal(perch.Z, landed.Z, 4);
        Assert.Equal(first.X, stage.CameraMover.Transform.Position.X, 4);
        Assert.Equal(ApeAnimation.IDLE_ANIMATION_NAME, ape.apeAnimator.CurrentStateName);
        Assert.Equal(1, ape.ApeClickCounter);
    }

    [Fact]
    public void Ape_ignores_presses_once_its_path_is_used_up()
    {
        var stage = new StageFixture();
        int points = LandPath.Ape().Count;
        // A counter equal to the number of way points means that each one has been used, so the
        // press must leave it unchanged.
        stage.Store.SetInt(ApeAnimation.ClickCounterKey, points);
        var ape = stage.Create<ApeAnimation>(ApeTemplate.Create(stage.Context));
        ape.InitGame();

        ape.ApeAnimationButton();

        Assert.Equal(points, ape.ApeClickCounter);
        // Guards the path data: with fewer points than APE_TOTAL_CLICKS, presses would be ignored
        // before the stage could finish.
        Assert.True(points >= Constants.APE_TOTAL_CLICKS);
    }
}
