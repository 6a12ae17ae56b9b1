using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Game.UI.Widgets;
using HideSeek.Game.Vocabulary.Records;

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

    /// <summary>Diameter of the icon's disc in metres: it shrinks and grows with the camera's zoom like the pad
    /// under it, so a far camera's wide view is not covered by icons.</summary>
    public const float WorldSize = 1.8f;
    /// <summary>The white rim's radius, as a share of the disc's diameter.</summary>
    public const float RimShare = 0.58f;

    /// <summary>Where the disc is drawn on a screen of this size seen through <paramref name="camera"/>: its
    /// middle and the diameter of its coloured face (the white rim reaches <see cref="RimShare"/> of it
    /// from the middle); null when the icon is behind the camera.</summary>
    public (System.Numerics.Vector2 middle, float size)? OnScreen(Camera camera, float width, float height)
    {
        var p = camera.WorldToScreenPoint(transform.position, width, height);
        if (p.Z < camera.nearClipPlane) return null;
        var edge = camera.WorldToScreenPoint(transform.position + camera.transform.right * WorldSize, width, height);
        return (new System.Numerics.Vector2(p.X, p.Y), new System.Numerics.Vector2(edge.X - p.X, edge.Y - p.Y).Length());
    }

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
