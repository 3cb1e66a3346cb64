/*
 * Runs the ambient effects inside the real game scene, started through GameHarness, rather than on
 * objects built by hand. Each test starts a playable game, drives it with presses, taps or stepped
 * frames, and then looks up scene objects to read their state. The cases cover the pointer that
 * leads a new player to the grow button, the swaying corals and the bubble puff on open water. The
 * harness must be started first, because the object lookups and EventSystem.Current depend on the
 * running scene.
 */
using System.Numerics;
using Morvanta.Effects.Ambient;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Tweening;
using Morvanta.Engine.UI;
using Morvanta.Tests.Services;
using Morvanta.Tests.Support;

namespace Morvanta.Tests.Effects.Ambient;

public sealed class AmbientInSceneTests
{
    [Fact]
    public void A_new_player_sees_the_pointer_slide_over_the_grow_button_until_the_first_grow()
    {
        var game = GameHarness.StartPlayable();
        game.Host.RunFor(0.5f);
        // Inactive objects are included so that a hidden pointer is still found and the assertion
        // reports its state, instead of the lookup giving null.
        var pointer = GameObject.FindObjectOfType<HighlighterScript>(includeInactive: true)!;
        Assert.True(pointer.GameObject.ActiveSelf);

        game.Press(game.Game.gameplayView.growButton);
        game.Host.Step();

        Assert.False(pointer.GameObject.ActiveSelf);
        // Hiding the object is not enough: its slide tween must have ended too, or it would go on
        // moving a hidden pointer.
        Assert.False(Tweener.IsTweening(pointer.go));
    }

    [Fact]
    public void A_returning_player_who_has_grown_gets_no_pointer()
    {
        var game = GameHarness.StartPlayable();
        game.Press(game.Game.gameplayView.growButton);
        game.Host.RunFor(4f);

        // The restarted game has to know of the earlier grow from what was kept, since no button
        // is pressed in it.
        var next = game.Restart();
        next.Host.RunFor(1f);

        Assert.False(GameObject.FindObjectOfType<HighlighterScript>(includeInactive: true)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Corals_sway_about_their_own_pose()
    {
        var game = GameHarness.StartPlayable();
        var corals = game.Game.coralObjects;
        corals.SetActive(true);
        var coral = corals.Transform.Children.First(c => c.GameObject.Name.StartsWith("Coral", StringComparison.Ordinal));
        var sway = coral.GameObject.GetComponent<SimpleFloating>()!;
        var position = coral.Position;

        var angles = new List<float>();
        // 120 steps of 0.05 s cover six seconds of sway, enough for the angle to spread by more
        // than one degree while the position stays exactly equal.
        for (var i = 0; i < 120; i++)
        {
            game.Host.Step(0.05f);
            angles.Add(coral.EulerAngles.Z);
        }

        Assert.False(sway.animPos);
        Assert.Equal(position, coral.Position);
        Assert.True(angles.Max() - angles.Min() > 1f);
    }

    [Fact]
    public void A_swaying_plant_takes_a_new_pose_a_few_times_a_second_not_every_frame()
    {
        var game = GameHarness.StartPlayable();
        game.Game.coralObjects.SetActive(true);
        var coral = game.Game.coralObjects.Transform.Children.First(c => c.GameObject.Name.StartsWith("Coral", StringComparison.Ordinal));

        var poses = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            game.Host.Step(1f / 60f);
            poses.Add(coral.EulerAngles.Z);
        }

        // Counts neighbouring frames whose angle differs. Over two seconds, 8 to 30 changes mean
        // about 4 to 15 new poses a second, where an update on each frame would give 119.
        var changes = poses.Zip(poses.Skip(1)).Count(pair => pair.First != pair.Second);
        Assert.InRange(changes, 8, 30);
    }

    [Fact]
    public void A_tap_on_open_water_lets_a_bubble_puff_rise_that_removes_itself()
    {
        var game = GameHarness.StartPlayable();
        var openWater = OpenWaterPoint();
        // Confirms that no interface element lies under the point, as otherwise the tap would be
        // the interface case tested below.
        Assert.Null(EventSystem.Current.Raycast(openWater));

        game.Host.Tap(openWater);
        var puff = GameObject.Find("BubblePuff");
        Assert.NotNull(puff);
        Assert.True(puff!.GetComponent<ParticleSystem>()!.ParticleCount > 0);

        game.Host.RunFor(2f);
        // The reference is kept from before, so the puff's own destruction is checked and not
        // merely that a lookup by name fails.
        Assert.True(puff.IsDestroyed);
    }

    [Fact]
    public void A_tap_on_the_interface_releases_no_bubbles()
    {
        var game = GameHarness.StartPlayable();

        game.Press(game.Game.gameplayView.growButton);

        Assert.Null(GameObject.Find("BubblePuff"));
    }

    /// <summary>A point in the band between the HUD panels where no UI catches the pointer.</summary>
    private static Vector2 OpenWaterPoint()
    {
        // Tries 13 heights down the middle column, 50 units apart, so a moderate change in the HUD
        // layout does not break the tap test. If they are all covered it throws, which points at
        // the layout and not at the bubbles.
        for (var y = 700f; y <= 1300f; y += 50f)
        {
            var point = new Vector2(540f, y);
            if (EventSystem.Current.Raycast(point) is null)
            {
                return point;
            }
        }

        throw new InvalidOperationException("The HUD leaves no open water in the middle of the screen.");
    }
}
