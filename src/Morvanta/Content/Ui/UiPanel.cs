using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Content.Ui;

/// <summary>
/// A generated surface: <see cref="Image"/> carries the sprite (whose soft shadow reaches past the body), and
/// <see cref="Content"/> is the rectangle of the body itself, where children belong.
/// </summary>
public sealed record UiPanel(Image Image, RectTransform Content)
{
    public GameObject GameObject => Image.GameObject;

    public RectTransform RectTransform => Image.RectTransform;
}
