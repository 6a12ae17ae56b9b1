using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Game.UI.Widgets;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Characters;

/// <summary>The icon over a skill pick-up: the name of the skill sprite it shows, painted on the object's
/// world icon (a disc with the sprite's glyph, drawn facing the camera).</summary>
public sealed class SkillImage : Component
{
    /// <summary>The disc of a pick-up whose sprite has no look.</summary>
    public static readonly Color PlainDisc = new(0.6f, 0.6f, 0.6f);

    /// <summary>Diameter of the icon's disc in metres: it shrinks and grows with the camera's zoom like the pad
    /// under it, so a far camera's wide view is not covered by icons.</summary>
    public const float WorldSize = 1.8f;
    /// <summary>The white rim's radius, as a share of the disc's diameter.</summary>
    public const float RimShare = 0.58f;

    private WorldIcon? _icon;

    /// <summary>The sprite shown.</summary>
    public string sprite { get; private set; } = "";

    /// <summary>The world icon it paints, on the same object (see <see cref="AddTo"/>).</summary>
    public WorldIcon icon => _icon ??= GetComponent<WorldIcon>() ?? throw new InvalidOperationException($"{name} has no world icon to paint");

    /// <summary>The game icon drawn for the sprite, or a star for a pick-up without a look.</summary>
    public string glyph => icon.glyph;

    /// <summary>The colour of the disc behind the icon.</summary>
    public Color disc => icon.disc;

    /// <summary>Shows <paramref name="name"/>, drawn as <paramref name="display"/> says.</summary>
    public void Show(string name, SkillDisplay display)
    {
        sprite = name;
        var look = display.Icon(name);
        icon.glyph = look?.glyph ?? GameIcons.Star;
        icon.disc = look is null ? PlainDisc : Color.FromHex(look.disc);
    }

    /// <summary>Adds a plain skill icon to <paramref name="go"/>: its world icon and the component that paints it.</summary>
    public static SkillImage AddTo(GameObject go)
    {
        var icon = go.AddComponent<WorldIcon>();
        icon.glyph = GameIcons.Star;
        icon.disc = PlainDisc;
        icon.rim = Color.white;
        icon.worldSize = WorldSize;
        icon.rimShare = RimShare;
        return go.AddComponent<SkillImage>();
    }
}
