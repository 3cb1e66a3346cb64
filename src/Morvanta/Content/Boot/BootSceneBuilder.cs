using System.Numerics;
using Morvanta.Engine;
using Morvanta.Platform;
using Morvanta.Session.Boot;

namespace Morvanta.Content.Boot;

/// <summary>The boot scene: a title, the loading bar and the version label over a plain backdrop, and the boot controller.</summary>
public static class BootSceneBuilder
{
    private static readonly Color Backdrop = new(0.04f, 0.16f, 0.27f);
    private static readonly Color BarTrack = new(1f, 1f, 1f, 0.18f);
    private static readonly Color BarFill = new(0.33f, 0.86f, 0.74f);
    private static readonly Color Caption = new(0.85f, 0.95f, 1f);

    public static void Build(Scene scene, GamePlatform platform)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Backdrop;

        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        Image background = AddImage("Background", canvas.Transform, Backdrop);
        background.RectTransform.Stretch();

        Text title = AddText("Title", canvas.Transform, "Morvanta", 120f, new Vector2(0f, 260f), new Vector2(1000f, 200f));
        title.Color = Caption;

        Image track = AddImage("LoadingTrack", canvas.Transform, BarTrack);
        Place(track.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 520f), new Vector2(760f, 40f));
        Image fill = AddImage("LoadingFill", track.Transform, BarFill);
        fill.RectTransform.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        Text version = AddText("Version", canvas.Transform, string.Empty, 36f, new Vector2(0f, 80f), new Vector2(600f, 60f));
        version.RectTransform.SetAnchors(new Vector2(0.5f, 0f));
        version.Color = Caption with { A = 0.7f };

        var controllerObject = new GameObject("InitManager");
        InitManager controller = controllerObject.AddComponent<InitManager>();
        controller.platform = platform;
        controller.progressSlider = fill;
        controller.versionText = version;
    }

    private static Image AddImage(string name, Transform parent, Color color)
    {
        Image image = GameObject.CreateUI(name, parent).AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    private static Text AddText(string name, Transform parent, string value, float size, Vector2 position, Vector2 box)
    {
        Text text = GameObject.CreateUI(name, parent).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.RaycastTarget = false;
        Place(text.RectTransform, new Vector2(0.5f, 0.5f), position, box);
        return text;
    }

    private static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.SetAnchors(anchor);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }
}
