/*
 * Checks that, with no ticket in the store, the showcase gets the human caught in a Hide level and
 * then revived by a rewarded advert that the recording service answers as finished.
 */
using HideSeek.Engine.Storage;
using HideSeek.Game.Ads;
using HideSeek.Game.App.Autoplay;
using HideSeek.Game.Save;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.App;

[Collection(GameSceneCollection.Name)]
public sealed class ReviveShowcaseTests
{
    [Fact]
    public void The_revive_showcase_has_the_human_caught_and_revived_by_a_watched_ad_when_there_is_no_ticket()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(DataController.TICKET_AMOUNT, 0);
        var ads = new RecordingAds(ShowResult.Finished);
        using var game = new GameHost(store, ads: ads).PlayFromMenu(GameMode.Hide);
        game.host.scene.CreateGameObject("Showcase").AddComponent<ReviveShowcase>();

        game.host.RunUntil("a rewarded advert", () => ads.rewarded.Count > 0, 60 * 10);
        // These checks run without another frame after the request is seen, so the revive must be
        // complete by then.
        Assert.Equal(["Revive"], ads.rewarded);
        Assert.True(game.Slot(0).IsFree);
        Assert.False(game.screens._revivePanel.activeSelf);
        Assert.Equal(0, game.screens.ticket);
        Assert.Equal(0, game.screens._maxTimeRevive);
    }
}
