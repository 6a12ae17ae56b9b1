using HideSeek.Engine.Core;

namespace HideSeek.Game.Vocabulary;

/// <summary>
/// The templates the game builds, by kind and content name. One content name can stand for several
/// models (a box is both an open box and a closed one), so the kind is part of the key.
/// </summary>
public sealed class TemplateCatalog
{
    /// <summary>Kinds of template.</summary>
    public const string Map = "map", Skin = "skin", BossSkin = "boss", Box = "box", ClosedBox = "boxClosed", Character = "character";

    private readonly Dictionary<(string kind, string name), Template> _templates = new();

    /// <summary>Adds a template of <paramref name="kind"/> under its own name; a name is taken once per kind.</summary>
    public void Add(string kind, Template template)
    {
        if (!_templates.TryAdd((kind, template.name), template))
            throw new InvalidOperationException($"a {kind} template named '{template.name}' is already registered");
    }

    /// <summary>The template of <paramref name="kind"/> called <paramref name="name"/>.</summary>
    public Template Get(string kind, string name) =>
        _templates.TryGetValue((kind, name), out var template) ? template
            : throw new KeyNotFoundException($"no {kind} template named '{name}' is registered");

    /// <summary>True when such a template exists.</summary>
    public bool Contains(string kind, string name) => _templates.ContainsKey((kind, name));
}
