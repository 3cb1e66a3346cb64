using System.Numerics;
using Morvanta.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Morvanta.Engine.Rendering.Material;
using RaylibMaterial = Raylib_cs.Material;

namespace Morvanta.Desktop.Rendering.Shaders;

/// <summary>
/// One compiled program per material kind, textured or not (compiled on first use), the scene-wide uniforms (sun, ambient, fog, eye)
/// set once per frame, and
/// the per-draw material values ("_Color", "_Color2", "_BlendF", "_Cutoff", textures) set before each mesh.
/// </summary>
internal sealed class MaterialShaders : IDisposable
{
    /// <summary>Noise cells per object-space unit for the dissolve cut-off.</summary>
    private const float CutoffNoiseScale = 6f;

    private readonly Dictionary<(ShaderKind Kind, bool Textured), ShaderProgram> programs = [];
    private readonly Dictionary<(ShaderKind Kind, bool Textured), RaylibMaterial> materials = [];
    private readonly TextureCache textures;
    private readonly Texture2D white;
    private FrameValues frame;

    public MaterialShaders(TextureCache textures)
    {
        this.textures = textures;
        white = new Texture2D
        {
            Id = Rlgl.GetTextureIdDefault(),
            Width = 1,
            Height = 1,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }

    /// <summary>The sky program, compiled on first use.</summary>
    public ShaderProgram Sky => Program((ShaderKind.Sky, false));

    /// <summary>
    /// Scene-wide values for this frame; they reach each program before its first mesh of the frame, so programs are
    /// compiled only when a material of their kind is drawn (the boot scene compiles none).
    /// </summary>
    /// <param name="facingTurned">The projection is upside down, which turns the faces' winding on screen.</param>
    public void BeginFrame(RenderSettingsData settings, Vector3 eye, Func<Vector3, Vector3> toDrawSpace, bool facingTurned = false)
    {
        frame = new FrameValues(
            frame.Number + 1,
            settings,
            eye,
            Vector3.Normalize(toDrawSpace(settings.SunDirection)),
            facingTurned);
    }

    /// <summary>The raylib material for <paramref name="material"/>, with its values loaded into the program.</summary>
    public unsafe RaylibMaterial Prepare(EngineMaterial material)
    {
        var kind = material.Kind == ShaderKind.Sky ? ShaderKind.Unlit : material.Kind;
        var secondTexture = kind == ShaderKind.Blend2 ? material.GetTexture("_MainTex2") : null;
        var key = (kind, material.MainTexture is not null || secondTexture is not null);
        var program = Program(key);
        var target = materials[key];
        if (program.FrameNumber != frame.Number)
        {
            ApplyFrameValues(program);
        }

        program.Set("_Color", CanvasSpace.ToVector(material.Color));
        if (kind == ShaderKind.Cutout)
        {
            program.Set("_Cutoff", material.GetFloat("_Cutoff"));
        }

        target.Maps[(int)MaterialMapIndex.Albedo].Texture = TextureOf(material.MainTexture);
        if (kind == ShaderKind.Blend2)
        {
            program.Set("_Color2", CanvasSpace.ToVector(material.GetColor("_Color2")));
            program.Set("_BlendF", material.GetFloat("_BlendF"));
            target.Maps[(int)MaterialMapIndex.Metalness].Texture = TextureOf(secondTexture);
        }

        return target;
    }

    public void Dispose()
    {
        foreach (var program in programs.Values)
        {
            program.Dispose();
        }
    }

    private ShaderProgram Program((ShaderKind Kind, bool Textured) key)
    {
        if (programs.TryGetValue(key, out var program))
        {
            return program;
        }

        string[] texturing = key.Textured ? ["TEXTURED"] : [];
        program = key.Kind switch
        {
            ShaderKind.Sky => new ShaderProgram(null, GlslSources.SkyFragment),
            ShaderKind.Lit => new ShaderProgram(GlslSources.Vertex, GlslSources.Fragment(["LIT", "FOG", .. texturing])),
            ShaderKind.Cutout => new ShaderProgram(GlslSources.Vertex, GlslSources.Fragment(["LIT", "FOG", "CUTOFF", .. texturing])),
            ShaderKind.Blend2 => new ShaderProgram(GlslSources.Vertex, GlslSources.Fragment(["LIT", "FOG", "BLEND", .. texturing])),
            _ => new ShaderProgram(GlslSources.Vertex, GlslSources.Fragment(texturing)),
        };
        programs[key] = program;
        var material = Raylib.LoadMaterialDefault();
        material.Shader = program.Shader;
        materials[key] = material;
        return program;
    }

    private void ApplyFrameValues(ShaderProgram program)
    {
        var settings = frame.Settings!;
        program.FrameNumber = frame.Number;
        program.Set("viewPos", frame.Eye);
        program.Set("lightDir", frame.LightDirection);
        program.Set("lightColor", Rgb(settings.SunColor));
        program.Set("ambientColor", Rgb(settings.AmbientLight));
        program.Set("fogEnabled", settings.Fog ? 1 : 0);
        program.Set("fogColor", CanvasSpace.ToVector(settings.FogColor));
        program.Set("fogStart", settings.FogStartDistance);
        program.Set("fogEnd", settings.FogEndDistance);
        program.Set("noiseScale", CutoffNoiseScale);
        program.Set("facingTurned", frame.FacingTurned ? 1 : 0);
    }

    private Texture2D TextureOf(Sprite? sprite) => sprite is null ? white : this.textures.Get(sprite);

    private static Vector3 Rgb(Morvanta.Engine.Core.Color colour) => new(colour.R, colour.G, colour.B);

    private readonly record struct FrameValues(
        int Number, RenderSettingsData? Settings, Vector3 Eye, Vector3 LightDirection, bool FacingTurned);
}
