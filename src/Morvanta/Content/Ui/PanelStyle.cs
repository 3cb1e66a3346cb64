using System.Numerics;

namespace Morvanta.Content.Ui;

/// <summary>How a generated panel or button looks.</summary>
/// <param name="Top">Fill colour at the top edge.</param>
/// <param name="Bottom">Fill colour at the bottom edge (equal to <paramref name="Top"/> for a flat fill).</param>
/// <param name="Radius">Corner radius in pixels; half the height gives a pill.</param>
/// <param name="Border">Border colour (alpha 0 for none).</param>
/// <param name="BorderWidth">Border width in pixels.</param>
/// <param name="ShadowSize">Soft shadow spread in pixels below the shape (0 for none).</param>
public readonly record struct PanelStyle(
    Vector4 Top,
    Vector4 Bottom,
    float Radius,
    Vector4 Border = default,
    float BorderWidth = 0f,
    float ShadowSize = 0f);
