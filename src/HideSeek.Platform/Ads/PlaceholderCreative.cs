using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;

namespace HideSeek.Platform.Ads;

/// <summary>One of the game's own placeholder adverts: a made-up product with its colours and picture.</summary>
internal sealed record PlaceholderCreative(string product, string tagline, string sprite, Color background, Color accent)
{
    private static readonly PlaceholderCreative[] All =
    {
        new("Moonberry Fizz", "The sparkling drink for brave hiders", UiSprites.Star, Color.FromHex("#3D2C8D"), Color.FromHex("#FF6FB5")),
        new("Cloudnap Pillows", "Sleep so well, nobody finds you", UiSprites.Heart, Color.FromHex("#1F6E8C"), Color.FromHex("#FFD166")),
        new("Sprocket Socks", "Quiet steps, happy feet", UiSprites.Bolt, Color.FromHex("#2D6A4F"), Color.FromHex("#B7E4C7")),
        new("Gigglebox Crayons", "Colour outside every line", UiSprites.Gift, Color.FromHex("#9D4EDD"), Color.FromHex("#FFE66D")),
    };

    /// <summary>The creative the SDK drew for an ad: picked from its creative id so it stays put while shown.</summary>
    public static PlaceholderCreative For(AdInfo ad) => All[(int)(Math.Abs(ad.creativeId) % All.Length)];
}
