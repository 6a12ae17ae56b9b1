using System.Numerics;
using HideSeek.Engine.Animation;
using HideSeek.Engine.Core;
using HideSeek.Game.Characters.Effects;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Characters;

/// <summary>A character's skin and its two boxes: swapping them for instances of the templates. What is
/// taken off is kept hidden and put on again the next time, so a level start builds nothing worn before.</summary>
internal sealed class Wardrobe
{
    private readonly Player _owner;
    private readonly Dictionary<Template, (GameObject instance, Vector3 position, Quaternion rotation, Vector3 scale)> _worn = new();

    public Wardrobe(Player owner) => _owner = owner;

    private ICharacterLevel level => _owner.level;

    /// <summary>Puts on skin <paramref name="index"/> of <paramref name="typeSkin"/>; bots and seekers also get a random box.</summary>
    public void PutOn(int index, TypeSkin typeSkin)
    {
        var p = _owner;
        p._skin?.SetActive(false);
        p.SetTypePlayerByIndex(index, typeSkin);
        var template = typeSkin == TypeSkin.Boss
            ? level.templates.Get(TemplateCatalog.BossSkin, p.playerData._listBossSkins[index])
            : level.templates.Get(TemplateCatalog.Skin, p.playerData._listSkins[index]);
        p._skin = Wear(template, p._skinHolder.transform);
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

    // What this character wore of the template before, shown again where and as large as it was made (a
    // hide shrinks the open box; an animator starts over as it is enabled), or a new instance.
    private GameObject Wear(Template template, Transform holder)
    {
        if (_worn.TryGetValue(template, out var worn) && !worn.instance.isDestroyed)
        {
            var t = worn.instance.transform;
            t.localPosition = worn.position;
            t.localRotation = worn.rotation;
            t.localScale = worn.scale;
            worn.instance.SetActive(true);
            return worn.instance;
        }
        var made = _owner.Instantiate(template, holder);
        _worn[template] = (made, made.transform.localPosition, made.transform.localRotation, made.transform.localScale);
        return made;
    }

    /// <summary>Replaces the open box (hidden) and the closed box (shown) with those of <paramref name="index"/>.</summary>
    public void PutOnBox(int index)
    {
        var p = _owner;
        p._box?.SetActive(false);
        p._box = Wear(level.templates.Get(TemplateCatalog.Box, p.playerData._listBoxs[index]), p._boxHolder.transform);
        p._box.SetActive(false);
        p._boxClosed?.SetActive(false);
        p._boxClosed = Wear(level.templates.Get(TemplateCatalog.ClosedBox, p.playerData._listBoxsClosed[index]), p._boxBeforeHideHolder.transform);
        p._boxClosed.SetActive(true);
        SeenThroughWalls.Mark(p._box, Silhouette(p));
        SeenThroughWalls.Mark(p._boxClosed, Silhouette(p));
    }

    private static Engine.Rendering.Color? Silhouette(Player p) => SeenThroughWalls.For(p is MainPlayer, p._role == Role.Seek);
}
