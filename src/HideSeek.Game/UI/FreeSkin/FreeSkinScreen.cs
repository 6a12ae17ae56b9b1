using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.Audio;
using HideSeek.Game.UI.Shop;
using HideSeek.Game.UI.Widgets;
using HideSeek.Game.Vocabulary.Records;
using Image = HideSeek.Engine.UI.Image;

namespace HideSeek.Game.UI.FreeSkin;

/// <summary>Builds the free-skin bar on the end screen and the claim panel on the overlay canvas.</summary>
public static class FreeSkinScreen
{
    private static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);

    /// <summary>Seconds of one turn of the full bar's pulse.</summary>
    public const float PulseSeconds = 0.8f;

    /// <summary>Scale of a shop picture inside the bar's badge.</summary>
    private const float AvatarScale = 0.72f;

    /// <summary>Builds both into <paramref name="ui"/>, whose shop is built: <paramref name="makeSkin"/> makes a skin's
    /// model by its template name; the badge shows the skin's picture from <paramref name="pictures"/>, the shop's own.
    /// The shop's owned list is the one record of which skins are owned: the bar reads it, a claim goes
    /// through the skin's shop button, and a skin bought in the shop moves the bar on.</summary>
    public static FreeSkinProgress Build(UIManager ui, SkinShop shop, SkinFreeData data, Func<string, GameObject> makeSkin, ItemPictures pictures)
    {
        var end = ui._endgamePanel;
        var bar = UiKit.Plate(end, "FreeSkinProgress", Top, new Vector2(470f, 64f), new Vector2(0f, -655f), UiKit.Night, 30f).gameObject;
        var progress = bar.AddComponent<FreeSkinProgress>();
        progress.skinFreeData = data;
        progress.makeSkin = makeSkin;
        progress.ownedSkins = ui.GetListIndexPurcharse;
        progress.offerQueue = ui.offerQueue;

        var badge = UiKit.Plate(bar, "AvatarBadge", UiKit.Centre, new Vector2(72f, 72f), new Vector2(-212f, 0f), UiKit.Sun, 36f).gameObject;
        progress.avatar = UiKit.Icon(badge, "Avatar", GameIcons.Person, UiKit.Centre, new Vector2(50f), Vector2.Zero, Color.white);
        progress.showAvatar = (image, entry) => ShowPicture(image, entry, pictures);

        var track = UiKit.Plate(bar, "Track", UiKit.Centre, new Vector2(260f, 26f), new Vector2(-30f, 0f), UiKit.Shade, 13f);
        track.shadow = false;
        var fill = UiKit.Plate(track.gameObject, "Fill", UiKit.Centre, new Vector2(260f, 26f), Vector2.Zero, UiKit.Mint, 13f);
        fill.shadow = false;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        progress.fill = fill;
        for (int step = 1; step < FreeSkinProgress.Steps; step++)
        {
            float x = -130f + 260f * progress.progressValues[step];
            UiKit.Box(track.gameObject, "Notch", UiKit.Centre, new Vector2(3f, 26f), new Vector2(x, 0f)).AddComponent<Image>().color = UiKit.Night;
        }

        var holder = UiKit.Box(bar, "AnimHolder", UiKit.Centre, new Vector2(120f, 56f), new Vector2(170f, 0f));
        holder.AddComponent<FreeSkinPulse>().period = PulseSeconds;
        UiKit.Label(holder, "Caption", "Free skin", 20f, UiKit.Centre, new Vector2(120f, 50f), Vector2.Zero);
        progress.animHolder = holder;
        var claim = UiKit.Button(bar, FreeSkinButtonNames.ClaimFromBar, "Get it", UiKit.Centre, new Vector2(120f, 50f), new Vector2(170f, 0f), UiKit.Sun, () => ui.freeSkinClaims.UnlockSkin_Ads(), GameIcons.Ticket, UiKit.Ink, 22f).gameObject;
        progress.ticket = claim;
        claim.SetActive(false);

        BuildClaimPanel(ui, progress);
        ui.freeSkinProgress = progress;
        ui.freeSkinClaims = new FreeSkinClaims(progress, index => shop.listButtonSkinInShops[index].UnlockSkin(), ui.RewardedOffer, ui.UpdateTicket, () => SoundManager.instance?.PlayClickSound());
        shop.skinPurchased += _ => progress.UpdateNextSkin();
        return progress;
    }

    // The person icon stays only for a skin the shop has no picture of.
    private static void ShowPicture(Image image, SkinFree entry, ItemPictures pictures)
    {
        for (int i = image.transform.childCount - 1; i >= 0; i--) image.Destroy(image.transform.GetChild(i).gameObject);
        bool drawn = pictures.Has(entry.avatar);
        image.color = drawn ? Color.clear : Color.white;
        if (!drawn) return;
        pictures.Draw(entry.avatar, image.transform).transform.localScale = new Vector3(AvatarScale, AvatarScale, 1f);
    }

    private static void BuildClaimPanel(UIManager ui, FreeSkinProgress progress)
    {
        var overlay = ui.popup.transform.parent!.gameObject;
        var panel = UiKit.Modal(overlay, "ClaimPanel");
        panel.GetComponent<ModalOverlay>()!.dim = Color.clear;
        panel.AddComponent<ClaimPanel>();
        panel.transform.SetSiblingIndex(0);

        var title = UiKit.Plate(panel, "Title", Top, new Vector2(460f, 150f), new Vector2(0f, -110f), UiKit.Violet, 40f).gameObject;
        UiKit.Icon(title, "Gift", GameIcons.Gift, UiKit.Centre, new Vector2(56f), new Vector2(-180f, 22f), UiKit.Sun);
        UiKit.Label(title, "Caption", "NEW SKIN!", 52f, UiKit.Centre, new Vector2(320f, 70f), new Vector2(10f, 22f));
        UiKit.Label(title, "Hint", "Five wins earned it", 24f, UiKit.Centre, new Vector2(400f, 40f), new Vector2(0f, -38f));

        // The model dances in the clear middle; the frame only marks where.
        var frame = UiKit.Icon(panel, "ClaimPanelAvatar", UiSprites.Ring, UiKit.Centre, new Vector2(430f, 430f), new Vector2(0f, 20f), UiKit.Sun.WithAlpha(0.16f));
        progress.claimPanelAvatar = frame;

        UiKit.Button(panel, FreeSkinButtonNames.Claim, "Claim it", Bottom, new Vector2(280f, 86f), new Vector2(0f, 230f), UiKit.Mint, () => ui.freeSkinClaims.UnlockClaim_Ads(), GameIcons.Play, UiKit.Ink, 36f);
        var missOut = UiKit.Button(panel, FreeSkinButtonNames.MissOut, "No thanks", Bottom, new Vector2(200f, 52f), new Vector2(0f, 150f), UiKit.Shade, progress.MissOutBtn, null, null, 22f).gameObject;
        missOut.SetActive(false);
        progress.missOutButton = missOut;

        var stage = panel.AddComponent<ClaimModelStage>();
        stage.cover = ui.mainCanvas;
        progress.stage = stage;
        progress.claimPanel = panel;
        ui.GetComponent<MenuKeys>()?.panels.Insert(1, new(panel, () => FreeSkinButtonNames.Claim, FreeSkinButtonNames.MissOut));
        panel.SetActive(false);
    }
}
