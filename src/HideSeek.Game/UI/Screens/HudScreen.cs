using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.UI.Widgets;
using Image = HideSeek.Engine.UI.Image;

namespace HideSeek.Game.UI.Screens;

/// <summary>The in-level HUD: timer, titles, object counter, found-hider markers, found message, countdown, hide button, joystick and balances.</summary>
public static class HudScreen
{
    private static readonly Vector2 Top = new(0.5f, 1f), TopLeft = new(0f, 1f), TopRight = new(1f, 1f), BottomRight = new(1f, 0f);

    /// <summary>Builds the HUD under <paramref name="canvas"/> into <paramref name="ui"/>.</summary>
    public static void Build(UIManager ui, GameObject canvas)
    {
        var hud = UiKit.Area(canvas, "GameplayPanel", Vector2.Zero, Vector2.One);
        ui._gameplayPanel = hud;

        var clock = UiKit.Plate(hud, "Timer", Top, new Vector2(180f, 66f), new Vector2(0f, -46f), UiKit.Night, 33f).gameObject;
        UiKit.Icon(clock, "Icon", GameIcons.Clock, UiKit.Centre, new Vector2(40f), new Vector2(-56f, 0f), UiKit.Sun);
        ui._timeCountText = UiKit.Label(clock, "Time", "01:00", 36f, UiKit.Centre, new Vector2(120f, 56f), new Vector2(22f, 0f));
        var titles = UiKit.Plate(hud, "Titles", Top, new Vector2(230f, 40f), new Vector2(50f, -100f), UiKit.Cream.WithAlpha(0.92f), 20f);
        titles.raycastTarget = false;
        titles.shadow = false;
        ui._levelText = UiKit.Label(titles.gameObject, "Level", "", 24f, UiKit.Centre, new Vector2(120f, 34f), new Vector2(-54f, 0f), TextAnchor.MiddleRight);
        ui._levelText.color = UiKit.Ink;
        ui._levelText.outlineWidth = 0f;
        ui._typeBossText = UiKit.Label(titles.gameObject, "Boss", "", 24f, UiKit.Centre, new Vector2(100f, 34f), new Vector2(66f, 0f), TextAnchor.MiddleLeft);

        ui.balances.goldLabels.Add(UiKit.Balance(hud, "Gold", GameIcons.Coin, TopLeft, new Vector2(90f, -40f)));
        // The tickets sit a change label lower than the gold, so the gold's label floats between them.
        ui.balances.ticketLabels.Add(UiKit.Balance(hud, "Tickets", GameIcons.Ticket, TopLeft, new Vector2(90f, -140f)));

        var objects = UiKit.Plate(hud, "ObjectPanel", TopRight, new Vector2(150f, 60f), new Vector2(-88f, -40f), UiKit.Night, 30f).gameObject;
        ui._objectImage = UiKit.Icon(objects, "Icon", GameIcons.Box, UiKit.Centre, new Vector2(38f), new Vector2(-48f, 0f), UiKit.Sun);
        ui._objectsText = UiKit.Label(objects, "Count", "", 26f, UiKit.Centre, new Vector2(104f, 50f), new Vector2(18f, 0f));
        ui.objectPanel = objects;

        BuildMarkers(ui, hud);
        // The found message is the top bars' last row, so it is never drawn over the play the camera keeps clear.
        ui._foundText = UiKit.Label(hud, "Found", "", 26f, Top, new Vector2(460f, 64f), new Vector2(0f, -202f));

        // The countdown takes the markers' row, which it replaces until play begins.
        var wait = UiKit.Plate(hud, "TimeWait", Top, new Vector2(6 * 46f, 50f), new Vector2(50f, -146f), UiKit.Night, 25f).gameObject;
        wait.GetComponent<Image>()!.raycastTarget = false;
        UiKit.Label(wait, "Hint", "Get ready!", 26f, UiKit.Centre, new Vector2(180f, 44f), new Vector2(-36f, 0f));
        UiKit.Icon(wait, "Ring", UiSprites.Circle, UiKit.Centre, new Vector2(44f), new Vector2(102f, 0f), UiKit.Sun);
        ui._numberImage = UiKit.Label(wait, "Digit", "5", 30f, UiKit.Centre, new Vector2(44f, 44f), new Vector2(102f, 0f));
        ui._numberImage.color = UiKit.Ink;
        ui._numberImage.outlineWidth = 0f;
        ui._timeWaitImage = wait;
        wait.SetActive(false);

        var hideButton = UiKit.Button(hud, ButtonNames.HideUnderBox, "", BottomRight, new Vector2(128f, 128f), new Vector2(-96f, 170f), UiKit.Sun, ui.HideUnderBoxButton, GameIcons.Box, UiKit.Ink);
        hideButton.GetComponent<Image>()!.sprite = UiSprites.Circle;
        UiKit.Label(hideButton.gameObject, "Caption", "Hide", 22f, UiKit.Centre, new Vector2(120f, 30f), new Vector2(0f, -84f));
        ui.hideUnderBoxButton = hideButton.gameObject;
        BuildSkillTimer(hud);

        BuildJoystick(ui, canvas);
        // As tall as its hand icon, so it sits under the stick's ring without touching it.
        var drag = UiKit.Box(hud, "DragToMove", new Vector2(0.5f, 0f), new Vector2(320f, 44f), new Vector2(0f, 34f));
        UiKit.Icon(drag, "Hand", GameIcons.Hand, UiKit.Centre, new Vector2(44f), new Vector2(-120f, 0f), Color.white);
        UiKit.Label(drag, "Text", "Drag or WASD to move", 24f, UiKit.Centre, new Vector2(260f, 40f), new Vector2(20f, 0f));
        ui._dragToMove = drag;
        // Name tags of characters under the bars and the controls are left out rather than drawn over them.
        foreach (var piece in hud.transform.children) piece.gameObject.AddComponent<LabelShield>();
        ui.joyStick.background!.gameObject.AddComponent<LabelShield>();
        hud.SetActive(false);
    }

