using Morvanta.Engine.Scenes;

namespace Morvanta.Engine.UI;

/// <summary>Clips the drawing and hit testing of its descendants to its own rectangle (a scroll view's viewport).</summary>
public sealed class RectMask : Behaviour
{
}
