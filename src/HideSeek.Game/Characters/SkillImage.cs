using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Game.UI;

namespace HideSeek.Game.Characters;

/// <summary>The icon over a skill pick-up: the name of the skill sprite it shows, drawn facing the camera.</summary>
public sealed class SkillImage : Component
{
    // The skill sprites by name: the game icon each is drawn with, and its disc's colour.
    private static readonly Dictionary<string, (string glyph, Color disc)> Looks = new()
    {
        ["icon_speedup"] = (GameIcons.Bolt, new Color(0.2f, 0.7f, 1f)),
        ["icon_save_all"] = (GameIcons.Heart, new Color(1f, 0.7f, 0.15f)),
        ["icon_invisible"] = (GameIcons.Eye, new Color(0.7f, 0.35f, 0.95f)),
        ["icon_delay_orange"] = (GameIcons.Clock, new Color(1f, 0.55f, 0.1f)),
        ["icon_true_view"] = (GameIcons.ArrowUp, new Color(0.3f, 0.85f, 0.4f)),
        ["icon_through_wall"] = (GameIcons.Person, new Color(0.55f, 0.55f, 0.65f)),
        ["icon_speedup_boss"] = (GameIcons.Bolt, new Color(1f, 0.4f, 0.2f)),
        ["icon_bonus_time"] = (GameIcons.Gift, new Color(0.2f, 0.8f, 0.7f)),
        ["icon_xray"] = (GameIcons.Eye, new Color(0.15f, 0.55f, 1f)),
        ["icon_through_wall_boss"] = (GameIcons.Person, new Color(0.75f, 0.4f, 0.4f)),
    };

    /// <summary>The sprite shown.</summary>
    public string sprite { get; set; } = "";

    /// <summary>The game icon drawn for the sprite, or a question for a pick-up without a skill.</summary>
    public string glyph => Looks.TryGetValue(sprite, out var look) ? look.glyph : GameIcons.Star;

    /// <summary>The colour of the disc behind the icon.</summary>
    public Color disc => Looks.TryGetValue(sprite, out var look) ? look.disc : new Color(0.6f, 0.6f, 0.6f);

    /// <summary>Shown while its pick-up is.</summary>
    public bool isVisible => gameObject.activeInHierarchy;
}
