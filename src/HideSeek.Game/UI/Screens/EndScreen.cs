/*
 * Builds the end-of-level screen once, ahead of use, and leaves it hidden. Build makes the panel,
 * then the private helpers hang their pieces under it and store the references in UIManager's
 * fields and lists, through which the results are filled in later. Nothing here knows the mode or
 * the outcome: pieces for winning, losing, Hide and Seek are all created, several in the same
 * place, and switched on or off afterwards. UIManager's goldAnimations must exist before Build
 * runs, and GameScreens.Build calls it before it hands _endgamePanel to MenuKeys.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.UI.Widgets;
using Image = HideSeek.Engine.UI.Image;

namespace HideSeek.Game.UI.Screens;

/// <summary>The end of a level: banners, the wheel, the Hide gold rows or the Seek list, and the ways out.</summary>
public static class EndScreen
{
    /// <summary>
    /// Offsets from Top are negative (downwards) and offsets from Bottom positive (upwards), so
    /// each group keeps its distance to its own edge when the panel's height changes.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);

    /// <summary>Builds the end screen under <paramref name="canvas"/> into <paramref name="ui"/>.</summary>
    public static void Build(UIManager ui, GameObject canvas)
    {
        var end = UiKit.Modal(canvas, "EndgamePanel");
        ui._endgamePanel = end;

        // Both banners take the same place and neither is hidden here, so one must be switched off
        // when the outcome is known.
        ui._winImage = Banner(end, "WinImage", "YOU WIN!", UiKit.Mint, GameIcons.Star);
        ui._loseImage = Banner(end, "LoseImage", "YOU LOSE", UiKit.Rose, GameIcons.Cross);

        // The card holds the Hide block and the Seek block on the same centre; both start hidden,
        // and only one may show at a time.
        var card = UiKit.Plate(end, "Card", Top, new Vector2(470f, 214f), new Vector2(0f, -265f), UiKit.Night, 34f).gameObject;
        BuildHiderBlock(ui, card);
        BuildSeekerBlock(ui, card);
        BuildWheel(ui, end);
        // The tip and the wheel overlap in the space under the card, so both start hidden and
        // should not be shown together.
        var tip = UiKit.Plate(end, "LoseTip", Top, new Vector2(470f, 150f), new Vector2(0f, -470f), UiKit.Night, 34f).gameObject;
        UiKit.Icon(tip, "Icon", GameIcons.Star, UiKit.Centre, new Vector2(44f), new Vector2(0f, 38f), UiKit.Sun);
        ui._loseTipText = UiKit.Label(tip, "Text", "", 24f, UiKit.Centre, new Vector2(430f, 70f), new Vector2(0f, -22f));
        tip.SetActive(false);

        // Next and Skip have the same size and position, so only one may be active. GameScreens
        // reads nextButton.activeSelf to choose whether the confirm key presses Next or Play
        // again, so the switch has to be made on this very object.
        ui.nextButton = UiKit.Button(end, ButtonNames.Next, "Next", Bottom, new Vector2(250f, 80f), new Vector2(0f, 130f), UiKit.Mint, ui.NextLevel, GameIcons.ArrowRight, UiKit.Ink, 36f).gameObject;
        ui.skipButton = UiKit.Button(end, ButtonNames.Skip, "Skip level", Bottom, new Vector2(250f, 80f), new Vector2(0f, 130f), UiKit.Sun, ui.SkipLevel_Ads, GameIcons.Play, UiKit.Ink, 30f).gameObject;
        // Extra time sits beside "Play again" (the free-skin bar takes the row under the wheel); the row centres what shows.
        var row = UiKit.Box(end, "BottomRow", Bottom, new Vector2(480f, 56f), new Vector2(0f, 45f));
        // Both buttons are created at the row's centre and would cover each other without this
        // component. Side by side they need 2 x 230 = 460 of the row's 480 units.
        row.AddComponent<Widgets.CentredRow>();
        UiKit.Button(row, ButtonNames.PlayAgain, "Play again", UiKit.Centre, new Vector2(230f, 56f), Vector2.Zero, UiKit.Sky, ui.PlayAgain, GameIcons.Home, UiKit.Ink, 24f);
        ui._extraTimeButton = UiKit.Button(row, ButtonNames.ExtraTime, "Play on +20 s", UiKit.Centre, new Vector2(230f, 56f), Vector2.Zero, UiKit.Violet, ui.ContinueGame_Ads, GameIcons.Play, null, 24f).gameObject;

        // Emptied first so that the list ends up with exactly the CoinCount coins made below.
        ui.goldAnimations.listCoins.Clear();
        var coins = UiKit.Box(end, "Coins", UiKit.Centre, new Vector2(10f, 10f), new Vector2(0f, 60f));
        // One target serves all the coins, 170 left of and 420 above the centre where they are
        // created.
        var target = UiKit.Box(coins, "Target", UiKit.Centre, new Vector2(10f, 10f), new Vector2(-170f, 420f)).GetComponent<RectTransform>()!;
        for (int i = 0; i < CoinCount; i++)
        {
            ui.goldAnimations.listRects.Add(UiKit.Box(coins, "Start", UiKit.Centre, new Vector2(10f, 10f), Vector2.Zero).GetComponent<RectTransform>()!);
            var coin = UiKit.Icon(coins, "Coin", GameIcons.Coin, UiKit.Centre, new Vector2(46f), Vector2.Zero, Color.white).gameObject.AddComponent<CoinBonusAnim>();
            coin.rect = coin.GetComponent<RectTransform>();
            coin.target = target;
            coin.gameObject.SetActive(false);
            ui.goldAnimations.listCoins.Add(coin);
        }
        // Hiding the panel leaves its children's own flags alone: once it is shown again, the
        // blocks, tip, wheel, confetti and coins stay hidden until each is switched on itself.
        end.SetActive(false);
    }

    /// <summary>Coins that fly after the wheel bonus.</summary>
    public const int CoinCount = 10;

    /// <summary>
    /// The caption fits between the icons: they reach in to 190 - 25 = 165 from the centre and the
    /// caption ends at 150, leaving 15 units on each side.
    /// </summary>
    private static GameObject Banner(GameObject parent, string name, string caption, Color colour, string icon)
    {
        var plate = UiKit.Plate(parent, name, Top, new Vector2(460f, 100f), new Vector2(0f, -95f), colour, 40f).gameObject;
        UiKit.Icon(plate, "Left", icon, UiKit.Centre, new Vector2(50f), new Vector2(-190f, 0f), Color.white);
        UiKit.Icon(plate, "Right", icon, UiKit.Centre, new Vector2(50f), new Vector2(190f, 0f), Color.white);
        UiKit.Label(plate, "Caption", caption, 56f, UiKit.Centre, new Vector2(300f, 90f), Vector2.Zero);
        return plate;
    }

    private static void BuildHiderBlock(UIManager ui, GameObject card)
    {
        var block = UiKit.Box(card, "EndgameInHider", UiKit.Centre, new Vector2(440f, 160f), Vector2.Zero);
        // Rows 62 high with centres 72 apart leave a gap of 10.
        ui._goldCollectedText = Row(block, "Collected", "Coins picked up", GameIcons.Coin, 36f);
        ui._goldRescuedText = Row(block, "Rescued", "Friends rescued", GameIcons.Heart, -36f);
        ui._endgameInHider = block;
        block.SetActive(false);
    }

    /// <summary>
    /// Returns the amount's label so that the caller can keep it for the result. The coin stands
    /// beside the amount in both rows because rescues, too, are counted in gold.
    /// </summary>
    private static Text Row(GameObject block, string name, string caption, string icon, float y)
    {
        var row = UiKit.Plate(block, name, UiKit.Centre, new Vector2(400f, 62f), new Vector2(0f, y), UiKit.Shade, 20f).gameObject;
        row.GetComponent<Image>()!.shadow = false;
        UiKit.Icon(row, "Icon", icon, UiKit.Centre, new Vector2(40f), new Vector2(-166f, 0f), icon == GameIcons.Heart ? UiKit.Rose : UiKit.Sun);
        UiKit.Label(row, "Caption", caption, 24f, UiKit.Centre, new Vector2(220f, 40f), new Vector2(-26f, 0f), TextAnchor.MiddleLeft);
        UiKit.Icon(row, "Coin", GameIcons.Coin, UiKit.Centre, new Vector2(30f), new Vector2(110f, 0f), UiKit.Sun);
        return UiKit.Label(row, "Amount", "0", 30f, UiKit.Centre, new Vector2(80f, 44f), new Vector2(160f, 0f));
    }

    private static void BuildSeekerBlock(UIManager ui, GameObject card)
    {
        var block = UiKit.Box(card, "EndgameInSeeker", UiKit.Centre, new Vector2(440f, 200f), Vector2.Zero);
        for (int i = 0; i < UIManager.Hiders; i++)
        {
            // Two columns, filled left to right and then down: i = 3 gives x = 108 and y = 66 - 1
            // * 66 = 0. Three rows, or six hiders, fit the block's height of 200; a seventh would
            // land at y = -132, below it.
            var at = new Vector2(i % 2 == 0 ? -108f : 108f, 66f - (i / 2) * 66f);
            var line = UiKit.Plate(block, "NameOfHider", UiKit.Centre, new Vector2(206f, 56f), at, UiKit.Shade, 18f).gameObject;
            line.GetComponent<Image>()!.shadow = false;
            var name = line.AddComponent<NameOfHider>();
            // Mark and name hold these values only until SetNameOfHider sets the text, sprite and
            // colour.
            name.image = UiKit.Icon(line, "Mark", GameIcons.Check, UiKit.Centre, new Vector2(32f), new Vector2(-78f, 0f), UiKit.Mint);
            name.nameOfHider = UiKit.Label(line, "Name", "", 22f, UiKit.Centre, new Vector2(150f, 40f), new Vector2(20f, 0f), TextAnchor.MiddleLeft);
            // The list keeps creation order, so entry i is the line at grid place i.
            ui._listNameOfHiders.Add(name);
        }
        ui._endgameInSeeker = block;
        block.SetActive(false);
    }

    // Four zones on an arc, X2 on the left to X5 on the right, with a pointer swinging over them.
    private static void BuildWheel(UIManager ui, GameObject end)
    {
        var wheelObject = UiKit.Plate(end, "Wheel", Top, new Vector2(470f, 230f), new Vector2(0f, -500f), UiKit.Night, 34f).gameObject;
        var dial = UiKit.Box(wheelObject, "Dial", UiKit.Centre, new Vector2(10f, 10f), new Vector2(0f, -40f));
        var chips = new List<GameObject>();
        (float from, float to, int x, Color colour)[] zones = [(100f, 30f, 2, UiKit.Sky), (30f, -36f, 3, UiKit.Mint), (-36f, -80f, 4, UiKit.Sun), (-80f, -100f, 5, UiKit.Rose)];
        // The ranges only place the chips here; Wheel receives the chips, not the angles.
        foreach (var (from, to, x, colour) in zones)
        {
            // Angles count from straight up, positive to the left, hence the minus before the
            // sine. X2 has its middle at (100 + 30) / 2 = 65 degrees, about (-111, 52); X5 at -90
            // degrees, (122, 0).
            float mid = (from + to) * 0.5f * GameMath.Deg2Rad;
            var at = new Vector2(-MathF.Sin(mid) * 122f, MathF.Cos(mid) * 122f);
            var chip = UiKit.Plate(dial, "Zone", UiKit.Centre, new Vector2(74f, 48f), at, colour, 20f).gameObject;
            UiKit.Label(chip, "X", "X" + x, 26f, UiKit.Centre, new Vector2(70f, 40f), Vector2.Zero).color = UiKit.Ink;
            chip.GetComponentInChildren<Text>()!.outlineWidth = 0f;
            chips.Add(chip);
        }
        // The pointer starts at the top of its arc, so its y of 80 has to match arcRadius below.
        var pointer = UiKit.Icon(dial, "Pointer", UiSprites.Circle, UiKit.Centre, new Vector2(26f), new Vector2(0f, 80f), Color.white).gameObject;
        pointer.GetComponent<Image>()!.shadow = true;
        UiKit.Icon(pointer, "Glow", UiSprites.Glow, UiKit.Centre, new Vector2(64f), Vector2.Zero, UiKit.Sun.WithAlpha(0.7f));
        var wheel = wheelObject.AddComponent<Wheel>();
        // The chips go in from X2 to X5, so index 0 is X2 and index 3 is X5.
        wheel.zones.AddRange(chips);
        wheel.clock_wise = pointer;
        wheel.arcRadius = 80f;
        // "X3" agrees with the pointer's start: 0 degrees lies in the zone from 30 to -36.
        wheel._multiply = UiKit.Label(dial, "Multiply", "X3", 40f, UiKit.Centre, new Vector2(120f, 46f), new Vector2(0f, 22f));
        UiKit.Icon(dial, "Coin", GameIcons.Coin, UiKit.Centre, new Vector2(28f), new Vector2(-34f, -8f), UiKit.Sun);
        wheel._bonus = UiKit.Label(dial, "Bonus", "0", 28f, UiKit.Centre, new Vector2(100f, 34f), new Vector2(32f, -8f), TextAnchor.MiddleLeft);
        // The lambda looks up ui._wheel at each click; the field is not assigned until the end of
        // this method.
        UiKit.Button(wheelObject, ButtonNames.Bonus, "Claim", Bottom, new Vector2(230f, 50f), new Vector2(0f, 28f), UiKit.Sun, () => ui._wheel.Bonus_Ads(), GameIcons.Play, UiKit.Ink, 28f);
        // The celebration stays behind the results once the bonus is taken; the next end screen starts without it.
        var confetti = UiKit.Icon(end, "Confetti", UiSprites.Glow, Top, new Vector2(520f), new Vector2(0f, -285f), UiKit.Sun.WithAlpha(0.55f)).gameObject;
        // Created after the card and banners, it would be drawn over them if it were not moved to
        // first child. It hangs under the panel, not the wheel, so hiding the wheel does not hide
        // it.
        confetti.transform.SetSiblingIndex(0);
        for (int i = 0; i < 8; i++)
        {
            // Eight stars, 45 degrees apart, on an ellipse: i = 2 gives (0, 150). Even ones are
            // larger, and 0, 3 and 6 are rose.
            float a = i * MathF.PI / 4f;
            UiKit.Icon(confetti, "Star", GameIcons.Star, UiKit.Centre, new Vector2(i % 2 == 0 ? 34f : 24f), new Vector2(MathF.Cos(a) * 235f, MathF.Sin(a) * 150f), i % 3 == 0 ? UiKit.Rose : UiKit.Sun);
        }
        confetti.SetActive(false);
        wheel.confetti = confetti;
        ui._wheel = wheel;
        wheelObject.SetActive(false);
    }
}
