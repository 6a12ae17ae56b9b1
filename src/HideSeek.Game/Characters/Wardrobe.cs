using HideSeek.Engine.Animation;
using HideSeek.Game.Characters.Effects;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Characters;

/// <summary>A character's skin and its two boxes: swapping them for new instances from the templates.</summary>
internal sealed class Wardrobe
{
    private readonly Player _owner;

    public Wardrobe(Player owner) => _owner = owner;

    private ICharacterLevel level => _owner.level;

    /// <summary>Puts on skin <paramref name="index"/> of <paramref name="typeSkin"/>; bots and seekers also get a random box.</summary>
    public void PutOn(int index, TypeSkin typeSkin)
    {
        var p = _owner;
        if (p._skin != null) p.Destroy(p._skin);
        p.SetTypePlayerByIndex(index, typeSkin);
        var template = typeSkin == TypeSkin.Boss
            ? level.templates.Get(TemplateCatalog.BossSkin, p.playerData._listBossSkins[index])
            : level.templates.Get(TemplateCatalog.Skin, p.playerData._listSkins[index]);
        p._skin = p.Instantiate(template, p._skinHolder.transform);
        p._anim = p._skin.GetComponentInChildren<Animator>(includeInactive: true);
        SeenThroughWalls.Mark(p._skin, Silhouette(p));
        p.effect = null;
        if (typeSkin == TypeSkin.Player)
        {
            p.effect = p._skin.GetComponent<Effect>();
            p.effect?.Effect_Default();
            var relay = p._skin.GetComponent<AnimController>();
            if (relay != null)
            {
                relay.index = p.indexCharacter;
                relay.level = p.level;
            }
        }
        if (p._typeController == TypeController.Bot || p._role == Role.Seek) PutOnBox(level.RandomBotBox());
    }

    /// <summary>Replaces the open box (hidden) and the closed box (shown) with those of <paramref name="index"/>.</summary>
    public void PutOnBox(int index)
    {
        var p = _owner;
        if (p._box != null) p.Destroy(p._box);
        p._box = p.Instantiate(level.templates.Get(TemplateCatalog.Box, p.playerData._listBoxs[index]), p._boxHolder.transform);
        p._box.SetActive(false);
        if (p._boxClosed != null) p.Destroy(p._boxClosed);
        p._boxClosed = p.Instantiate(level.templates.Get(TemplateCatalog.ClosedBox, p.playerData._listBoxsClosed[index]), p._boxBeforeHideHolder.transform);
        p._boxClosed.SetActive(true);
        SeenThroughWalls.Mark(p._box, Silhouette(p));
        SeenThroughWalls.Mark(p._boxClosed, Silhouette(p));
    }

    private static Engine.Rendering.Color? Silhouette(Player p) => SeenThroughWalls.For(p is MainPlayer, p._role == Role.Seek);
}
