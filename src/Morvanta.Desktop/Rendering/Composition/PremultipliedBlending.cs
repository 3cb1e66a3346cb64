using Raylib_cs;

namespace Morvanta.Desktop.Rendering.Composition;

/// <summary>
/// Blending that draws ordinary (straight-alpha) colour into a transparent layer so that the layer ends up holding
/// premultiplied colour: colour as usual, alpha accumulated as coverage. Laid over a picture with
/// <see cref="BlendMode.AlphaPremultiply"/>, the layer then gives what drawing its items straight onto the picture
/// gives, up to rounding.
/// </summary>
internal static class PremultipliedBlending
{
    private const int One = 1;
    private const int SourceAlpha = 0x0302;
    private const int OneMinusSourceAlpha = 0x0303;
    private const int Add = 0x8006;

    public static void Begin()
    {
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void End() => Raylib.EndBlendMode();
}
