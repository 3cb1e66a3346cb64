/*
 * Puts the boot screen together in one pass: a solid-colour camera, a canvas with its decorations
 * and labels, and an InitManager. Nothing is loaded or animated here; the method only wires
 * objects. The bar's fill and the empty version label go to the controller with the platform, so
 * later changes to them can come from there. Sound synthesis is started alongside.
 */
using Morvanta.Content.Audio;
using Morvanta.Content.Ui;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Platform;
using Morvanta.Session.Boot;

namespace Morvanta.Content.Boot;

/// <summary>The boot scene: the deep-sea backdrop with the title, the loading bar, the version label and the boot controller.</summary>
public static class BootSceneBuilder
{
    public static void Build(Scene scene, GamePlatform platform)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // Queued ahead of the scene objects so synthesis can overlap the rest of this method; the
        // call returns without waiting.
        GameSounds.SynthesiseInBackground();
        Camera camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = UiPalette.BackgroundBottom;

        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        UiFactory.Backdrop("Background", canvas.Transform);
        UiFactory.Glyph("Emblem", canvas.Transform, UiPlace.Centre(0f, 420f, 260f, 260f), UiGlyph.Dna, UiPalette.SecondaryTop);
        UiFactory.Text("Title", canvas.Transform, UiPlace.Centre(0f, 160f, 1000f, 200f), "Morvanta", 132f);
        UiFactory.Text("Tagline", canvas.Transform, UiPlace.Centre(0f, 40f, 1000f, 80f), "From one cell to an ape", 48f, UiPalette.TextMuted);
        UiFillBar bar = UiFactory.FillBar("LoadingBar", canvas.Transform, UiPlace.At(0.5f, 0f, 0f, 520f, 760f, 44f));
        Text version = UiFactory.Text("Version", canvas.Transform, UiPlace.At(0.5f, 0f, 0f, 80f, 600f, 60f), string.Empty, 36f, UiPalette.TextMuted);

        InitManager controller = new GameObject("InitManager").AddComponent<InitManager>();
        // Set after AddComponent has returned, so InitManager's constructor cannot rely on these
        // references.
        controller.platform = platform;
        controller.progressSlider = bar.Fill;
        controller.versionText = version;
    }
}
