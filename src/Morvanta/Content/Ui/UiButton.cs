using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Content.Ui;

/// <summary>A generated button: the button on its surface, its body rectangle, and the optional label and icon.</summary>
public sealed record UiButton(Button Button, UiPanel Surface, Text? Label, Image? Icon)
{
    public GameObject GameObject => Button.GameObject;

    public Image Image => Surface.Image;

    public RectTransform Content => Surface.Content;
}
