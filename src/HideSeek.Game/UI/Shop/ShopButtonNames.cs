using System.Globalization;

namespace HideSeek.Game.UI.Shop;

/// <summary>The names of the shop's buttons: what tests, the keyboard and the autoplay press.</summary>
public static class ShopButtonNames
{
    public const string OpenSkins = "ShopButton", OpenBoxes = "BoxShopButton", Back = "ShopBackButton",
        SkinTab = "ShopSkinTabButton", BoxTab = "ShopBoxTabButton", WatchAd = "ShopWatchAdButton";

    /// <summary>The button of skin <paramref name="index"/>.</summary>
    public static string Skin(int index) => "ShopSkin" + index.ToString(CultureInfo.InvariantCulture) + "Button";

    /// <summary>The button of box <paramref name="index"/>.</summary>
    public static string Box(int index) => "ShopBox" + index.ToString(CultureInfo.InvariantCulture) + "Button";
}
