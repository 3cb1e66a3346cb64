namespace Morvanta.Engine.Rendering;

/// <summary>The shader families a backend implements. Parameter names are the ones materials use.</summary>
public enum ShaderKind
{
    /// <summary>"_Color" × "_MainTex", no lighting.</summary>
    Unlit,

    /// <summary>"_Color" × "_MainTex" with one directional light and ambient.</summary>
    Lit,

    /// <summary>Lit, with pixels discarded where a noise value is below "_Cutoff" (1.01 hides all, 0 shows all).</summary>
    Cutout,

    /// <summary>Lit blend of "_Color"/"_MainTex" and "_Color2"/"_MainTex2" by "_BlendF" (0 first, 1 second).</summary>
    Blend2,

    /// <summary>Vertical gradient from "_BottomColor" to "_TopColor" ("_Exponent" shapes it); used as the sky.</summary>
    Sky,

    /// <summary>Unlit with alpha blending.</summary>
    Transparent,
}
