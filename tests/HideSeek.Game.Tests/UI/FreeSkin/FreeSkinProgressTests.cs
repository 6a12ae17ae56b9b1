/*
 * Drives the free-skin bar through whole levels and checks the scene against the saved record.
 * FreeSkinHost seeds a store and builds the game over it; Win and Next then carry it from the menu
 * to the end screen and back. A win adds one step until the fifth fills the bar and opens the
 * claim panel, where the skin is taken for a ticket or an ad, or let go with the miss-out button.
 * A claim or a shop purchase moves indexSkinFree on to the next free skin not yet owned. Some
 * tests open a second GameHost over the same store to stand for a later launch.
 */
using HideSeek.Engine.Animation;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Ads;
using HideSeek.Game.App.Autoplay;
using HideSeek.Game.Characters;
using HideSeek.Game.UI;
using HideSeek.Game.UI.FreeSkin;
using HideSeek.Game.UI.Shop;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.UI.FreeSkin;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel, which matters here because the game
/// is reached through the static DataController.instance.
/// </summary>
[Collection(GameSceneCollection.Name)]
public sealed class FreeSkinProgressTests
{
    /// <summary>
    /// The first step fills 0.18 in 1.8 seconds, or 0.1 a second, so one step of a sixtieth of a
    /// second moves the bar about 0.0017. The tolerance leaves room for one such step.
    /// </summary>
    private const float Tolerance = 0.002f;

    [Fact]
    public void A_fresh_install_shows_an_empty_bar_for_the_first_free_skin_and_one_win_fills_it_to_0_18_over_1_8_seconds()
    {
        using var host = new FreeSkinHost();
        var bar = host.bar;
        Assert.True(bar.gameObject.activeSelf);
        Assert.Equal(0, bar.indexSkinFree);
        Assert.Equal(0, bar.indexProgress);
        Assert.Equal(0f, bar.fill.fillAmount);
        Assert.False(bar.ticket.activeSelf);

        host.Win();
        Assert.Equal(1, bar.indexProgress);
        Assert.Equal(1, host.data.Load_Progress());
        Assert.True(bar.isProgressing);
        // Half of the 1.8 seconds should give half of the 0.18, so 0.09: the fill is linear.
        host.game.host.RunSeconds(0.9f);
        Assert.InRange(bar.fill.fillAmount, 0.09f - Tolerance, 0.09f + Tolerance);
        Assert.True(bar.isProgressing);
        // 0.9 + 0.95 = 1.85 seconds, just past the end of the fill.
        host.game.host.RunSeconds(0.95f);
        Assert.False(bar.isProgressing);
        Assert.InRange(bar.fill.fillAmount, 0.18f, 0.18f + Tolerance);
        Assert.False(bar.claimPanel.activeSelf);
    }

    [Fact]
    public void Leaving_the_end_screen_at_once_snaps_the_bar_to_its_step()
    {
        // One saved step and this win make two, whose resting fill is 0.35.
        using var host = new FreeSkinHost(steps: 1).Win();
        // Read before any more time runs: the fill has barely left the 0.18 of step one, so the
        // later 0.35 can only come from the snap.
        Assert.True(host.bar.fill.fillAmount < 0.2f);
        host.Next();
        Assert.False(host.bar.isProgressing);
        Assert.Equal(0.35f, host.bar.fill.fillAmount);
    }

    [Fact]
    public void The_fifth_win_opens_the_claim_panel_with_the_skin_dancing_and_the_miss_out_button_three_seconds_later()
    {
        // Four saved steps plus this win make five, a full bar.
        using var host = new FreeSkinHost(steps: 4).Win();
        var bar = host.bar;
        Assert.Equal(5, bar.indexProgress);
        Assert.True(bar.claimPanel.activeInHierarchy);
        Assert.True(bar.ticket.activeSelf);
        // The model's holder has scale zero at the moment the panel opens, so this has to be read
        // before the scene is stepped again.
        Assert.Equal(0f, bar.animHolder.transform.localScale.X);
        Assert.NotNull(bar.curFreeSkin);
        // Shadows are off only for the time of the panel; the miss-out test expects them back at
        // Soft.
        Assert.Equal(LightShadows.None, host.game.gc.theLight!.shadows);
        // A player without a text holder counts as hidden.
        Assert.All(host.game.gc._listPlayers, p => Assert.False(p.textHolder?.activeSelf ?? false));
        // The screens are drawn over the world: they step aside for the model while it shows.
        Assert.False(host.game.screens.mainCanvas.activeSelf);

        host.game.host.RunSeconds(1f);
        var animator = bar.curFreeSkin!.GetComponent<Animator>()!;
        Assert.Equal((int)AnimationIndex.Show, animator.GetInteger(Player.StateParameter));
        Assert.Equal(nameof(AnimationIndex.Show), animator.GetCurrentStateName());
        // 1 + 1.9 = 2.9 seconds is still too early for the button, and the 0.2 below makes 3.1, so
        // the two checks bracket the three-second mark.
        host.game.host.RunSeconds(1.9f);
        Assert.False(bar.missOutButton.activeSelf);
        host.game.host.RunSeconds(0.2f);
        Assert.True(bar.missOutButton.activeSelf);
    }

