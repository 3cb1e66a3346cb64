using Morvanta.Engine.Core;

namespace Morvanta.Engine.UI;

/// <summary>A graphic as placed on screen this frame: canvas rectangle, clip, group alpha and raycast permission.</summary>
public readonly record struct UIElement(Graphic Graphic, Rect Rect, Rect? Clip, float GroupAlpha, bool BlocksRaycasts, float Rotation, int CanvasOrder);
