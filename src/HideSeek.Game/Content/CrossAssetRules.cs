using HideSeek.Game.Content.Reading;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Content;

/// <summary>The rules that tie data assets together: lists that correspond by index across files.</summary>
public static class CrossAssetRules
{
    /// <summary>The tuning table has one record per map template, in the same order.</summary>
    public static void Check(ContentScope maps, MapData mapData, ContentScope templates, MapObjectData mapObjectData) =>
        maps.Field("listMaps").SameCount(mapData.listMaps, templates.Field("listMapObjects"), mapObjectData.listMapObjects);

    /// <summary>A shop skin or box index names the same skin or box the characters wear.</summary>
    public static void Check(ContentScope shop, SkinData skinData, ContentScope player, PlayerData playerData)
    {
        Models(shop.Field("listSkins"), skinData.listSkins, player.Field("_listSkins"), playerData._listSkins);
        Models(shop.Field("listBoxSkins"), skinData.listBoxSkins, player.Field("_listBoxs"), playerData._listBoxs);
    }

    /// <summary>A free skin is a shop skin, shown with that skin's model, and not one owned from the start.</summary>
    public static void Check(ContentScope free, SkinFreeData freeData, ContentScope shop, SkinData skinData)
    {
        var list = free.Field("listSkinFree");
        var buttons = shop.Field("listSkinUIs");
        for (int i = 0; i < freeData.listSkinFree.Count; i++)
        {
            var entry = freeData.listSkinFree[i];
            if (entry is null) continue;
            var at = list.Item(i);
            if (!at.Field("indexReal").IndexInto(entry.indexReal, buttons, skinData.listSkinUIs.Count)) continue;
            if (entry.indexReal < skinData.listSkins.Count)
                at.Field("skinInShop").Same(entry.skinInShop, shop.Field("listSkins").Item(entry.indexReal), skinData.listSkins[entry.indexReal]);
            if (skinData.listSkinUIs[entry.indexReal]?.stateDefault == UISkinState.Purchase)
                at.Field("indexReal").Fail($"{entry.indexReal}, that skin is owned from the start, so it would never be offered");
        }
    }

    private static void Models(ContentScope shopList, IReadOnlyList<string> shop, ContentScope wornList, IReadOnlyList<string> worn)
    {
        if (shop.Count > worn.Count)
        {
            shopList.Fail($"{shop.Count} entries, but {wornList.file} {wornList.path} has only {worn.Count}; every shop item must be wearable");
            return;
        }
        for (int i = 0; i < shop.Count; i++)
            shopList.Item(i).Same(shop[i], wornList.Item(i), worn[i]);
    }
}