    [Fact]
    public void After_a_miss_out_the_bar_stays_full_and_the_next_win_opens_no_second_claim_panel()
    {
        using var host = new FreeSkinHost(steps: 4).Win();
        // The miss-out button appears after three seconds, so it can't be pressed before then.
        host.game.host.RunSeconds(3.1f);
        // Kept in a local because closing the panel sets curFreeSkin to null, and the destroyed
        // model could no longer be reached through the bar.
        var model = host.bar.curFreeSkin!;
        host.Press(FreeSkinButtonNames.MissOut);
        var bar = host.bar;
        Assert.False(bar.claimPanel.activeSelf);
        Assert.Null(bar.curFreeSkin);
        Assert.True(model.isDestroyed);
        Assert.Equal(1f, bar.fill.fillAmount);
        Assert.Equal(LightShadows.Soft, host.game.gc.theLight!.shadows);
        Assert.True(host.game.screens.mainCanvas.activeSelf);

        // A win on a full bar adds no sixth step: progress stays at 5, with nothing to animate and
        // no new panel.
        host.Next().Win();
        Assert.False(bar.claimPanel.activeSelf);
        Assert.False(bar.isProgressing);
        Assert.Equal(5, bar.indexProgress);
        Assert.Equal(1f, bar.fill.fillAmount);
        Assert.True(bar.ticket.activeInHierarchy);
    }

    /// <summary>
    /// In the first row the ad would fail, so the claim can only succeed by spending a ticket (2 to
    /// 1) with no ad asked for. In the second there is no ticket, so one rewarded ad at the claims'
    /// placement pays instead.
    /// </summary>
    [Theory]
    [InlineData(2, ShowResult.Failed, 1, new string[0])]
    [InlineData(0, ShowResult.Finished, 0, new[] { FreeSkinClaims.Placement })]
    public void Claiming_from_the_panel_takes_a_ticket_or_an_ad_and_restarts_the_bar_for_the_next_free_skin(int tickets, ShowResult answer, int ticketsLeft, string[] placements)
    {
        var ads = new RecordingAds(answer);
        using var host = new FreeSkinHost(steps: 4, tickets: tickets, ads: ads).Win();
        host.Press(FreeSkinButtonNames.Claim);

        var bar = host.bar;
        Assert.Equal(ticketsLeft, host.game.screens.ticket);
        Assert.Equal(placements, ads.rewarded);
        // Skin numbers and bar positions are different counts: position 0 of the free list gives
        // skin 3, and the bar then moves to position 1.
        Assert.True(host.Owns(3));
        Assert.False(bar.claimPanel.activeSelf);
        Assert.Null(bar.curFreeSkin);
        Assert.Equal(1, bar.indexSkinFree);
        Assert.Equal(0, bar.indexProgress);
        Assert.Equal(0f, bar.fill.fillAmount);
        Assert.False(bar.ticket.activeSelf);
        Assert.Equal(1, host.data.Load_Index_Free_Skin());
        Assert.Equal(0, host.data.Load_Progress());
        // Owned, not chosen.
        Assert.Equal(0, host.data.Load_Index_Skin());
    }

