using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Match;
using HideSeek.Game.UI;

namespace HideSeek.Game.Characters;

/// <summary>The icon over a skill pick-up: the name of the skill sprite it shows, drawn facing the camera.</summary>
public sealed class SkillImage : Component
{
    /// <summary>The disc of a pick-up whose sprite has no look.</summary>
    public static readonly Color PlainDisc = new(0.6f, 0.6f, 0.6f);

    /// <summary>The sprite shown.</summary>
    public string sprite { get; private set; } = "";

    /// <summary>The game icon drawn for the sprite, or a star for a pick-up without a look.</summary>
    public string glyph { get; private set; } = GameIcons.Star;

    /// <summary>The colour of the disc behind the icon.</summary>
    public Color disc { get; private set; } = PlainDisc;

    /// <summary>Shown while its pick-up is.</summary>
    public bool isVisible => gameObject.activeInHierarchy;

    /// <summary>Shows <paramref name="name"/>, drawn as <paramref name="display"/> says.</summary>
    public void Show(string name, SkillDisplay display)
    {
        sprite = name;
        var look = display.Icon(name);
        glyph = look?.glyph ?? GameIcons.Star;
        disc = look is null ? PlainDisc : Color.FromHex(look.disc);
    }
}
