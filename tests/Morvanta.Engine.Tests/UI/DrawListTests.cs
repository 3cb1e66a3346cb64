/*
 * Checks what the host records for drawing: item order, rectangles, clipping, tint and text. Each
 * test builds a small scene, steps the host so it takes effect, then calls RecordDrawList and
 * looks items up by source object or text. Expected rectangles assume a 1080 x 1920 canvas with
 * its origin at the bottom left and y pointing up. Two tests also check that hit testing and point
 * conversion agree with that geometry.
 */
using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Engine.Tests.UI;

public class DrawListTests
{
    [Fact]
    public void Records_world_meshes_then_UI_in_canvas_and_hierarchy_order()
    {
        var host = TestScenes.NewHost();
        var world = new GameObject("Creature");
        var renderer = world.AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh("Body") { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        var material = new Material("Organelle", ShaderKind.Cutout);
        material.SetFloat("_Cutoff", 0.4f);
        renderer.Materials = [material];

        // The canvas with the higher sort order is created first, so recording in creation order
        // would put its text before the bar and fail.
        var top = TestScenes.Canvas("Top", sortOrder: 5);
        var topText = GameObject.CreateUI("Title", top.Transform).AddComponent<Text>();
        topText.Value = "CELL COMPLETE";
        topText.Color = Color.Green;

        var hud = TestScenes.Canvas("Hud", sortOrder: 0);
        var bar = GameObject.CreateUI("Bar", hud.Transform).AddComponent<Image>();
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.25f;
        bar.Sprite = Sprite.Solid("bar", 4, 4, Color.White);
        var hidden = GameObject.CreateUI("Hidden", hud.Transform).AddComponent<Image>();
        // A disabled graphic must leave no item at all, which is also why the list below has only
        // three entries.
        hidden.Enabled = false;
        host.Step();

        var list = host.RecordDrawList();
        Assert.Equal([DrawItemKind.Mesh, DrawItemKind.Image, DrawItemKind.Text], list.Items.Select(i => i.Kind));
        Assert.Equal(ShaderKind.Cutout, list.Items[0].Material!.Kind);
        Assert.Equal(0.4f, list.Items[0].Material!.GetFloat("_Cutoff"));
        Assert.Equal(0.25f, list.FindBySource(bar.GameObject)!.Value.FillAmount);
        Assert.Equal("bar", list.FindBySource(bar.GameObject)!.Value.Sprite!.Name);
        Assert.Null(list.FindBySource(hidden.GameObject));
        Assert.Equal(Color.Green, list.FindText("CELL COMPLETE")!.Value.Color);
    }

    [Fact]
    public void Rectangles_follow_anchors_pivot_scale_and_group_alpha()
    {
        var host = TestScenes.NewHost();
        var canvas = TestScenes.Canvas();
        var panel = GameObject.CreateUI("Panel", canvas.Transform);
        var rect = panel.RectTransform!;
        // Anchors stretch the panel along the canvas's top edge. Width is 1080 - 40 = 1040,
        // leaving 20 on each side; the top pivot sits at 1920 - 10 = 1910, so a height of 200 puts
        // the lower edge at 1710.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(-40f, 200f);
        rect.AnchoredPosition = new Vector2(0f, -10f);
        panel.AddComponent<Image>();
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;

        var icon = GameObject.CreateUI("Icon", panel.Transform);
        icon.RectTransform!.SizeDelta = new Vector2(100f, 100f);
        // Scaling doubles the 100 x 100 icon to 200 x 200 about the panel's centre (540, 1810),
        // which gives a lower left corner of (440, 1710).
        icon.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        icon.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.8f);
        host.Step();

        Assert.Equal(new Rect(20f, 1710f, 1040f, 200f), rect.CanvasRect);
        Assert.Equal(new Rect(440f, 1710f, 200f, 200f), icon.RectTransform.CanvasRect);
        var item = host.RecordDrawList().FindBySource(icon)!.Value;
        // The parent group's alpha multiplies the icon's own: 0.5 x 0.8 = 0.4.
        Assert.Equal(0.4f, item.Color.A, 5);
    }

    [Fact]
    public void Mask_clips_drawing_and_hit_testing()
    {
        var host = TestScenes.NewHost();
        var canvas = TestScenes.Canvas();
        var viewport = GameObject.CreateUI("Viewport", canvas.Transform);
        viewport.RectTransform!.SizeDelta = new Vector2(200f, 200f);
        viewport.AddComponent<RectMask>();
        // The viewport covers y 860 to 1060, while the button, 300 above its centre, covers 1210
        // to 1310, so no part of it is visible.
        var button = TestScenes.Button(viewport.Transform, "Far", new Vector2(0f, 300f), new Vector2(100f, 100f));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        host.Step();

        var item = host.RecordDrawList().FindBySource(button.GameObject)!.Value;
        // The masked button is still recorded; its item carries the viewport's rectangle as the
        // clip instead of being dropped.
        Assert.Equal(new Rect(440f, 860f, 200f, 200f), item.Clip);
        Assert.False(host.Click(button));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Button_tint_shows_the_disabled_state()
    {
        var host = TestScenes.NewHost();
        var button = TestScenes.Button(TestScenes.Canvas().Transform, "B", Vector2.Zero, new Vector2(10f, 10f));
        // Set before the step, so the recorded frame already has the disabled tint.
        button.Interactable = false;
        host.Step();
        Assert.Equal(button.DisabledColor, host.RecordDrawList().FindBySource(button.GameObject)!.Value.Color);
    }

    [Fact]
    public void Recorded_items_keep_what_was_drawn_when_the_scene_changes_later()
    {
        var host = TestScenes.NewHost();
        var canvas = TestScenes.Canvas();
        var text = GameObject.CreateUI("Wallet", canvas.Transform).AddComponent<Text>();
        text.Value = "1.5K";
        var bar = GameObject.CreateUI("Bar", canvas.Transform).AddComponent<Image>();
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.3f;
        host.Step();
        var before = host.RecordDrawList().Items.ToArray();

        text.Value = "2K";
        bar.FillAmount = 0.9f;
        // Nothing is recorded again after the scene changes, so these items must hold their own
        // values and not read them from the live components.
        Assert.Equal("1.5K", before[0].Value);
        Assert.Equal(0.3f, before[1].FillAmount);
    }

    [Fact]
    public void A_press_point_converts_to_a_place_under_a_scaled_parent()
    {
        TestScenes.NewHost();
        var canvas = TestScenes.Canvas();
        var panel = GameObject.CreateUI("Panel", canvas.Transform);
        panel.RectTransform!.AnchoredPosition = new Vector2(100f, 50f);
        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var label = GameObject.CreateUI("Floating", panel.Transform).RectTransform!;
        // Anchoring to the parent's corner makes the label's offset differ from its position
        // relative to the panel's pivot, so SetCanvasPivot must allow for both anchors and scale.
        label.SetAnchors(new Vector2(0f, 0f));

        label.SetCanvasPivot(new Vector2(300f, 400f));
        Assert.Equal(new Vector2(300f, 400f), label.CanvasPivot);
        // The panel's pivot is at (540 + 100, 960 + 50) = (640, 1010). The point is (-340, -610)
        // from it, and dividing by the scale of 2 gives (-170, -305).
        Assert.Equal(new Vector2(-170f, -305f), panel.RectTransform.CanvasToLocal(new Vector2(300f, 400f)));
    }
}
