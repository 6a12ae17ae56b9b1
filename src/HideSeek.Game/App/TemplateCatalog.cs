using HideSeek.Engine.Core;

namespace HideSeek.Game.App;

/// <summary>The templates the game builds, by content name (maps, skins, boxes, the character).</summary>
public sealed class TemplateCatalog
{
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);

    /// <summary>Adds a template under its own name; a name is taken once.</summary>
    public void Add(Template template)
    {
        if (!_templates.TryAdd(template.name, template))
            throw new InvalidOperationException($"a template named '{template.name}' is already registered");
    }

    /// <summary>The template called <paramref name="name"/>.</summary>
    public Template Get(string name) =>
        _templates.TryGetValue(name, out var template) ? template
            : throw new KeyNotFoundException($"no template named '{name}' is registered");

    /// <summary>True when a template of that name exists.</summary>
    public bool Contains(string name) => _templates.ContainsKey(name);
}
