using HideSeek.Engine.Rendering;
using HideSeek.Game.Characters;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.UI.Tutorials;
using HideSeek.Game.UI.Widgets;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Content;

/// <summary>The rules each data asset must keep on its own (list lengths, bounds, quotas, names).</summary>
public static class DataAssetRules
{
    /// <summary>Boss skins are indexed by boss index, one per boss colour.</summary>
    public const int BossSkinCount = 5;
    /// <summary>Bots wear skin indexes 5 to 16, so at least 17 skins.</summary>
    public const int MinSkinCount = 17;
    /// <summary>Bots draw box indexes 0 to 7.</summary>
    public const int MinBoxCount = 8;
    /// <summary>One entry per skill type 0 to 9.</summary>
    public const int SkillCount = 10;
    /// <summary>The x-ray sphere shrinks over the skill's last 2 seconds.</summary>
    public const int MinXrayTime = 2;
    /// <summary>The least width and depth (metres) of a map's playable rectangle: room for a character and a collectible.</summary>
    public const float MinMapSpan = 2f;

    /// <summary>At least one map; bounds that form a rectangle; a quota of at least one collectible.</summary>
    public static void Check(ContentScope root, MapData data)
    {
        var list = root.Field("listMaps");
        list.Count(data.listMaps, 1, ContentLimits.MaxMaps);
        for (int i = 0; i < data.listMaps.Count; i++)
        {
            var at = list.Item(i);
            var map = data.listMaps[i];
            if (!at.NotNull(map)) continue;
            at.Field("name").Required(map.name);
            Bounds(at, map);
            at.Field("objectSprite").Required(map.objectSprite);
            if (at.Field("maxObjects").AtLeast(map.maxObjects, 1)) at.Field("maxObjects").AtMost(map.maxObjects, ContentLimits.MaxCollectibles);
        }
        BossTutorialOrder(list, data);
    }

    // A fresh install plays the first maps in their order, and each of the first levels teaches a boss: the
    // map a level plays first must bring the boss its tutorial names.
    private static void BossTutorialOrder(ContentScope list, MapData data)
    {
        var taught = TutorialFirstTime.BossByLevel;
        for (int level = 0; level < Math.Min(taught.Count, data.listMaps.Count); level++)
        {
            var boss = data.listMaps[level]?.typeBossperMap;
            if (boss == null || boss == taught[level]) continue;
            list.Item(level).Field("typeBossperMap").Fail(
                $"{boss}, but level {level + 1} plays this map first and its boss tutorial is about {taught[level]}; the first maps' bosses go {string.Join(", ", taught)}");
        }
    }

    /// <summary>At least one map template, each named once.</summary>
    public static void Check(ContentScope root, MapObjectData data)
    {
        var list = root.Field("listMapObjects");
        list.Count(data.listMapObjects, 1, ContentLimits.MaxMaps);
        Names(list, data.listMapObjects);
        list.Unique(data.listMapObjects, n => n);
    }

    /// <summary>Positive speeds, a non-negative warning time and the template lists the characters index.</summary>
    public static void Check(ContentScope root, PlayerData data)
    {
        if (root.Field("defaultSpeed").Above(data.defaultSpeed, 0)) root.Field("defaultSpeed").AtMost(data.defaultSpeed, ContentLimits.MaxSpeed);
        if (root.Field("hideSpeed").Above(data.hideSpeed, 0)) root.Field("hideSpeed").AtMost(data.hideSpeed, ContentLimits.MaxSpeed);
        if (root.Field("timeWarning").AtLeast(data.timeWarning, 0)) root.Field("timeWarning").AtMost(data.timeWarning, ContentLimits.MaxWarningSeconds);

        var bosses = root.Field("_listBossSkins");
        bosses.Count(data._listBossSkins, BossSkinCount, BossSkinCount);
        Names(bosses, data._listBossSkins);

        var skins = root.Field("_listSkins");
        skins.Count(data._listSkins, MinSkinCount, ContentLimits.MaxItems);
        Names(skins, data._listSkins);
        skins.Unique(data._listSkins, n => n);

        var boxes = root.Field("_listBoxs");
        var closed = root.Field("_listBoxsClosed");
        boxes.Count(data._listBoxs, MinBoxCount, ContentLimits.MaxItems);
        Names(boxes, data._listBoxs);
        boxes.Unique(data._listBoxs, n => n);
        Names(closed, data._listBoxsClosed);
        // The closed list builds the carried look of the same box, so it names the same box at each index.
        if (closed.SameCount(data._listBoxsClosed, boxes, data._listBoxs))
        {
            for (int i = 0; i < data._listBoxs.Count; i++)
                closed.Item(i).Same(data._listBoxsClosed[i], boxes.Item(i), data._listBoxs[i]);
        }
    }

