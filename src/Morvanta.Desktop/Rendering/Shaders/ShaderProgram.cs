/*
 * Compiles a GLSL program and sends uniform values to it by name. The typed setters all go through
 * one generic method, which pairs the value with its raylib type and finds the location in a
 * per-program cache. MaterialShaders compares the frame number with its own to decide when
 * scene-wide values must be sent again; the starting -1 matches no frame it counts.
 */
using System.Numerics;
using Raylib_cs;

namespace Morvanta.Desktop.Rendering.Shaders;

/// <summary>A compiled shader with its uniform locations looked up once by name.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);

    /// <summary>
    /// A null vertex source makes raylib use its default vertex shader, as the sky program does.
    /// </summary>
    public ShaderProgram(string? vertexSource, string fragmentSource)
    {
        Shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        if (!Raylib.IsShaderValid(Shader))
        {
            throw new InvalidOperationException("a material shader failed to compile (see the raylib log)");
        }
    }

    public Shader Shader { get; }

    /// <summary>The frame whose scene-wide values the program holds.</summary>
    public int FrameNumber { get; set; } = -1;

    public void Set(string name, float value) => SetValue(name, value, ShaderUniformDataType.Float);

    public void Set(string name, int value) => SetValue(name, value, ShaderUniformDataType.Int);

    public void Set(string name, Vector3 value) => SetValue(name, value, ShaderUniformDataType.Vec3);

    public void Set(string name, Vector4 value) => SetValue(name, value, ShaderUniformDataType.Vec4);

    public void Dispose() => Raylib.UnloadShader(Shader);

    private void SetValue<T>(string name, T value, ShaderUniformDataType type)
        where T : unmanaged
    {
        var location = Location(name);
        // A negative location means the program has no such active uniform, as with noiseScale
        // without CUTOFF, so the value is skipped.
        if (location >= 0)
        {
            Raylib.SetShaderValue(Shader, location, value, type);
        }
    }

    private int Location(string name)
    {
        if (!locations.TryGetValue(name, out var location))
        {
            location = Raylib.GetShaderLocation(Shader, name);
            // Misses are stored too, so an absent name is looked up only once.
            locations[name] = location;
        }

        return location;
    }
}
