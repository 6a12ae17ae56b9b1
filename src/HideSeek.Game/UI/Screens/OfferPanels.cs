/*
 * Creates the offer, popup, save notice and loading panels in code and leaves references to them
 * in UIManager or in their own components. The revive and second-chance panels come straight from
 * the shared Card helper, while half time wraps such a card in an overlay run by its own
 * controller. Panels are left inactive after building, so nothing appears until code holding a
 * reference activates it. Buttons only forward to UIManager, its flow or the half-time controller;
 * no game rule is decided here.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.UI.Widgets;

namespace HideSeek.Game.UI.Screens;

/// <summary>The offers that interrupt a level (revive, second chance, half-time speed-up), the popup and the loading overlay.</summary>
public static class OfferPanels
{
    /// <summary>
    /// Anchors are fractions of the parent, with y = 1 at its top edge, so offsets from Top go down
    /// when negative (the popup's -330) and offsets from Bottom go up when positive.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);

    /// <summary>Builds the level's offer panels under <paramref name="canvas"/>.</summary>
    public static void Build(UIManager ui, GameObject canvas)
    {
        ui._revivePanel = BuildRevive(ui, canvas);
        ui._bonusPanel = BuildSecondChance(ui, canvas);
        ui.halfTimeObject = BuildHalfTime(ui, canvas);
    }

    /// <summary>Builds the popup and the loading overlay on the topmost canvas.</summary>
    public static void BuildOverlays(UIManager ui, GameObject overlay)
    {
        var popup = UiKit.Plate(overlay, "Popup", Top, new Vector2(440f, 80f), new Vector2(0f, -330f), UiKit.Rose, 30f).gameObject;
        var component = popup.AddComponent<Popup>();
        component.text = UiKit.Label(popup, "Message", "", 28f, UiKit.Centre, new Vector2(420f, 70f), Vector2.Zero);
        ui.popup = component;
        popup.SetActive(false);

        // A strip across the top that stays while progress cannot be saved.
        var notice = overlay.AddComponent<SaveNotice>();
        // The component sits on the overlay and not on this banner, so switching the banner off
        // leaves the component's own object active and able to switch it on again.
        var banner = UiKit.Plate(overlay, "SaveNotice", Top, new Vector2(520f, 64f), new Vector2(0f, -38f), UiKit.Rose, 18f).gameObject;
        UiKit.Label(banner, "Headline", SaveNotice.Headline, 24f, Top, new Vector2(500f, 30f), new Vector2(0f, -19f));
        notice.reason = UiKit.Label(banner, "Reason", "", 16f, new Vector2(0.5f, 0f), new Vector2(500f, 26f), new Vector2(0f, 16f));
        notice.banner = banner;
        banner.SetActive(false);

        var loading = UiKit.Modal(overlay, "LoadingAdsPanel");
        var card = UiKit.Plate(loading, "Card", UiKit.Centre, new Vector2(300f, 170f), Vector2.Zero, UiKit.Night, 30f).gameObject;
        UiKit.Icon(card, "Spinner", UiSprites.Ring, UiKit.Centre, new Vector2(60f), new Vector2(0f, 28f), UiKit.Sun);
        UiKit.Label(card, "Text", "Loading…", 30f, UiKit.Centre, new Vector2(260f, 44f), new Vector2(0f, -44f));
        ui.loadingAdsPanel = loading;
        loading.SetActive(false);
    }

    /// <summary>
    /// Returns the inner card, so that callers can add texts and buttons to it, although the object
    /// to show or hide is the modal around it. That modal is already inactive on return, and
    /// callers reach it as the card's parent.
    /// </summary>
    private static GameObject Card(GameObject parent, string name, string title, Color colour, string icon, float y = 40f)
    {
        var panel = UiKit.Modal(parent, name);
        var card = UiKit.Plate(panel, "Card", UiKit.Centre, new Vector2(440f, 380f), new Vector2(0f, y), UiKit.Night, 34f).gameObject;
        // The radius of 55 is half the side of 110, which makes the badge a full circle.
        var badge = UiKit.Plate(card, "Badge", Top, new Vector2(110f, 110f), new Vector2(0f, 0f), colour, 55f).gameObject;
        // Only the Sun colour gets a dark icon; the other badge colours get a white one.
        UiKit.Icon(badge, "Icon", icon, UiKit.Centre, new Vector2(60f), Vector2.Zero, colour == UiKit.Sun ? UiKit.Ink : Color.white);
        UiKit.Label(card, "Title", title, 40f, Top, new Vector2(400f, 56f), new Vector2(0f, -96f));
        panel.SetActive(false);
        return card;
    }

    private static GameObject BuildRevive(UIManager ui, GameObject canvas)
    {
        var card = Card(canvas, "RevivePanel", "You were found!", UiKit.Rose, GameIcons.Heart);
        // The 15 seconds are typed into the text, so they must be kept in step by hand with how
        // long the effect lasts.
        UiKit.Label(card, "Text", "Break free and stay invisible for 15 seconds", 24f, UiKit.Centre, new Vector2(380f, 70f), new Vector2(0f, 10f));
        ui.invisibleSkillBtn = UiKit.Button(card, ButtonNames.Revive, "Revive", Bottom, new Vector2(260f, 80f), new Vector2(0f, 110f), UiKit.Mint, ui.Revive_Ads, GameIcons.Play, UiKit.Ink, 34f).gameObject;
        // The lambda reads ui.flow when the button is pressed, so flow need not be set yet while
        // the panels are being built.
        UiKit.Button(card, ButtonNames.ReviveDecline, "No thanks", Bottom, new Vector2(200f, 52f), new Vector2(0f, 42f), UiKit.Shade, () => ui.flow.DeclineRevive(), null, null, 22f);
        return card.transform.parent!.gameObject;
    }

    private static GameObject BuildSecondChance(UIManager ui, GameObject canvas)
    {
        var card = Card(canvas, "BonusPanel", "Time's up!", UiKit.Sun, GameIcons.Clock);
        ui._notifyReviveText = UiKit.Label(card, "Notify", "", 28f, UiKit.Centre, new Vector2(400f, 60f), new Vector2(0f, 14f));
        ui._notifyReviveText.color = UiKit.Sun;
        ui._secondChance_ExtraTime = UiKit.Button(card, ButtonNames.SecondChanceTime, "+20 seconds", Bottom, new Vector2(280f, 80f), new Vector2(0f, 110f), UiKit.Mint, ui.BonusAfterTimeout_Ads, GameIcons.Clock, UiKit.Ink, 30f).gameObject;
        // Shares its place and its handler with the extra-time button above. Both are created
        // active, so whoever opens the panel must leave just one of the two showing.
        ui._secondChance_Xray = UiKit.Button(card, ButtonNames.SecondChanceXray, "+20 s & X-ray", Bottom, new Vector2(280f, 80f), new Vector2(0f, 110f), UiKit.Sky, ui.BonusAfterTimeout_Ads, GameIcons.Eye, UiKit.Ink, 30f).gameObject;
        UiKit.Button(card, ButtonNames.SecondChanceDecline, "No thanks", Bottom, new Vector2(200f, 52f), new Vector2(0f, 42f), UiKit.Shade, () => ui.flow.DeclineSecondChance(), null, null, 22f);
        return card.transform.parent!.gameObject;
    }

    private static HalfTimeController BuildHalfTime(UIManager ui, GameObject canvas)
    {
        var overlay = UiKit.Area(canvas, "HalfTime", Vector2.Zero, Vector2.One);
        var badge = UiKit.Plate(overlay, "Badge", Top, new Vector2(260f, 120f), new Vector2(0f, -250f), UiKit.Violet, 34f).gameObject;
        badge.GetComponent<Engine.UI.Image>()!.raycastTarget = false;
        UiKit.Label(badge, "Title", "Half time!", 30f, UiKit.Centre, new Vector2(240f, 40f), new Vector2(0f, 28f));
        // Added before the card is built, because the card's buttons take their handlers from this
        // controller.
        var controller = overlay.AddComponent<HalfTimeController>();
        controller.badge = badge;
        controller._timeText = UiKit.Label(badge, "Count", "6", 48f, UiKit.Centre, new Vector2(120f, 60f), new Vector2(0f, -20f));

        // Sits 100 units lower than the other offers (-60 against the default 40), as the
        // half-time badge hangs above it in the same overlay.
        var card = Card(overlay, "HalfTimePanel", "Speed up!", UiKit.Violet, GameIcons.Bolt, -60f);
        UiKit.Label(card, "Text", "Run 1.5× faster for 15 seconds", 24f, UiKit.Centre, new Vector2(380f, 60f), new Vector2(0f, 10f));
        UiKit.Button(card, ButtonNames.SpeedUp, "Run faster", Bottom, new Vector2(260f, 80f), new Vector2(0f, 110f), UiKit.Mint, controller.ContinueGame_Ads, GameIcons.Play, UiKit.Ink, 32f);
        UiKit.Button(card, ButtonNames.HalfTimeClose, "Close", Bottom, new Vector2(200f, 52f), new Vector2(0f, 42f), UiKit.Shade, controller.TapToClose, GameIcons.Cross, null, 22f);
        controller.halfTimePanel = card.transform.parent!.gameObject;
        // Card has already switched the inner panel off, so activating this overlay shows the
        // badge alone; the panel needs its own activation through halfTimePanel.
        overlay.SetActive(false);
        return controller;
    }
}
