using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;

namespace Morvanta.Content.Creatures;

/// <summary>Fresh materials for the creatures; every template copy gets its own, so stage values never leak.</summary>
public static class CreatureMaterials
{
    public const string CutoffProperty = "_Cutoff";
    public const string BlendProperty = "_BlendF";
    public const string SecondColorProperty = "_Color2";

    public static Material Lit(string name, Color color)
    {
        var material = new Material(name, ShaderKind.Lit);
        material.SetColor(Material.ColorProperty, color);
        return material;
    }

    /// <summary>A see-through material (alpha in the colour), drawn after the solid ones.</summary>
    public static Material Clear(string name, Color color)
    {
        var material = new Material(name, ShaderKind.Transparent) { RenderQueue = 3000 };
        material.SetColor(Material.ColorProperty, color);
        return material;
    }

    /// <summary>An organelle that appears as its cut-off falls; 1.01 hides it.</summary>
    public static Material Cutout(string name, Vector3 rgb)
    {
        var material = new Material(name, ShaderKind.Cutout);
        material.SetColor(Material.ColorProperty, new Color(rgb.X, rgb.Y, rgb.Z));
        material.SetFloat(CutoffProperty, 1.01f);
        return material;
    }

    /// <summary>Two colours blended by "_BlendF" (0 the first, 1 the second).</summary>
    public static Material Blend(string name, Color from, Color to, float blend = 0f)
    {
        var material = new Material(name, ShaderKind.Blend2);
        material.SetColor(Material.ColorProperty, from);
        material.SetColor(SecondColorProperty, to);
        material.SetFloat(BlendProperty, blend);
        return material;
    }

    public static Material Sky(string name, Color bottom, Color top)
    {
        var material = new Material(name, ShaderKind.Sky);
        material.SetColor("_BottomColor", bottom);
        material.SetColor("_TopColor", top);
        material.SetFloat("_Exponent", 1.2f);
        return material;
    }
}
