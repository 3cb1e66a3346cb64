using Morvanta.Engine.Core;

namespace Morvanta.Engine.Rendering;

/// <summary>
/// A shader kind plus named float, colour and texture parameters. <see cref="Version"/> grows on every change so
/// backends upload only what changed. Reading an absent parameter gives 0 / white / null.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, Color> colors = [];
    private readonly Dictionary<string, Sprite?> textures = [];

    public Material(string name, ShaderKind kind)
    {
        Name = name;
        Kind = kind;
        colors[ColorProperty] = Color.White;
    }

    /// <summary>A copy with the same kind and parameters (renderers that must not share state).</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        Kind = source.Kind;
        floats = new Dictionary<string, float>(source.floats);
        colors = new Dictionary<string, Color>(source.colors);
        textures = new Dictionary<string, Sprite?>(source.textures);
        RenderQueue = source.RenderQueue;
    }

    public string Name { get; set; }

    public ShaderKind Kind { get; }

    public int Version { get; private set; }

    /// <summary>Draw order hint: below 3000 opaque, 3000 and above drawn after, back to front.</summary>
    public int RenderQueue { get; set; } = 2000;

    public IReadOnlyDictionary<string, float> Floats => floats;

    public IReadOnlyDictionary<string, Color> Colors => colors;

    public IReadOnlyDictionary<string, Sprite?> Textures => textures;

    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public Sprite? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public bool HasProperty(string name) => floats.ContainsKey(name) || colors.ContainsKey(name) || textures.ContainsKey(name);

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value)
    {
        if (!floats.TryGetValue(name, out var old) || !old.Equals(value))
        {
            floats[name] = value;
            Version++;
        }
    }

    public Color GetColor(string name) => colors.TryGetValue(name, out var c) ? c : Color.White;

    public void SetColor(string name, Color value)
    {
        if (!colors.TryGetValue(name, out var old) || old != value)
        {
            colors[name] = value;
            Version++;
        }
    }

    public Sprite? GetTexture(string name) => textures.GetValueOrDefault(name);

    public void SetTexture(string name, Sprite? value)
    {
        textures[name] = value;
        Version++;
    }

    public override string ToString() => $"{Name} ({Kind})";
}
