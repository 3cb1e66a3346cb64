using System.Numerics;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.UI;

namespace Morvanta.Screens;

/// <summary>
/// The message panel's two heights: the usual one, and a taller one for a message that would not fit it at the
/// panel's own text size (the import question, a path that wraps). The panel's surface is painted for one height, so
/// each height carries its own sprite, made in the scene.
/// </summary>
public sealed class MessagePanelFit(Image panel, Text message, Sprite usualSurface, Sprite tallSurface, float extraHeight)
{
    /// <summary>How many lines the message area holds at its usual height.</summary>
    private readonly int usualLines = (int)(message.RectTransform.Size.Y / (message.FontSize * message.LineSpacing));

    private bool isTall;

    /// <summary>Sizes the panel for <paramref name="content"/>: tall when its lines would not fit the usual height.</summary>
    public void FitTo(string content)
    {
        bool tall = MessageLines.Estimate(content, message.RectTransform.Size.X, message.FontSize) > usualLines;
        if (tall == isTall)
        {
            return;
        }

        isTall = tall;
        panel.RectTransform.SizeDelta += new Vector2(0f, tall ? extraHeight : -extraHeight);
        panel.Sprite = tall ? tallSurface : usualSurface;
    }
}