    // Six dim slots with a marker on each that lights as its hider is found.
    private static void BuildMarkers(UIManager ui, GameObject hud)
    {
        // Under the titles, clear of the balances on the left.
        var holder = UiKit.Box(hud, "PlaceHolder", Top, new Vector2(6 * 46f, 46f), new Vector2(50f, -146f));
        for (int i = 0; i < UIManager.Hiders; i++)
        {
            // Centres six slots, 46 apart: index 0 is at -115 and index 5 at 115. The 2.5 here and
            // the 6 in the holder's width both assume six hiders, so they have to change with
            // UIManager.Hiders.
            var at = new Vector2((i - 2.5f) * 46f, 0f);
            UiKit.Icon(holder, "Slot", GameIcons.Person, UiKit.Centre, new Vector2(38f), at, new Color(1f, 1f, 1f, 0.3f));
            // Added after the slot at the same place, so it covers the dim figure once active. Its
            // index in the list is its position from the left.
            var marker = UiKit.Icon(holder, "Found", GameIcons.Person, UiKit.Centre, new Vector2(38f), at, UiKit.Rose);
            marker.gameObject.SetActive(false);
            ui._listHidersUI.Add(marker);
        }
        ui._placeHolder = holder;
        holder.SetActive(false);
    }

    // Above the hide button, where the thumb already is: the running skill's icon and its seconds left.
    private static void BuildSkillTimer(GameObject hud)
    {
        var plate = UiKit.Plate(hud, "SkillTimer", BottomRight, new Vector2(150f, 60f), new Vector2(-96f, 284f), UiKit.Night, 30f);
        plate.raycastTarget = false;
        var timer = hud.AddComponent<SkillTimer>();
        timer.badge = plate.gameObject;
        timer.disc = UiKit.Icon(plate.gameObject, "Disc", UiSprites.Circle, UiKit.Centre, new Vector2(50f), new Vector2(-45f, 0f), Color.white);
        timer.glyph = UiKit.Icon(timer.disc.gameObject, "Glyph", GameIcons.Star, UiKit.Centre, new Vector2(32f), Vector2.Zero, Color.white);
        timer.seconds = UiKit.Label(plate.gameObject, "Seconds", "", 30f, UiKit.Centre, new Vector2(90f, 50f), new Vector2(26f, 0f));
    }

    private static void BuildJoystick(UIManager ui, GameObject canvas)
    {
        // Its own panel under the HUD's buttons: it covers the lower screen and must not catch their presses.
        var area = UiKit.Area(canvas, "JoystickPanel", Vector2.Zero, new Vector2(0.72f, 0.5f));
        // The first sibling lies under the others. This matters at 540 wide: the area reaches to
        // about 389, while the hide button starts at 380.
        area.transform.SetSiblingIndex(0);
        // An invisible image gives the whole area a surface for touches. The ring and knob turn
        // their raycasts off, so a press on them reaches the area that carries the Joystick.
        area.AddComponent<Image>().color = Color.clear;
        var stick = area.AddComponent<Joystick>();
        var baseRing = UiKit.Box(area, "Base", new Vector2(0.5f, 0.35f), new Vector2(190f, 190f), Vector2.Zero);
        var ringImage = baseRing.AddComponent<Image>();
        ringImage.sprite = UiSprites.Circle;
        ringImage.color = new Color(1f, 1f, 1f, 0.3f);
        ringImage.raycastTarget = false;
        // A child of the ring, so offset zero is its resting place at the ring's centre, and it
        // moves along with the ring.
        var knob = UiKit.Box(baseRing, "Handle", UiKit.Centre, new Vector2(84f, 84f), Vector2.Zero);
        var knobImage = knob.AddComponent<Image>();
        knobImage.sprite = UiSprites.Circle;
        knobImage.color = new Color(1f, 1f, 1f, 0.9f);
        knobImage.shadow = true;
        knobImage.raycastTarget = false;
        stick.background = baseRing.GetComponent<RectTransform>();
        stick.handle = knob.GetComponent<RectTransform>();
        ui.joyStick = stick;
        ui._joystickPanel = area;
        area.SetActive(false);
    }
}
