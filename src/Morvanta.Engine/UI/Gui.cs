using Morvanta.Engine.Core;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace Morvanta.Engine.UI;

/// <summary>
/// Immediate-mode drawing for <see cref="Behaviour.OnGUI"/>: what the last pass of a frame draws is added on top of the
/// user interface in the draw list. Rectangles are in canvas coordinates (origin bottom-left).
/// </summary>
public static class Gui
{
    /// <summary>Passes per frame (a layout pass and a repaint pass).</summary>
    public const int PassesPerFrame = 2;

    public static void DrawTexture(Rect canvasRect, Sprite? sprite, Color color) =>
        GameLoop.Current.Immediate.Add(new DrawItem
        {
            Kind = DrawItemKind.Image,
            Source = GameLoop.Current.Immediate.CurrentSource!,
            Sprite = sprite,
            FillAmount = 1f,
            Rect = canvasRect,
            Color = color,
        });

    public static void DrawRect(Rect canvasRect, Color color) => DrawTexture(canvasRect, null, color);

    public static void Label(Rect canvasRect, string text, float fontSize, Color color) =>
        GameLoop.Current.Immediate.Add(new DrawItem
        {
            Kind = DrawItemKind.Text,
            Source = GameLoop.Current.Immediate.CurrentSource!,
            Value = text,
            FontSize = fontSize,
            Rect = canvasRect,
            Color = color,
        });
}
