using HideSeek.Engine.Core;
using HideSeek.Engine.UI;
using HideSeek.Game.UI.Widgets;

namespace HideSeek.Game.UI.Screens;

/// <summary>Builds every screen of the game into a UI manager: the main canvas and the overlay canvas on top of it.</summary>
public static class GameScreens
{
    /// <summary>Sort orders of the two canvases.</summary>
    public const int MainOrder = 0, OverlayOrder = 10;
    /// <summary>Height of the banner advert's strip at the bottom of the screen, in canvas units.</summary>
    public const float BannerStrip = 84f;

    /// <summary>Builds the screens under <paramref name="root"/>; <paramref name="maps"/> (each map's name and file) fill the map picker.</summary>
    public static void Build(UIManager ui, GameObject root, IReadOnlyList<(string name, Content.Maps.MapFile? file)> maps)
    {
        var scene = root.scene;
        var main = scene.CreateGameObject("MainCanvas", root.transform);
        Fit(main.AddComponent<Canvas>()).sortOrder = MainOrder;
        ui.mainCanvas = main;

        // The screens keep clear of the bottom strip the banner advert takes.
        var safe = UiKit.Area(main, "SafeArea", System.Numerics.Vector2.Zero, System.Numerics.Vector2.One);
        var safeRect = safe.GetComponent<RectTransform>()!;
        safeRect.sizeDelta = new System.Numerics.Vector2(0f, -BannerStrip);
        safeRect.anchoredPosition = new System.Numerics.Vector2(0f, BannerStrip * 0.5f);

        HudScreen.Build(ui, safe);
        MenuScreen.Build(ui, safe, maps);
        OfferPanels.Build(ui, safe);
        EndScreen.Build(ui, safe);

        var overlay = scene.CreateGameObject("OverlayCanvas", root.transform);
        Fit(overlay.AddComponent<Canvas>()).sortOrder = OverlayOrder;
        OfferPanels.BuildOverlays(ui, overlay);

        var keys = root.AddComponent<MenuKeys>();
        root.AddComponent<SoundKey>();
        var halfTimePanel = ui.halfTimeObject.halfTimePanel!;
        keys.panels.Add(new(ui.loadingAdsPanel, () => null, null));
        keys.panels.Add(new(halfTimePanel, () => ButtonNames.SpeedUp, ButtonNames.HalfTimeClose));
        keys.panels.Add(new(ui._bonusPanel, () => ui._secondChance_Xray.activeSelf ? ButtonNames.SecondChanceXray : ButtonNames.SecondChanceTime, ButtonNames.SecondChanceDecline));
        keys.panels.Add(new(ui._revivePanel, () => ui.invisibleSkillBtn.activeSelf ? ButtonNames.Revive : ButtonNames.ReviveDecline, ButtonNames.ReviveDecline));
        keys.panels.Add(new(ui._endgamePanel, () => ui.nextButton.activeSelf ? ButtonNames.Next : ButtonNames.PlayAgain, ButtonNames.PlayAgain));
        keys.panels.Add(new(ui._selectMapPanel, () => ButtonNames.Map(0), ButtonNames.MapBack));
        keys.panels.Add(new(ui._selectModePanel, () => ButtonNames.Hide, null));
        keys.panels.Add(new(ui._gameplayPanel, () => ui.hideUnderBoxButton.activeSelf ? ButtonNames.HideUnderBox : null, null, Options.InputAction.Hide));
    }

    /// <summary>Takes the tutorial's two full-tutorial buttons into the menu and the HUD, under the sound
    /// switch and the object counter, so they show and hide with those screens.</summary>
    public static void AdoptTutorialButtons(UIManager ui, GameObject? inMain, GameObject? inLevel)
    {
        // In the top bar beside the sound switch and the settings gear: under them the "?" would cover the
        // title card's corner, and three buttons of the bar's size still leave the balances clear in portrait.
        Adopt(inMain, ui._selectModePanel, new System.Numerics.Vector2(-170f, -40f), MenuScreen.TopBarButton);
        Adopt(inLevel, ui._gameplayPanel, new System.Numerics.Vector2(-46f, -116f), 64f);
    }

    private static void Adopt(GameObject? button, GameObject panel, System.Numerics.Vector2 at, float size)
    {
        if (button == null || button.GetComponent<RectTransform>() is not { } rect) return;
        button.transform.SetParent(panel.transform, worldPositionStays: false);
        if (button.GetComponent<HideSeek.Engine.Rendering.LabelShield>() == null) button.AddComponent<HideSeek.Engine.Rendering.LabelShield>();
        rect.Set(new System.Numerics.Vector2(1f, 1f), new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(size, size), at);
    }

    // Laid out for the 540x960 portrait window; matching the height keeps every panel on screen in landscape too.
    private static Canvas Fit(Canvas canvas)
    {
        canvas.matchWidthOrHeight = 1f;
        return canvas;
    }
}
