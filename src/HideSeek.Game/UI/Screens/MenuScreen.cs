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
    private static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f), TopLeft = new(0f, 1f), TopRight = new(1f, 1f);

    /// <summary>Builds both panels under <paramref name="canvas"/> into <paramref name="ui"/>.</summary>
    public static void Build(UIManager ui, GameObject canvas, IReadOnlyList<string> mapNames)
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
        var soundButton = UiKit.Button(menu, ButtonNames.Sound, "", TopRight, new Vector2(64f, 64f), new Vector2(-46f, -40f), UiKit.Shade, () => ui.soundToggle.SwitchSound(), GameIcons.SoundOn);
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

        BuildMapPicker(ui, canvas, mapNames);
    }

    private static void BuildMapPicker(UIManager ui, GameObject canvas, IReadOnlyList<string> mapNames)
    {
        var picker = UiKit.Area(canvas, "SelectMapPanel", Vector2.Zero, Vector2.One);
        ui._selectMapPanel = picker;
        var card = UiKit.Plate(picker, "Card", UiKit.Centre, new Vector2(460f, 140f + 84f * mapNames.Count), Vector2.Zero, UiKit.Night, 34f).gameObject;
        float top = (140f + 84f * mapNames.Count) * 0.5f;
        UiKit.Label(card, "Title", "Choose an arena", 36f, Top, new Vector2(420f, 50f), new Vector2(0f, -45f));
        for (int i = 0; i < mapNames.Count; i++)
        {
            int index = i;
            var colour = i % 2 == 0 ? UiKit.Sun : UiKit.Sky;
            UiKit.Button(card, ButtonNames.Map(i), $"Arena {LevelTimer.TwoDigits(i + 1)}  ·  {mapNames[i]}", UiKit.Centre, new Vector2(380f, 64f),
                new Vector2(0f, top - 120f - 84f * i), colour, () => ui.ChooseMap(index), null, UiKit.Ink, 24f);
        }
        // The twin of the menu's sound switch: it shows the same setting, the menu's one mutes.
        var twinButton = UiKit.Button(picker, FreeSkinButtonNames.SoundTwin, "", TopRight, new Vector2(64f, 64f), new Vector2(-46f, -40f), UiKit.Shade, () => ui.soundToggle.otherSoundToggle?.SwitchSound(), GameIcons.SoundOn);
        var twin = twinButton.gameObject.AddComponent<SoundToggle>();
        twin.soundBtn = twinButton.transform.Find("Icon")?.gameObject.GetComponent<Image>();
        twin.otherSoundToggle = ui.soundToggle;
        ui.soundToggle.otherSoundToggle = twin;
        UiKit.Button(picker, ButtonNames.MapBack, "Back", new Vector2(0.5f, 0.5f), new Vector2(180f, 60f), new Vector2(0f, -top - 50f), UiKit.Rose, ui.BackButton, GameIcons.ArrowLeft, null, 26f);
        picker.SetActive(false);
    }
}
