/*
 * Checks in a tall and a wide window that the banner's two lines of text have room and cross
 * neither its picture nor its open button, by intersecting their screen rectangles once the banner
 * is shown.
 */
using HideSeek.Engine.UI;
using HideSeek.Platform.Ads;

namespace HideSeek.Game.Tests.Ads;

[Collection(GameSceneCollection.Name)]
public sealed class BannerLayoutTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_banners_words_keep_clear_of_its_picture_and_its_open_button(int width, int height)
    {
        using var ads = new AdsHost().Ready();
        ads.host.scene.input.screenWidth = width;
        ads.host.scene.input.screenHeight = height;
        ads.client.ToggleBanner(true);
        ads.RunUntil("the banner on screen", () => ads.sdk.presenter!.isBannerShown, 60 * 3);
        ads.ui.BuildDrawList(width, height);
        var strip = ads.ui.FindButton(AdPresenter.BannerButton)!.transform;
        // Searches beneath the banner's button only, so a piece moved out from under it makes the
        // lookup fail.
        UiRect Rect(string name) => strip.Find(name)!.gameObject.GetComponent<RectTransform>()!.screenRect;

        var open = Rect("AdBannerOpen");
        var picture = Rect("AdBannerPicture");
        foreach (var words in new[] { "AdBannerText", "AdBannerTagline" })
        {
            var text = Rect(words);
            // Without a least width, text squeezed to nothing would pass the overlap check below.
            Assert.True(text.width > 200f, $"{words} {text} has too little room");
            foreach (var (name, other) in new[] { ("Open", open), ("picture", picture) })
            {
                // Zero area allows the edges to touch.
                var overlap = text.Intersect(other);
                Assert.True(overlap.width * overlap.height == 0f, $"{words} {text} runs under the {name} {other}");
            }
        }
    }
}
