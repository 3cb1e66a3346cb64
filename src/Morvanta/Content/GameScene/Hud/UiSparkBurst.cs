using System.Numerics;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Tweening;
using Morvanta.Engine.UI;

namespace Morvanta.Content.GameScene.Hud;

/// <summary>
/// A burst of UI sparks: on start every child flies out along its own direction and fades, then the burst
/// removes itself.
/// </summary>
internal sealed class UiSparkBurst : Behaviour
{
    public float distance = 150f;
    public float seconds = 0.6f;

    /// <inheritdoc />
    protected override void Start()
    {
        int count = Transform.ChildCount;
        for (int i = 0; i < count; i++)
        {
            Transform spark = Transform.GetChild(i);
            float angle = (MathF.Tau * i / count) + 0.3f;
            Vector3 to = spark.LocalPosition + (new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * distance);
            Tweener.LocalMove(spark, to, seconds).SetEase(Ease.OutQuad);
            if (spark.GameObject.GetComponent<Image>() is { } image)
            {
                Tweener.Fade(image, 0f, seconds).SetEase(Ease.InQuad);
            }
        }

        GameObject.Destroy(GameObject, seconds);
    }
}
