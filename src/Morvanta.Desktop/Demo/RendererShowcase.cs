/*
 * Builds a fixed test scene in code and registers it as scene 0 of the game loop. Build sets fog,
 * sky and camera, then places the meshes and the particles, and last creates a ShowcaseMotion that
 * receives the objects to animate. BuildUi adds the canvas and hands its moving parts to the same
 * ShowcaseMotion, which changes them in its Update. What is not handed over keeps the values set
 * here.
 */
using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Desktop.Demo;

/// <summary>
/// A scene that uses every kind of thing the renderer draws — sky, fog, lit, dissolving and blended meshes with a
/// blend shape, particles, sliced panels, linear and radial fills, texts with outline and shadow — for looking at
/// the backend without the game (the hidden --demo option).
/// </summary>
internal static class RendererShowcase
{
    /// <summary>
    /// The callback ignores its argument and captures the loop, because Build needs the loop's
    /// Render settings.
    /// </summary>
    public static void Register(GameLoop loop) => loop.RegisterScene(0, "Showcase", _ => Build(loop));

    private static void Build(GameLoop loop)
    {
        var render = loop.Render;
        render.Fog = true;
        // The same colour as the sky's _BottomColor below, so that distant meshes fade into the
        // sky; change both together.
        render.FogColor = new Color(0.55f, 0.75f, 0.85f);
        // The camera stands at z = -7, so the row of spheres at z = 0 is about 7 units away, just
        // past the start of the fog, while FarAway at z = 22 is about 29 away, just short of its
        // end.
        render.FogStartDistance = 6f;
        render.FogEndDistance = 30f;
        var sky = new Material("Sky", ShaderKind.Sky);
        sky.SetColor("_TopColor", new Color(0.15f, 0.35f, 0.7f));
        sky.SetColor("_BottomColor", new Color(0.55f, 0.75f, 0.85f));
        sky.SetFloat("_Exponent", 0.8f);
        render.Skybox = sky;

        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>().FieldOfView = 50f;
        cameraObject.Transform.LocalPosition = new Vector3(0f, 1.5f, -7f);
        cameraObject.Transform.LocalEulerAngles = new Vector3(8f, 0f, 0f);

        var ground = new GameObject("Ground");
        ground.AddComponent<MeshRenderer>().Mesh = ShowcaseShapes.Ground(80f);
        ground.GetComponent<MeshRenderer>()!.Material = new Material("Ground", ShaderKind.Lit) { Color = new Color(0.3f, 0.6f, 0.3f) };
        // With a side of 80 the ground runs from z = -20, behind the camera, to z = 60, well past
        // the end of the fog, so its far edge is not seen. At y = -1.2 it lies 0.5 below the front
        // spheres, whose lowest point is 0.3 - 1.
        ground.Transform.LocalPosition = new Vector3(0f, -1.2f, 20f);

        // One mesh serves all four spheres. The blend shape weight is set on a renderer and not on
        // the mesh, so stretching the egg leaves the others round.
        var sphere = ShowcaseShapes.Sphere();
        var egg = Mesh("Egg", sphere, new Vector3(-2.2f, 0.3f, 0f), new Material("EggSkin", ShaderKind.Lit) { Color = new Color(1f, 0.85f, 0.4f) });
        // Kept in a variable, as is the blend material, because ShowcaseMotion writes a shader
        // value to it in each update.
        var dissolve = new Material("Dissolve", ShaderKind.Cutout) { Color = new Color(0.9f, 0.3f, 0.4f) };
        Mesh("Dissolving", sphere, new Vector3(0f, 0.3f, 0f), dissolve);
        var blend = new Material("Blend", ShaderKind.Blend2) { Color = new Color(0.2f, 0.5f, 1f) };
        blend.SetColor("_Color2", new Color(1f, 0.5f, 0.1f));
        Mesh("Blended", sphere, new Vector3(2.2f, 0.3f, 0f), blend);
        Mesh("FarAway", sphere, new Vector3(1f, 0.5f, 22f), new Material("Far", ShaderKind.Lit) { Color = Color.White });

        var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>();
        sparks.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        sparks.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        sparks.StartColor = new Color(1f, 0.9f, 0.5f);
        // Alpha 0 lets the sparks fade out instead of vanishing at full strength.
        sparks.EndColor = new Color(1f, 1f, 1f, 0f);
        sparks.StartSize = 0.25f;
        sparks.EmissionRate = 40f;
        sparks.StartLifetime = 1.5f;

        // The motion object must exist before BuildUi runs, since that method stores the counter,
        // bar and dial in it.
        var motion = new GameObject("Motion").AddComponent<ShowcaseMotion>();
        motion.Egg = egg;
        motion.Dissolve = dissolve;
        motion.Blend = blend;
        BuildUi(motion);
    }

