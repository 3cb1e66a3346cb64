using System.Numerics;
using Morvanta.Engine.Core;

namespace Morvanta.Engine.UI;

public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public enum FontStyle
{
    Normal,
    Bold,
    Italic,
    BoldAndItalic,
}

/// <summary>
/// A text label. Lines break at '\n' and, when <see cref="Wrap"/>, at the rectangle's width. Unlike images, texts do
/// not catch the pointer by default (<see cref="Graphic.RaycastTarget"/> false), so labels never block the button under them.
/// </summary>
public sealed class Text : Graphic
{
    private string value = "";

    public Text()
    {
        RaycastTarget = false;
    }

    public string Value
    {
        get => value;
        set => this.value = value ?? "";
    }

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public FontStyle FontStyle { get; set; } = FontStyle.Bold;

    public float LineSpacing { get; set; } = 1f;

    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the font (down to half) until the text fits its rectangle.</summary>
    public bool BestFit { get; set; }

    /// <summary>Outline colour; null for none.</summary>
    public Color? OutlineColor { get; set; }

    public Vector2 OutlineDistance { get; set; } = new(2f, -2f);

    /// <summary>Drop-shadow colour; null for none.</summary>
    public Color? ShadowColor { get; set; }

    public Vector2 ShadowDistance { get; set; } = new(3f, -3f);
}
