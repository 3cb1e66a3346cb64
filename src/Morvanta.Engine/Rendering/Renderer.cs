using Morvanta.Engine.Scenes;

namespace Morvanta.Engine.Rendering;

/// <summary>Base of components that draw a mesh with materials (one material per draw of the whole mesh).</summary>
public abstract class Renderer : Behaviour
{
    private Material[] materials = [];

    public Material[] Materials
    {
        get => materials;
        set => materials = value ?? [];
    }

    /// <summary>The first material; setting it replaces the first slot (or creates it).</summary>
    public Material? Material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set
        {
            if (value is null)
            {
                materials = [];
            }
            else if (materials.Length == 0)
            {
                materials = [value];
            }
            else
            {
                materials[0] = value;
            }
        }
    }

    public abstract Mesh? DrawnMesh { get; }

    internal override void OnAttached()
    {
        base.OnAttached();
        GameObject.Loop.Drawables.WorldDrawables.Add(this);
    }

    internal override void OnDetached() => GameObject.Loop.Drawables.WorldDrawables.Remove(this);
}