    [Fact]
    public void A_failed_claim_ad_says_so_and_leaves_the_claim_open()
    {
        var ads = new RecordingAds(ShowResult.Failed);
        // With no tickets the claim has to go through the ad, which fails; the panel stays open
        // and the step count stays at 5.
        using var host = new FreeSkinHost(steps: 4, ads: ads).Win();
        host.Press(FreeSkinButtonNames.Claim);
        Assert.Equal(RewardedOffer.FailedMessage, host.game.screens.popup.message);
        Assert.True(host.bar.claimPanel.activeSelf);
        Assert.False(host.Owns(3));
        Assert.Equal(5, host.bar.indexProgress);
    }

    [Fact]
    public void A_missed_skin_can_still_be_claimed_from_the_full_bar_and_a_claim_short_of_full_does_nothing()
    {
        // Three saved steps and one win make four, one short of full.
        using var host = new FreeSkinHost(steps: 3, tickets: 1).Win();
        Assert.False(host.bar.ticket.activeInHierarchy);
        // The scene bindings of the claims, short of a full bar.
        host.game.screens.freeSkinClaims.UnlockSkin_Ads();
        // Calling the claims directly goes round the buttons, so the refusal has to come from the
        // claim methods themselves, with the ticket unspent.
        host.game.screens.freeSkinClaims.UnlockSkin();
        Assert.False(host.Owns(3));
        Assert.Equal(1, host.game.screens.ticket);

        // This is the fifth win, which fills the bar and opens the panel.
        host.Next().Win();
        host.game.host.RunSeconds(3.1f);
        host.Press(FreeSkinButtonNames.MissOut);
        // The panel is closed by now, so this claim comes from the bar itself and spends the one
        // ticket.
        host.Press(FreeSkinButtonNames.ClaimFromBar);
        Assert.True(host.Owns(3));
        Assert.Equal(0, host.game.screens.ticket);
        Assert.Equal(1, host.bar.indexSkinFree);
        Assert.Equal(0, host.bar.indexProgress);
    }

    /// <summary>
    /// Position 0 is claimed, then owned positions are passed over. Skins 8 and 12 fill positions 1
    /// and 2, so the bar stops at 3. With 16 and 19 owned as well, positions 3 and 4 go too and the
    /// index becomes 5, past the last entry, which hides the bar.
    /// </summary>
    [Theory]
    [InlineData(new[] { 8, 12 }, 3, true)]
    [InlineData(new[] { 8, 12, 16, 19 }, 5, false)]
    public void Claiming_skips_every_free_skin_already_owned_and_the_bar_goes_when_none_is_left(int[] owned, int next, bool barShown)
    {
        using var host = new FreeSkinHost(steps: 4, tickets: 1, owned: owned).Win();
        host.Press(FreeSkinButtonNames.Claim);
        Assert.Equal(next, host.bar.indexSkinFree);
        Assert.Equal(next, host.data.Load_Index_Free_Skin());
        Assert.Equal(barShown, host.bar.gameObject.activeSelf);

        // A later launch keeps the bar where it was left, or gone.
        using var again = new GameHost(host.store);
        Assert.Equal(barShown, again.freeSkinBar.gameObject.activeSelf);
    }

    /// <summary>
    /// A part-filled bar carries its steps over to the next skin (2 stays 2, fill 0.35), while a
    /// full one starts again at 0, since its reward was for the skin just bought.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 0.35f)]
    [InlineData(5, 0, 0f)]
    public void Buying_in_the_shop_the_skin_the_bar_works_toward_moves_it_on_and_keeps_the_steps_unless_full(int steps, int stepsAfter, float fill)
    {
        using var host = new FreeSkinHost(steps: steps, tickets: 1);
        host.game.host.Step();
        host.Press(ShopButtonNames.OpenSkins);
        // Skin 3 is the one at position 0, which the bar is working toward, and it costs the only
        // ticket.
        host.Press(ShopButtonNames.Skin(3));

        Assert.Equal(0, host.game.screens.ticket);
        Assert.Contains(3, host.game.screens.GetListIndexPurcharse());
        Assert.Equal(1, host.bar.indexSkinFree);
        Assert.Equal(stepsAfter, host.bar.indexProgress);
        Assert.Equal(fill, host.bar.fill.fillAmount, 3);
        Assert.Equal(stepsAfter, host.data.Load_Progress());
        Assert.False(host.bar.ticket.activeSelf);
    }