    /// <summary>
    /// Places a mesh with a SkinnedMeshRenderer, the type whose blend shape weight ShowcaseMotion
    /// sets, where the ground makes do with a plain MeshRenderer. Only the egg's caller keeps the
    /// result.
    /// </summary>
    private static SkinnedMeshRenderer Mesh(string name, Mesh mesh, Vector3 position, Material material)
    {
        var obj = new GameObject(name);
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    private static void BuildUi(ShowcaseMotion motion)
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        // Shared by the panel, the bar's track and the dial; each tints the white sprite with its
        // own Color.
        var panelSprite = ShowcaseShapes.RoundedPanel();

        var panel = Ui<Image>(canvas.Transform, "Panel", new Vector2(0f, 700f), new Vector2(960f, 300f));
        panel.Sprite = panelSprite;
        // Slicing keeps the sprite's 24-pixel corners in shape while the middle stretches to the
        // panel's 960 by 300.
        panel.Type = ImageType.Sliced;
        panel.Color = new Color(0f, 0f, 0f, 0.55f);

        var title = Ui<Text>(panel.Transform, "Title", new Vector2(0f, 60f), new Vector2(900f, 120f));
        title.Value = "MORVANTA";
        title.FontSize = 110f;
        title.OutlineColor = new Color(0.1f, 0.2f, 0.5f);
        title.OutlineDistance = new Vector2(4f, -4f);

        // No text is set here: ShowcaseMotion writes the frame count into it.
        motion.Counter = Ui<Text>(panel.Transform, "Counter", new Vector2(0f, -70f), new Vector2(900f, 80f));
        motion.Counter.FontSize = 52f;
        motion.Counter.ShadowColor = new Color(0f, 0f, 0f, 0.8f);

        var track = Ui<Image>(canvas.Transform, "BarTrack", new Vector2(0f, -620f), new Vector2(800f, 70f));
        track.Sprite = panelSprite;
        track.Type = ImageType.Sliced;
        track.Color = new Color(0.1f, 0.1f, 0.1f, 0.8f);
        // The bar is a child of the track, so it moves with it. Its 780 by 50 inside 800 by 70
        // leaves a rim of 10 units at each edge when centred.
        motion.Bar = Ui<Image>(track.Transform, "Bar", Vector2.Zero, new Vector2(780f, 50f));
        motion.Bar.Type = ImageType.Filled;
        motion.Bar.FillMethod = FillMethod.Horizontal;
        motion.Bar.Color = new Color(0.3f, 0.9f, 0.4f);

        motion.Dial = Ui<Image>(canvas.Transform, "Dial", new Vector2(-300f, -820f), new Vector2(180f, 180f));
        motion.Dial.Sprite = panelSprite;
        motion.Dial.Type = ImageType.Filled;
        motion.Dial.FillMethod = FillMethod.Radial360;
        // The sweep starts at the top; its amount comes from ShowcaseMotion.
        motion.Dial.FillOrigin = FillOrigin.Top;
        motion.Dial.Color = new Color(1f, 0.8f, 0.2f);

        var column = Ui<Image>(canvas.Transform, "Column", new Vector2(300f, -820f), new Vector2(80f, 180f));
        column.Type = ImageType.Filled;
        column.FillMethod = FillMethod.Vertical;
        // A fixed amount, as the column is not handed to ShowcaseMotion: 65% of its height of 180
        // is 117 units.
        column.FillAmount = 0.65f;
        column.Color = new Color(0.4f, 0.6f, 1f);

        var label = Ui<Text>(canvas.Transform, "Label", new Vector2(0f, -820f), new Vector2(360f, 160f));
        // The signs outside ASCII test the font; each of them is in the set that
        // GameCodepoints.All returns.
        label.Value = "Grow ×2 – tap • … — the end";
        label.FontSize = 40f;
        label.Alignment = TextAnchor.MiddleCenter;
    }

    /// <summary>
    /// Creates a UI object under the parent, sets its position and size, and returns the new
    /// graphic for the caller to style. The null-forgiving operator relies on CreateUI supplying a
    /// RectTransform.
    /// </summary>
    private static T Ui<T>(Transform parent, string name, Vector2 position, Vector2 size)
        where T : Graphic, new()
    {
        var obj = GameObject.CreateUI(name, parent);
        obj.RectTransform!.AnchoredPosition = position;
        obj.RectTransform.SizeDelta = size;
        return obj.AddComponent<T>();
    }
}
