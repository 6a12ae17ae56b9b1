namespace HideSeek.Engine.Core;

/// <summary>
/// A named builder of an object tree: <see cref="Scene.Instantiate(Template, Transform?)"/> makes a root
/// object with the template's name and lets <see cref="build"/> add components and children to it.
/// Every instance is a fresh, independent tree; Awake runs once the whole tree is built.
/// </summary>
public sealed class Template
{
    /// <summary>A template called <paramref name="name"/> built by <paramref name="build"/>.</summary>
    public Template(string name, Action<GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    /// <summary>The name given to each instance's root.</summary>
    public string name { get; }
    /// <summary>Fills a fresh root object.</summary>
    public Action<GameObject> build { get; }

    /// <inheritdoc/>
    public override string ToString() => name;
}
