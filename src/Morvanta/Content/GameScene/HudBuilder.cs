using System.Numerics;
using Morvanta.Engine;
using Morvanta.Screens;
using UIScreenManager;

namespace Morvanta.Content.GameScene;

/// <summary>The gameplay screen's layout: four HUD panels, the wallet and per-second texts, and the splash image.</summary>
public static class HudBuilder
{
    private static readonly Color PanelColor = new(0.05f, 0.12f, 0.2f, 0.85f);

    public static GameplayView Build(Transform screens, GameObject world)
    {
        ArgumentNullException.ThrowIfNull(screens);
        GameObject holder = GameObject.CreateUI("GameplayView", screens);
        holder.RectTransform!.Stretch();
        GameplayView view = holder.AddComponent<GameplayView>();
        view.World_Object = world;

        GameObject root = GameObject.CreateUI("Root", holder.Transform);
        root.RectTransform!.Stretch();
        root.AddComponent<UScreenBaseAnimation>();
        root.SetActive(false);
        view.contextRoot = root;

        view.topPanel = Panel("TopPanel", root.Transform, new Vector2(0.5f, 1f), new Vector2(1080f, 260f));
        view.bottomPanel = Panel("BottomPanel", root.Transform, new Vector2(0.5f, 0f), new Vector2(1080f, 560f));
        view.leftPanel = Panel("LeftPanel", root.Transform, new Vector2(0f, 0.5f), new Vector2(150f, 600f));
        view.rightPanel = Panel("RightPanel", root.Transform, new Vector2(1f, 0.5f), new Vector2(150f, 600f));
        view.totalUserCellsText = Label("TotalUserCells", view.topPanel, new Vector2(0f, 40f), 72f);
        view.totalUserCellsPerSecondsText = Label("CellsPerSecond", view.topPanel, new Vector2(0f, -60f), 44f);

        Image splash = GameObject.CreateUI("EffectImage", root.Transform).AddComponent<Image>();
        splash.RectTransform.Stretch();
        splash.Color = Color.Black;
        splash.RaycastTarget = false;
        view.effectImage = splash;
        return view;
    }

    private static RectTransform Panel(string name, Transform parent, Vector2 anchor, Vector2 size)
    {
        Image image = GameObject.CreateUI(name, parent).AddComponent<Image>();
        RectTransform rect = image.RectTransform;
        rect.SetAnchors(anchor);
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        image.Color = PanelColor;
        return rect;
    }

    private static Text Label(string name, RectTransform panel, Vector2 position, float size)
    {
        Text text = GameObject.CreateUI(name, panel).AddComponent<Text>();
        text.RectTransform.AnchoredPosition = position;
        text.RectTransform.SizeDelta = new Vector2(1000f, size * 1.5f);
        text.FontSize = size;
        text.RaycastTarget = false;
        return text;
    }
}
