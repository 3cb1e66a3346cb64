using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Content.Ui;

/// <summary>A generated progress bar: a dark track and a horizontally filled bright bar over it.</summary>
public sealed record UiFillBar(UiPanel Track, Image Fill)
{
    public GameObject GameObject => Track.GameObject;
}
