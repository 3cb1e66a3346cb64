using Morvanta.Content.Ui;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace Morvanta.Content.GameScene.Hud;

/// <summary>The HUD's particle templates: small UI spark bursts that clean themselves up.</summary>
internal static class HudParticles
{
    /// <summary>Gold sparks around the cell icon on a cell tap.</summary>
    public static Prefab CellBurst { get; } = Burst("CellBurst", UiPalette.Gold, 8, 26f, 170f);

    /// <summary>Green sparks around the nutrition icon on a grow.</summary>
    public static Prefab NutritionPuff { get; } = Burst("NutritionPuff", UiPalette.Success, 6, 22f, 110f);

    private static Prefab Burst(string name, Color colour, int sparks, float size, float distance) =>
        new(name, root =>
        {
            root.RectTransform!.SizeDelta = new System.Numerics.Vector2(size, size);
            Sprite disc = UiSprites.Disc(32, Color.White);
            for (int i = 0; i < sparks; i++)
            {
                UiFactory.Image("Spark", root.Transform, UiPlace.Centre(0f, 0f, size, size), disc, colour);
            }

            UiSparkBurst burst = root.AddComponent<UiSparkBurst>();
            burst.distance = distance;
        }, isUI: true);
}
