using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Engine.Drawing;

/// <summary>
/// One thing a frame draws. World items (meshes, particles) carry their world matrix; UI items carry their canvas
/// rectangle, optional clip rectangle and the final colour (graphic colour × button tint × canvas-group alpha).
/// Colour, rectangle, sprite, text and fill are copies taken when the list was built; materials and meshes are live.
/// </summary>
public readonly record struct DrawItem
{
    public DrawItemKind Kind { get; init; }

    public GameObject Source { get; init; }

    public Matrix4x4 World { get; init; }

    public Renderer? Renderer { get; init; }

    public ParticleSystem? Particles { get; init; }

    public SpriteRenderer? SpriteRenderer { get; init; }

    public Image? Image { get; init; }

    public Text? Text { get; init; }

    public Rect Rect { get; init; }

    public Rect? Clip { get; init; }

    public Color Color { get; init; }

    /// <summary>Z rotation of a UI item in degrees, around its rectangle's centre.</summary>
    public float Rotation { get; init; }

    public Mesh? Mesh => Renderer?.DrawnMesh;

    public Material? Material => Renderer?.Material;

    /// <summary>The sprite drawn, as it was when the list was built (null: a plain rectangle).</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>The text drawn, as it was when the list was built.</summary>
    public string? Value { get; init; }

    /// <summary>Font size of a text item.</summary>
    public float FontSize { get; init; }

    /// <summary>Fill of an image as it was when the list was built (1 for unfilled images).</summary>
    public float FillAmount { get; init; }

    public override string ToString() => Kind switch
    {
        DrawItemKind.Text => $"Text '{Value}' {Rect} {Color}",
        DrawItemKind.Image => $"Image {Sprite?.Name ?? "(none)"} fill {FillAmount} {Rect} {Color}",
        DrawItemKind.Mesh => $"Mesh {Mesh?.Name} {Material}",
        DrawItemKind.Sprite => $"Sprite {Sprite?.Name} {Color}",
        _ => $"Particles {Particles?.ParticleCount}",
    };
}