    /// <summary>One record per skill type, in type order, with usable durations.</summary>
    public static void Check(ContentScope root, SkillData data)
    {
        var list = root.Field("listSkillData");
        list.Count(data.listSkillData, SkillCount, SkillCount);
        for (int i = 0; i < data.listSkillData.Count; i++)
        {
            var at = list.Item(i);
            var skill = data.listSkillData[i];
            if (!at.NotNull(skill)) continue;
            // The name is only a label, but checking it against the index catches records in the wrong order.
            if (i < SkillCount && skill.name != ((TypeSkill)i).ToString())
                at.Field("name").Fail($"\"{skill.name}\", entry {i} is the {(TypeSkill)i} skill");
            int min = i == (int)TypeSkill.Xray ? MinXrayTime : 0;
            if (at.Field("timeActive").AtLeast(skill.timeActive, min)) at.Field("timeActive").AtMost(skill.timeActive, ContentLimits.MaxSkillSeconds);
        }
    }

    /// <summary>One icon per skill type, each drawn with a game icon of its own on a disc of a valid colour:
    /// two skills with one glyph cannot be told apart on the floor or the HUD.</summary>
    public static void Check(ContentScope root, SkillDisplay data)
    {
        var list = root.Field("listSkillImgs");
        list.Count(data.listSkillImgs, SkillCount, SkillCount);
        Names(list, data.listSkillImgs);
        Looks(list, data.listSkillImgs, root.Field("listSkillIcons"), data.listSkillIcons, "sprite", i => i.sprite, (at, icon) =>
        {
            if (!GameIcons.all.Contains(icon.glyph))
                at.Field("glyph").Fail($"\"{icon.glyph}\" is not a game icon ({string.Join(", ", GameIcons.all)})");
            Colour(at.Field("disc"), icon.disc);
        });
        root.Field("listSkillIcons").Unique(data.listSkillIcons, i => i?.glyph, "glyph");
    }

    /// <summary>One particle effect per skill type, each with a burst of a valid colour.</summary>
    public static void Check(ContentScope root, SkillEffectData data)
    {
        var list = root.Field("listSkillEffect");
        list.Count(data.listSkillEffect, SkillCount, SkillCount);
        Names(list, data.listSkillEffect);
        Looks(list, data.listSkillEffect, root.Field("listSkillBursts"), data.listSkillBursts, "effect", b => b.effect,
            (at, burst) => Colour(at.Field("color"), burst.color));
    }

    /// <summary>The drain pad's bite lands inside its attack, before the attack's end mark.</summary>
    public static void Check(ContentScope root, DrainPadTiming data)
    {
        if (!root.Field("attackSeconds").Above(data.attackSeconds, 0f) || !root.Field("attackSeconds").AtMost(data.attackSeconds, ContentLimits.MaxAttackSeconds)) return;
        float end = data.attackSeconds * DrainPadAnimations.EndMark;
        if (root.Field("biteAt").Above(data.biteAt, 0f) && data.biteAt >= end)
            root.Field("biteAt").Fail($"{data.biteAt.ToString(System.Globalization.CultureInfo.InvariantCulture)}, must come before the attack ends ({end.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)} s of attackSeconds)");
    }

    /// <summary>Models and buttons that correspond by index, buttons that carry their own index, sensible prices.</summary>
    public static void Check(ContentScope root, SkinData data)
    {
        root.Field("skinBtnTemplate").Required(data.skinBtnTemplate);
        root.Field("boxBtnTemplate").Required(data.boxBtnTemplate);

        var skins = root.Field("listSkins");
        var skinUIs = root.Field("listSkinUIs");
        skins.Count(data.listSkins, 1, ContentLimits.MaxItems);
        Names(skins, data.listSkins);
        skinUIs.SameCount(data.listSkinUIs, skins, data.listSkins);
        for (int i = 0; i < data.listSkinUIs.Count; i++)
        {
            var b = data.listSkinUIs[i];
            if (skinUIs.Item(i).NotNull(b)) Button(skinUIs.Item(i), i, b.stateDefault, b.avatarHolder, b.index, b.price);
        }

        var boxes = root.Field("listBoxSkins");
        var boxUIs = root.Field("listBoxUIs");
        boxes.Count(data.listBoxSkins, 1, ContentLimits.MaxItems);
        Names(boxes, data.listBoxSkins);
        boxUIs.SameCount(data.listBoxUIs, boxes, data.listBoxSkins);
        for (int i = 0; i < data.listBoxUIs.Count; i++)
        {
            var b = data.listBoxUIs[i];
            if (boxUIs.Item(i).NotNull(b)) Button(boxUIs.Item(i), i, b.stateDefault, b.avatarHolder, b.index, b.price);
        }
    }

