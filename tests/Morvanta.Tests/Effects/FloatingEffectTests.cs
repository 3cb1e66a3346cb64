/*
 * Times the floating texts and icons that UIEffects shows, on a bare host with one canvas. A test
 * builds the effects under the canvas, steps one frame, triggers an effect and then runs the host
 * to just before and just after the moment when something should change. ActiveTexts reads what is
 * on screen, while AllTextObjects also counts hidden copies, which is how reuse is told from new
 * creation. Button feedback is tied to the object passed as its source, and stage labels replace
 * one another.
 */
using System.Numerics;
using Morvanta.Content.GameScene;
using Morvanta.Content.Ui;
using Morvanta.Effects;
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Options;

namespace Morvanta.Tests.Effects;

public sealed class FloatingEffectTests
{
    /// <summary>With reduced motion the text fades where it appeared instead of rising.</summary>
    [Theory]
    [InlineData(false, 0.7f)]
    [InlineData(true, 0f)]
    public void A_cost_text_rises_by_0_7_in_0_8_s_ends_faint_and_is_recycled(bool reducedMotion, float rise)
    {
        var host = EffectsHost.New();
        DisplayOptions.ReducedMotion = reducedMotion;
        var effects = EffectsBuilder.BuildUIEffects(EffectsHost.Canvas().Transform);
        host.Step();
        var start = new Vector3(3f, 4f, 0f);

        effects.DoCostTextEffectForButtonClick(this, "+10", start);
        var text = ActiveTexts(effects).Single();
        Assert.Equal("+10", text.Value);
        // The start is given in world units and the text is placed in canvas units, hence the
        // conversion.
        Assert.Equal(start.Y * UIEffects.CanvasUnitsPerWorldUnit, text.RectTransform.AnchoredPosition.Y, 0.01f);

        // Stops 0.02 s before the end of the 0.8 s life, when the text is nearly at full height
        // and faint but not yet recycled. The next run of 0.05 s passes the end.
        host.RunFor(0.78f);
        Assert.Single(ActiveTexts(effects));
        Assert.InRange(text.Color.A, 0.2f, 0.25f);
        Assert.Equal((start.Y + rise) * UIEffects.CanvasUnitsPerWorldUnit, text.RectTransform.AnchoredPosition.Y, 2f);

        host.RunFor(0.05f);
        Assert.Empty(ActiveTexts(effects));
    }

    [Fact]
    public void Rapid_taps_reuse_recycled_copies()
    {
        var host = EffectsHost.New();
        var effects = EffectsBuilder.BuildUIEffects(EffectsHost.Canvas().Transform);
        host.Step();

        for (var i = 0; i < 5; i++)
        {
            effects.DoCostTextEffectForButtonClick(this, "+1", Vector3.One);
            host.RunFor(0.1f);
        }

        // Taken after the first five taps, when the needed copies exist. The second round must
        // give the same set of objects, so a copy created instead of reused would make the lists
        // differ.
        var firstWave = AllTextObjects();
        // Longer than the 0.8 s life of a text, so the last copy is back in the pool before the
        // second round starts.
        host.RunFor(1f);
        for (var i = 0; i < 5; i++)
        {
            effects.DoCostTextEffectForButtonClick(this, "+1", Vector3.One);
            host.RunFor(0.1f);
        }

        Assert.Equal(firstWave, AllTextObjects());
    }

    /// <summary>A press, of the same button or another, takes the feedback on screen off, icon and all, before its own shows.</summary>
    [Fact]
    public void A_new_button_feedback_replaces_the_one_on_screen_instead_of_stacking()
    {
        var host = EffectsHost.New();
        var effects = EffectsBuilder.BuildUIEffects(EffectsHost.Canvas().Transform);
        host.Step();
        // Plain objects stand for the two buttons, since the effects need only the identity of the
        // source to tell whose feedback is showing.
        object cellButton = new(), upgradeButton = new();

        // Starts feedback made of a text and an icon, so the later check can show that a
        // replacement removes both.
        effects.DoNotEnoughEffect(upgradeButton, Vector3.One, UiSprites.Glyph(UiGlyph.Cell, 96));
        host.RunFor(0.3f);
        Assert.True(effects.IsShowingFeedbackOf(upgradeButton));
        effects.DoCostTextEffectForButtonClick(cellButton, "+10", Vector3.One);
        host.RunFor(0.3f);
        effects.DoCostTextEffectForButtonClick(cellButton, "+20", Vector3.One);
        host.Step();

        Assert.Equal(["+20"], ActiveTexts(effects).Select(t => t.Value));
        // The lookup covers active children, so null means that the icon went away with its text.
        Assert.Null(effects.GetComponentInChildren<Image>());
        Assert.True(effects.IsShowingFeedbackOf(cellButton));
        Assert.False(effects.IsShowingFeedbackOf(upgradeButton));
        host.RunFor(0.85f);
        Assert.Empty(ActiveTexts(effects));
        Assert.False(effects.IsShowingFeedbackOf(cellButton));
    }

