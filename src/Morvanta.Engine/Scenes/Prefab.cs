namespace Morvanta.Engine.Scenes;

/// <summary>
/// A template: a named function that fills a fresh root object with components and children.
/// Every instantiation runs the function again, so each copy is independent.
/// </summary>
public sealed class Prefab
{
    private readonly Action<GameObject> build;

    /// <param name="name">Name given to the root of every copy.</param>
    /// <param name="build">Fills the root (components, children, settings).</param>
    /// <param name="isUI">Whether the root gets a <see cref="RectTransform"/>.</param>
    public Prefab(string name, Action<GameObject> build, bool isUI = false)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        this.build = build ?? throw new ArgumentNullException(nameof(build));
        IsUI = isUI;
    }

    public string Name { get; }

    public bool IsUI { get; }

    internal void Build(GameObject root) => build(root);

    public override string ToString() => Name;
}
