using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.Match.Menu;
using HideSeek.Game.UI.Widgets;
using Image = HideSeek.Engine.UI.Image;

namespace HideSeek.Game.UI.Screens;

/// <summary>The main menu (title, Hide and Seek, seeker count, sound, maps, start invisible, balances) and the map picker.</summary>
public static class MenuScreen
{
    /// <summary>The side of the menu's round top-bar buttons (sound, settings, "?"): three of them and the two
    /// balances share the portrait window's top edge.</summary>
    public const float TopBarButton = 56f;

    private static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f), TopLeft = new(0f, 1f), TopRight = new(1f, 1f);

    /// <summary>Builds both panels under <paramref name="canvas"/> into <paramref name="ui"/>.</summary>
    public static void Build(UIManager ui, GameObject canvas, IReadOnlyList<(string name, Content.Maps.MapFile? file)> maps)
    {
        var menu = UiKit.Area(canvas, "SelectModePanel", Vector2.Zero, Vector2.One);
        ui._selectModePanel = menu;

        // Title card
        var card = UiKit.Plate(menu, "TitleCard", Top, new Vector2(440f, 170f), new Vector2(0f, -175f), UiKit.Night, 34f).gameObject;
        UiKit.Label(card, "Title", "<color=#FFD166>HIDE</color> & <color=#EF476F>SEEK</color>", 64f, UiKit.Centre, new Vector2(420f, 80f), new Vector2(0f, 28f));
        // The arena line sits on a light strip like the HUD's titles: the boss colours (a deep blue, a purple)
        // do not read on the dark card.
        var strip = UiKit.Plate(card, "ArenaStrip", UiKit.Centre, new Vector2(380f, 46f), new Vector2(0f, -42f), UiKit.Cream.WithAlpha(0.92f), 23f);
        strip.raycastTarget = false;
        strip.shadow = false;
        ui._menuLevelText = UiKit.Label(strip.gameObject, "Arena", "Arena 01", 26f, UiKit.Centre, new Vector2(360f, 40f), Vector2.Zero);
        ui._menuLevelText.color = UiKit.Ink;
        ui._menuLevelText.outlineWidth = 1f; // enough to edge the light boss colours on the strip

        // Balances and the sound switch
        ui.balances.goldLabels.Add(UiKit.Balance(menu, "Gold", GameIcons.Coin, TopLeft, new Vector2(95f, -40f)));
        ui.balances.ticketLabels.Add(UiKit.Balance(menu, "Tickets", GameIcons.Ticket, TopLeft, new Vector2(255f, -40f)));
        var soundButton = UiKit.Button(menu, ButtonNames.Sound, "", TopRight, new Vector2(TopBarButton, TopBarButton), new Vector2(-42f, -40f), UiKit.Shade, () => ui.soundToggle.SwitchSound(), GameIcons.SoundOn);
        var soundToggle = soundButton.gameObject.AddComponent<SoundToggle>();
        soundToggle.soundBtn = soundButton.transform.Find("Icon")?.gameObject.GetComponent<Image>();
        soundToggle.isMainSoundToggle = true;
        ui.soundToggle = soundToggle;

        // The two modes, big and side by side
        UiKit.Button(menu, ButtonNames.Hide, "HIDE", Bottom, new Vector2(230f, 104f), new Vector2(-122f, 250f), UiKit.Sun, ui.SelectHideModeButton, GameIcons.Box, UiKit.Ink, 40f);
        UiKit.Button(menu, ButtonNames.Seek, "SEEK", Bottom, new Vector2(230f, 104f), new Vector2(122f, 250f), UiKit.Rose, ui.SelectSeekModeButton, GameIcons.Eye, null, 40f);
        UiKit.Label(menu, "HideHint", "Carry boxes to the base", 19f, Bottom, new Vector2(230f, 30f), new Vector2(-122f, 180f));
        UiKit.Label(menu, "SeekHint", "Catch the six hiders", 19f, Bottom, new Vector2(230f, 30f), new Vector2(122f, 180f));

        // Seeker count, maps and the invisible start
        var toggleButton = UiKit.Button(menu, ButtonNames.SeekerToggle, "", Bottom, new Vector2(230f, 64f), new Vector2(-122f, 110f), UiKit.Violet, () => ui.seekerToggle.UpdateToggle(true));
        var toggle = toggleButton.gameObject.AddComponent<Toggle>();
        toggle.oneSeekers = UiKit.Label(toggleButton.gameObject, "OneSeeker", "1 seeker", 26f, UiKit.Centre, new Vector2(200f, 50f), Vector2.Zero).gameObject;
        toggle.twoSeekers = UiKit.Label(toggleButton.gameObject, "TwoSeekers", "2 seekers", 26f, UiKit.Centre, new Vector2(200f, 50f), Vector2.Zero).gameObject;
        toggle.twoSeekers.SetActive(false);
        ui.seekerToggle = toggle;
        UiKit.Button(menu, ButtonNames.Maps, "Maps", Bottom, new Vector2(230f, 64f), new Vector2(122f, 110f), UiKit.Sky, ui.SelectMap, GameIcons.Home, UiKit.Ink, 26f);
        UiKit.Button(menu, ButtonNames.Invisible, "Start invisible", Bottom, new Vector2(300f, 56f), new Vector2(0f, 40f), UiKit.Shade, ui.StartInvisible_Ads, GameIcons.Ticket, null, 22f);

        BuildMapPicker(ui, canvas, maps);
    }

    /// <summary>The map picker's cards: columns, a card's size, the plan's box inside it and the gaps between cards.</summary>
    public const int PickerColumns = 3;
    public static readonly Vector2 MapCard = new(156f, 228f), MapPlanBox = new(136f, 164f), CardGap = new(10f, 12f);

    private static void BuildMapPicker(UIManager ui, GameObject canvas, IReadOnlyList<(string name, Content.Maps.MapFile? file)> maps)
    {
        var picker = UiKit.Area(canvas, "SelectMapPanel", Vector2.Zero, Vector2.One);
        ui._selectMapPanel = picker;
        int rows = (maps.Count + PickerColumns - 1) / PickerColumns;
        var step = MapCard + CardGap;
        var size = new Vector2(PickerColumns * step.X + 30f, 100f + rows * step.Y);
        var card = UiKit.Plate(picker, "Card", UiKit.Centre, size, new Vector2(0f, 20f), UiKit.Night, 34f).gameObject;
        float top = size.Y * 0.5f;
        UiKit.Label(card, "Title", "Choose an arena", 36f, Top, new Vector2(420f, 50f), new Vector2(0f, -45f));
        for (int i = 0; i < maps.Count; i++)
        {
            int index = i, column = i % PickerColumns, row = i / PickerColumns;
            int inRow = Math.Min(PickerColumns, maps.Count - row * PickerColumns);
            var at = new Vector2((column - (inRow - 1) * 0.5f) * step.X, top - 90f - MapCard.Y * 0.5f - row * step.Y);
            var colour = i % 2 == 0 ? UiKit.Sun : UiKit.Sky;
            var button = UiKit.Button(card, ButtonNames.Map(i), "", UiKit.Centre, MapCard, at, colour, () => ui.ChooseMap(index));
            // The number the HUD will name it by, then its name, under the arena's own plan (or its number
            // alone when its file is missing).
            var name = UiKit.Label(button.gameObject, "Caption", $"Arena {LevelTimer.TwoDigits(i + 1)}\n{maps[i].name}", 18f, Bottom,
                new Vector2(MapCard.X - 12f, 44f), new Vector2(0f, 26f));
            name.color = UiKit.Ink;
            name.outlineWidth = 0f;
            name.lineSpacing = 0.9f;
            var frame = UiKit.Plate(button.gameObject, "Picture", Top, MapPlanBox + new Vector2(6f), new Vector2(0f, -MapPlanBox.Y * 0.5f - 8f), UiKit.Ink.WithAlpha(0.85f), 10f);
            frame.raycastTarget = false;
            frame.shadow = false;
            if (maps[i].file is { } file) MapPlan.Draw(frame.gameObject, file, MapPlanBox);
            else UiKit.Label(frame.gameObject, "Number", LevelTimer.TwoDigits(i + 1), 48f, UiKit.Centre, MapPlanBox, Vector2.Zero);
        }
        // The twin of the menu's sound switch: it shows the same setting, the menu's one mutes.
        var twinButton = UiKit.Button(picker, FreeSkinButtonNames.SoundTwin, "", TopRight, new Vector2(64f, 64f), new Vector2(-46f, -40f), UiKit.Shade, () => ui.soundToggle.otherSoundToggle?.SwitchSound(), GameIcons.SoundOn);
        var twin = twinButton.gameObject.AddComponent<SoundToggle>();
        twin.soundBtn = twinButton.transform.Find("Icon")?.gameObject.GetComponent<Image>();
        twin.otherSoundToggle = ui.soundToggle;
        ui.soundToggle.otherSoundToggle = twin;
        UiKit.Button(picker, ButtonNames.MapBack, "Back", new Vector2(0.5f, 0.5f), new Vector2(180f, 60f), new Vector2(0f, -top - 30f), UiKit.Rose, ui.BackButton, GameIcons.ArrowLeft, null, 26f);
        picker.SetActive(false);
    }
}
