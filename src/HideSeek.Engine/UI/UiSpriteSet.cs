namespace HideSeek.Engine.UI;

/// <summary>
/// The sprite names a scene's images may use: the built-in <see cref="UiSprites.shapes"/> and whatever the
/// game registers (its icon set, which the desktop knows how to paint). One per scene, through <see cref="UiSystem.sprites"/>.
/// </summary>
public sealed class UiSpriteSet
{
    private readonly HashSet<string> _names = new(UiSprites.shapes, StringComparer.Ordinal);

    /// <summary>Every name known, built-in shapes included.</summary>
    public IReadOnlyCollection<string> all => _names;

    /// <summary>Makes <paramref name="names"/> usable as sprites; registering a name twice is harmless.</summary>
    public void Register(IEnumerable<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        foreach (string name in names)
        {
            if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("a sprite name cannot be blank", nameof(names));
            _names.Add(name);
        }
    }

    /// <summary>True when <paramref name="name"/> is a built-in shape or a registered sprite.</summary>
    public bool IsKnown(string name) => _names.Contains(name);
}