    /// <summary>
    /// The given colour is (0.2, 0.4, 0.6). At 100 it gives way to pure green, while 99 is the
    /// nearest value that must still keep it.
    /// </summary>
    [Theory]
    [InlineData(100, 0f, 1f, 0f)]
    [InlineData(99, 0.2f, 0.4f, 0.6f)]
    public void A_progress_text_is_green_only_when_complete(int percent, float r, float g, float b)
    {
        var host = EffectsHost.New();
        var effects = EffectsBuilder.BuildUIEffects(EffectsHost.Canvas().Transform);
        host.Step();

        effects.DoTextProgressEffectForOrgans("Eyes", percent, new Vector3(0f, 300f, 0f), new Color(0.2f, 0.4f, 0.6f));
        var text = ActiveTexts(effects).Single();

        Assert.Equal((r, g, b), (text.Color.R, text.Color.G, text.Color.B));
        // Here the position is already in canvas units and is used unscaled, unlike the world
        // position given to a cost text.
        Assert.Equal(new Vector2(0f, 300f), text.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void A_progress_text_grows_in_and_a_new_stage_text_replaces_it_at_once_instead_of_stacking()
    {
        var host = EffectsHost.New();
        var effects = EffectsBuilder.BuildUIEffects(EffectsHost.Canvas().Transform);
        host.Step();

        effects.DoTextProgressEffectForOrgans("first", 10, Vector3.Zero, Color.White);
        var first = ActiveTexts(effects).Single();
        // The text starts at zero scale, so it is active but not visible until it grows; just over
        // a second later it is at full size and opaque.
        Assert.Equal(Vector3.Zero, first.Transform.LocalScale);
        host.RunFor(1.02f);
        Assert.Equal(Vector3.One, first.Transform.LocalScale);
        Assert.Equal(1f, first.Color.A);

        host.RunFor(0.8f);
        // Comes about 1.8 s in, while the first label is still up, so its disappearance is due to
        // the new label and not to its own end.
        effects.DoTextProgressEffectForOrgans("second", 20, Vector3.Zero, Color.White);
        host.Step();
        Assert.Equal(["second"], ActiveTexts(effects).Select(t => t.Value));

        // A completion label normally stays 5.5 s, yet the next stage label must remove it after
        // one frame.
        effects.DoTextProgressEffectForCompleteItem("CELL COMPLETE", 0, Vector3.Zero, Color.White);
        host.Step();
        effects.DoTextProgressEffectForOrgans("third", 30, Vector3.Zero, Color.White);
        host.Step();
        Assert.Equal(["third"], ActiveTexts(effects).Select(t => t.Value));

        // Counted from the third label, this is past a stage label's stay but well short of a
        // completion label's, so a completion text left behind would be caught here.
        host.RunFor(3.1f);
        Assert.Empty(ActiveTexts(effects));
    }

    [Fact]
    public void Clearing_the_stage_label_takes_it_off_at_once()
    {
        var host = EffectsHost.New();
        var effects = EffectsBuilder.BuildUIEffects(EffectsHost.Canvas().Transform);
        host.Step();
        effects.DoTextProgressEffectForCompleteItem("APE COMPLETE", 0, Vector3.Zero, Color.White);
        // One second is far inside the 5.5 s stay, so only the clearing can explain an empty
        // screen.
        host.RunFor(1f);

        effects.ClearStageLabel();
        host.Step();

        Assert.Empty(ActiveTexts(effects));
    }

    [Fact]
    public void A_completion_text_stays_5_5_s()
    {
        var host = EffectsHost.New();
        var effects = EffectsBuilder.BuildUIEffects(EffectsHost.Canvas().Transform);
        host.Step();

        effects.DoTextProgressEffectForCompleteItem("Complete", 0, Vector3.Zero, Color.White);
        // The two runs end at 5.4 s and 5.6 s, on either side of the 5.5 s limit.
        host.RunFor(5.4f);
        Assert.Single(ActiveTexts(effects));
        host.RunFor(0.2f);
        Assert.Empty(ActiveTexts(effects));
    }

    [Fact]
    public void An_icon_takes_its_sprite_size_and_rises()
    {
        var host = EffectsHost.New();
        var effects = EffectsBuilder.BuildUIEffects(EffectsHost.Canvas().Transform);
        host.Step();
        var sprite = UiSprites.Glyph(UiGlyph.Cell, 96);

        effects.DoImageEffectForButtonClick(sprite, new Vector3(2f, 2f, 0f));
        var image = effects.GetComponentInChildren<Image>()!;
        Assert.Equal(new Vector2(96f, 96f), image.RectTransform.SizeDelta);

        // The fade ends before the rise does: at 0.62 s the icon is fully transparent but still
        // active, and by 0.82 s it has been put away. Recycling it when the fade ends would cut
        // the movement short.
        host.RunFor(0.62f);
        Assert.Equal(0f, image.Color.A);
        Assert.True(image.GameObject.ActiveSelf, "still rising after the fade");
        host.RunFor(0.2f);
        Assert.False(image.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void World_position_of_an_interface_object_is_its_canvas_pivot_in_world_units()
    {
        EffectsHost.New();
        var canvas = EffectsHost.Canvas();
        var node = UiFactory.Node("Button", canvas.Transform, UiPlace.At(0f, 0f, 300f, 450f, 100f, 100f));

        // One world unit is 150 canvas units, so the pivot at (300, 450) gives 300 / 150 = 2 and
        // 450 / 150 = 3.
        Assert.Equal(new Vector3(2f, 3f, 0f), UIEffects.WorldPosition(node.RectTransform!));
    }

    /// <summary>
    /// The search leaves out inactive objects, so recycled copies do not count as being on screen.
    /// </summary>
    private static List<Text> ActiveTexts(UIEffects effects)
    {
        var texts = new List<Text>();
        effects.GameObject.GetComponentsInChildren(texts);
        return texts;
    }

    /// <summary>
    /// Sorted by hash code so that two snapshots of the same objects compare equal whatever order
    /// the search returns them in.
    /// </summary>
    private static List<GameObject> AllTextObjects() =>
        GameObject.FindObjectsOfType<Text>(includeInactive: true).Select(t => t.GameObject).OrderBy(o => o.GetHashCode()).ToList();
}