    [Fact]
    public void A_skin_claimed_on_the_bar_is_owned_in_the_shop_which_then_chooses_it_for_nothing()
    {
        using var host = new FreeSkinHost(steps: 4, tickets: 1).Win();
        host.Press(FreeSkinButtonNames.Claim);
        host.Next();

        var shop = host.game.shop;
        Assert.Equal(UISkinState.Purchase, shop.listButtonSkinInShops[3].state);
        Assert.Contains(3, host.game.screens.GetListIndexPurcharse());
        host.Press(ShopButtonNames.OpenSkins);
        // The only ticket went on the claim, so choosing the skin with none left shows that an
        // owned skin costs nothing.
        host.Press(ShopButtonNames.Skin(3));
        Assert.Equal(3, host.game.screens.indexSkinPlayer);
        Assert.Equal(0, host.game.screens.ticket);

        // The next launch reads the same record: owned in the shop, passed over by the bar.
        using var again = new GameHost(host.store);
        Assert.Equal(UISkinState.Purchase, again.shop.listButtonSkinInShops[3].state);
        Assert.Equal(1, again.freeSkinBar.indexSkinFree);
    }

    [Fact]
    public void Every_free_skin_given_hides_the_bar_from_the_start()
    {
        // The free list has positions 0 to 4, so 5 means that none is left.
        using var host = new FreeSkinHost(freeSkin: 5);
        Assert.False(host.bar.gameObject.activeSelf);
        host.Win();
        Assert.False(host.bar.claimPanel.activeSelf);
        // With no skin to work toward, a win saves no step.
        Assert.Equal(0, host.data.Load_Progress());
    }

    [Fact]
    public void The_auto_player_waits_for_the_miss_out_button_and_lets_the_skin_go()
    {
        using var host = new FreeSkinHost(steps: 4).Win();
        // Added only after the win, so the auto player meets the claim panel first and does not
        // play the level itself.
        host.game.host.scene.CreateGameObject("AutoStart").AddComponent<HideSeek.Game.App.Autoplay.AutoStart>().mode = GameMode.Hide;
        // 2.5 seconds is before the miss-out button appears at three, so the panel must still be
        // open.
        host.game.host.RunSeconds(2.5f);
        Assert.True(host.bar.claimPanel.activeSelf);
        host.game.host.RunUntil("the claim panel to close", () => !host.bar.claimPanel.activeSelf, 60 * 3);
        // Not owned, so the panel was closed by letting the skin go and not by a claim.
        Assert.False(host.Owns(3));
        host.game.host.RunUntil("the main menu", () => host.game.screens.state == UIGameState.MainMenu, 60 * 5);
    }

    [Fact]
    public void Enter_on_the_claim_panel_claims_the_skin()
    {
        using var host = new FreeSkinHost(steps: 4, tickets: 1).Win();
        var input = host.game.host.scene.input;
        // Down for one step and up for the next, which gives the game one whole key press.
        input.SetKey(HideSeek.Engine.Input.Key.Enter, true);
        host.game.host.Step();
        input.SetKey(HideSeek.Engine.Input.Key.Enter, false);
        host.game.host.Step();
        Assert.True(host.Owns(3));
        Assert.False(host.bar.claimPanel.activeSelf);
    }

    /// <summary>
    /// These are positions in the free list, not skin numbers or steps.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_bar_shows_the_shop_picture_of_the_skin_it_works_toward_in_that_skins_colours(int freeSkin)
    {
        using var host = new FreeSkinHost(freeSkin: freeSkin);
        host.game.host.RunFrames(1);
        var entry = host.bar.skinFreeData.listSkinFree[freeSkin];
        // Single throws unless exactly one shipped recipe bears the entry's shop name.
        var recipe = GameHost.ShippedContent.models.skins.Single(r => r.name == entry.skinInShop);

        var avatar = host.bar.avatar;
        // The avatar's own image is fully transparent; its one child holds the picture, with head
        // and body tinted from the recipe.
        Assert.Equal(0f, avatar.color.a);
        Assert.Equal(1, avatar.transform.childCount);
        var picture = avatar.transform.GetChild(0);
        Assert.Equal(Color.FromHex(recipe.head), picture.Find("Head")!.gameObject.GetComponent<Engine.UI.Image>()!.color);
        Assert.Equal(Color.FromHex(recipe.body), picture.Find("Body")!.gameObject.GetComponent<Engine.UI.Image>()!.color);
    }
}