    /// <summary>At least one free skin, each offered once.</summary>
    public static void Check(ContentScope root, SkinFreeData data)
    {
        var list = root.Field("listSkinFree");
        list.Count(data.listSkinFree, 1, ContentLimits.MaxItems);
        for (int i = 0; i < data.listSkinFree.Count; i++)
        {
            var at = list.Item(i);
            var free = data.listSkinFree[i];
            if (!at.NotNull(free)) continue;
            at.Field("avatar").Required(free.avatar);
            at.Field("skinInShop").Required(free.skinInShop);
        }
        list.Unique(data.listSkinFree, f => f.indexReal.ToString(System.Globalization.CultureInfo.InvariantCulture), "indexReal");
    }

    // Numbers are finite already (the reader refuses the rest); here they must also make a usable rectangle.
    private static void Bounds(ContentScope at, MapValue map)
    {
        bool inRange = true;
        foreach (var (name, value) in new[] { ("maxUp", map.maxUp), ("maxDown", map.maxDown), ("maxLeft", map.maxLeft), ("maxRight", map.maxRight) })
            inRange &= at.Field(name).Within(value, ContentLimits.MaxMapBound);
        if (!inRange) return;
        if (at.Field("maxLeft").Below(map.maxLeft, at.Field("maxRight"), map.maxRight))
            at.Field("maxRight").AtLeast(map.maxRight - map.maxLeft, MinMapSpan, "the width maxRight - maxLeft");
        if (at.Field("maxDown").Below(map.maxDown, at.Field("maxUp"), map.maxUp))
            at.Field("maxUp").AtLeast(map.maxUp - map.maxDown, MinMapSpan, "the depth maxUp - maxDown");
    }

    private static void Button(ContentScope at, int position, UISkinState state, string avatar, int index, int price)
    {
        at.Field("avatarHolder").Required(avatar);
        if (index != position) at.Field("index").Fail($"{index}, must be {position}, the entry's own position");
        // Item 0 is the one chosen on a fresh install, so it must be owned from the start.
        if (position == 0 && state != UISkinState.Purchase)
            at.Field("stateDefault").Fail($"{state}, item 0 is chosen on a fresh install and must be Purchase (owned)");
        if (at.Field("price").AtLeast(price, state == UISkinState.Purchase ? 0 : 1)) at.Field("price").AtMost(price, ContentLimits.MaxPrice);
    }

    // A list of looks keyed by name: each named once and checked by rule, and every name of the list given one.
    private static void Looks<T>(ContentScope list, IReadOnlyList<string> names, ContentScope looksAt, IReadOnlyList<T> looks,
        string keyField, Func<T, string> key, Action<ContentScope, T> rule) where T : class
    {
        if (!looksAt.Count(looks, 0, ContentLimits.MaxLooks)) return;
        looksAt.Unique(looks, l => l is null ? null : key(l), keyField);
        for (int i = 0; i < looks.Count; i++)
        {
            var at = looksAt.Item(i);
            if (!at.NotNull(looks[i])) continue;
            if (at.Field(keyField).Required(key(looks[i]))) rule(at, looks[i]);
        }
        var named = looks.Where(l => l is not null).Select(key).ToHashSet(StringComparer.Ordinal);
        for (int i = 0; i < names.Count; i++)
            if (!string.IsNullOrWhiteSpace(names[i]) && !named.Contains(names[i]))
                list.Item(i).Fail($"\"{names[i]}\" has no entry in {looksAt.path}");
    }

    private static void Colour(ContentScope at, string? hex)
    {
        if (!at.Required(hex)) return;
        try { Color.FromHex(hex!); }
        catch (FormatException e) { at.Fail(e.Message); }
    }

    private static void Names(ContentScope list, IReadOnlyList<string> names)
    {
        for (int i = 0; i < names.Count; i++) list.Item(i).Required(names[i]);
    }
}
