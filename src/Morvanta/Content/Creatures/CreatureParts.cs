/*
 * Creates the named child objects, renderers and animators from which the creature templates are
 * assembled.
 */
using System.Numerics;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace Morvanta.Content.Creatures;

/// <summary>Small builders for the objects a creature template is made of.</summary>
public static class CreatureParts
{
    /// <summary>
    /// The pose is relative to the parent, and one scale value applies to all three axes.
    /// </summary>
    public static GameObject Node(Transform parent, string name, Vector3 position, Vector3 eulerAngles, float scale = 1f)
    {
        var node = new GameObject(name, parent);
        node.Transform.LocalPosition = position;
        node.Transform.LocalEulerAngles = eulerAngles;
        node.Transform.LocalScale = new Vector3(scale);
        return node;
    }

    /// <summary>
    /// Meshes with blend shapes need this renderer, as CreaturePortraits sets weights on no other
    /// kind.
    /// </summary>
    public static SkinnedMeshRenderer Skinned(Transform parent, string name, Mesh mesh, Material material)
    {
        var part = new GameObject(name, parent);
        var renderer = part.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    /// <summary>
    /// No pose is set here, so a part that must be placed or swung hangs under a Node, as the ape's
    /// limb meshes do under their joints.
    /// </summary>
    public static MeshRenderer Solid(Transform parent, string name, Mesh mesh, Material material)
    {
        var part = new GameObject(name, parent);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    /// <summary>An animator on <paramref name="owner"/> with the given states; the first is its default.</summary>
    public static Animator Animator(GameObject owner, params AnimatorState[] states)
    {
        // Each call adds another Animator, so pass all the states of one object together.
        var animator = owner.AddComponent<Animator>();
        foreach (var state in states)
        {
            animator.AddState(state);
        }

        return animator;
    }
}
