using HideSeek.Engine.Rendering;

namespace HideSeek.Platform.Ads;

/// <summary>One of the game's own placeholder adverts: a made-up product with its colours and a round logo
/// bearing its initial (plain shapes, so the SDK needs none of the game's icons).</summary>
internal sealed record PlaceholderCreative(string product, string tagline, Color background, Color accent)
{
    private static readonly PlaceholderCreative[] All =
    {
        new("Moonberry Fizz", "The sparkling drink for brave hiders", Color.FromHex("#3D2C8D"), Color.FromHex("#FF6FB5")),
        new("Cloudnap Pillows", "Sleep so well, nobody finds you", Color.FromHex("#1F6E8C"), Color.FromHex("#FFD166")),
        new("Sprocket Socks", "Quiet steps, happy feet", Color.FromHex("#2D6A4F"), Color.FromHex("#B7E4C7")),
        new("Gigglebox Crayons", "Colour outside every line", Color.FromHex("#9D4EDD"), Color.FromHex("#FFE66D")),
    };

    /// <summary>The creative the SDK drew for an ad: picked from its creative id so it stays put while shown.</summary>
    /// <summary>The letter on the logo.</summary>
    public string initial => product[..1];

    public static PlaceholderCreative For(AdInfo ad) => All[(int)(Math.Abs(ad.creativeId) % All.Length)];
}
