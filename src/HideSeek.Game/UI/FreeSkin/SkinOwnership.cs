using HideSeek.Game.Match;
using HideSeek.Game.Save;

namespace HideSeek.Game.UI.FreeSkin;

/// <summary>
/// Which skins the player owns, read from and written to the saved per-skin states the shop keeps:
/// a skin is owned when its state is <see cref="UISkinState.Purchase"/>.
/// </summary>
public sealed class SkinOwnership
{
    private readonly DataController _data;
    private readonly int _skins;

    /// <summary>Ownership of the <paramref name="skins"/> skins of the catalogue, kept in <paramref name="data"/>.</summary>
    public SkinOwnership(DataController data, int skins)
    {
        _data = data;
        _skins = skins;
    }

    /// <summary>The indexes of the owned skins, lowest first.</summary>
    public List<int> Owned()
    {
        var owned = new List<int>();
        for (int i = 0; i < _skins; i++)
            if (_data.Load_State_Skin(i) == (int)UISkinState.Purchase) owned.Add(i);
        return owned;
    }

    /// <summary>Makes skin <paramref name="index"/> owned without choosing it.</summary>
    public void Give(int index)
    {
        if (index < 0 || index >= _skins) throw new ArgumentOutOfRangeException(nameof(index), index, $"the shop has {_skins} skins");
        _data.Save_State_Skin(index, (int)UISkinState.Purchase);
    }
}
