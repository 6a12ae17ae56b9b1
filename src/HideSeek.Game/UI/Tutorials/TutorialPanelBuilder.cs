/*
 * Builds the tutorial's scene objects in code and wires them to one TutorialFirstTime component.
 * Build works from the outside in: the canvas, the card, the animated page holder and the button
 * row, then the controller, whose methods the buttons call, and last one child of the holder for
 * each page, made by TutorialPictureBuilder. The controller has to exist before the buttons,
 * because their click handlers bind to it, while its own fields are filled once the objects they
 * point to are there. The private helpers hold the repeated steps of making panels, labels and
 * clickable objects. The modal canvas and both full-tutorial buttons end up inactive.
 */
using System.Numerics;
using HideSeek.Engine.Animation;
using HideSeek.Engine.Core;
using HideSeek.Engine.Input;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.UI.Widgets;

namespace HideSeek.Game.UI.Tutorials;

/// <summary>
/// Builds the tutorial: a modal canvas with the page card (title, page holder, counter, previous, got-it and
/// next buttons, a close cross) and a small canvas with the two full-tutorial buttons, which the menu and
/// the HUD may take over by re-parenting them. Buttons are named so tests and keys reach them.
/// </summary>
public static class TutorialPanelBuilder
{
    /// <summary>The tutorial's canvas, drawn above the menus and the HUD.</summary>
    public const string CanvasName = "Tutorial";
    /// <summary>The previous-page button.</summary>
    public const string PrevButton = "TutorialPrev";
    /// <summary>The next-page button.</summary>
    public const string NextButton = "TutorialNext";
    /// <summary>The got-it button.</summary>
    public const string GotItButton = "TutorialGotIt";
    /// <summary>The close cross.</summary>
    public const string CloseButton = "TutorialClose";
    /// <summary>The full-tutorial button of the level.</summary>
    public const string FullTutorButton = "FullTutorButton";
    /// <summary>The full-tutorial button of the main menu.</summary>
    public const string FullTutorButtonInMain = "FullTutorButtonInMain";

    /// <summary>Above every other canvas: a page is modal.</summary>
    public const int SortOrder = 100;
    /// <summary>
    /// Lower than SortOrder, so an open tutorial covers the "?" buttons.
    /// </summary>
    private const int ButtonsSortOrder = 20;

    /// <summary>
    /// Passed as both anchor and pivot, so a position is the offset of an element's centre from its
    /// parent's centre, y up.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// The card reaches 330 units above and below its centre, and the fixed positions in Build
    /// count on that: title 261 to 311, page holder -142 to 242, counter -201 to -169, button row
    /// -300 to -210. Changing one height means moving its neighbours.
    /// </summary>
    private static readonly Vector2 CardSize = new(500f, 660f);
    private static readonly Color CardColor = Color.FromHex("#fffdf7");
    private static readonly Color TitleColor = Color.FromHex("#33406e");
    private static readonly Color CounterColor = Color.FromHex("#8a93b5");
    /// <summary>
    /// Shared by the two arrows and the "?" buttons.
    /// </summary>
    private static readonly Color ArrowColor = Color.FromHex("#4d7cff");
    private static readonly Color GotItColor = Color.FromHex("#3fbf68");
    private static readonly Color CloseColor = Color.FromHex("#ff6b6b");

    /// <summary>Builds the tutorial over <paramref name="pages"/>, hidden, and returns its controller.</summary>
    public static TutorialFirstTime Build(Scene scene, TutorialPages pages)
    {
        // Checked before the first object is made, so a null leaves no half-built canvas in the
        // scene.
        ArgumentNullException.ThrowIfNull(pages);
        var canvasObject = scene.CreateGameObject(CanvasName);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.modal = true;
        canvas.sortOrder = SortOrder;
        // The whole card stays on screen in any window shape, landscape included.
        canvas.screenMatchMode = ScreenMatchMode.Expand;

        var card = Panel(scene, canvasObject.transform, "Card", CardSize, new Vector2(0f, 10f), UiSprites.Rounded, CardColor);
        card.GetComponent<Image>()!.shadow = true;
        card.GetComponent<Image>()!.cornerRadius = 30f;
        Label(scene, card.transform, "Title", "How to play", 36f, TitleColor, new Vector2(420f, 50f), new Vector2(0f, 286f));

        var holder = scene.CreateGameObject("PageHolder", card.transform);
        // Tall enough for picture and caption together, 320 + 64 = 384 units, since each page
        // stretches to fill this holder.
        holder.AddComponent<RectTransform>().Set(Centre, Centre,
            new Vector2(TutorialPage.PictureWidth, TutorialPage.PictureHeight + TutorialPictureBuilder.CaptionHeight), new Vector2(0f, 50f));
        var pageAnim = holder.AddComponent<Animator>();
        // Unscaled time keeps the page animation running even while the game's time scale is 0;
        // the button row below needs the same.
        pageAnim.updateMode = AnimatorUpdateMode.UnscaledTime;
        pageAnim.controller = TutorialAnimations.Page();
        var relay = holder.AddComponent<PageHolderController>();

        // Starts blank and is handed to the controller as pageCounter further down.
        var counter = Label(scene, card.transform, "PageCounter", "", 24f, CounterColor, new Vector2(200f, 32f), new Vector2(0f, -185f));

        var row = scene.CreateGameObject("Buttons", card.transform);
        row.AddComponent<RectTransform>().Set(Centre, Centre, new Vector2(440f, 90f), new Vector2(0f, -255f));
        var rowAnim = row.AddComponent<Animator>();
        rowAnim.updateMode = AnimatorUpdateMode.UnscaledTime;
        rowAnim.controller = TutorialAnimations.Buttons();
        // The relay sits on the page holder but gets the button row's animator, which ties the two
        // animated objects together.
        relay.anim = rowAnim;

        // The controller lives on an object of its own, outside the canvas, so hiding the canvas
        // does not deactivate it.
        var tutorial = scene.CreateGameObject(nameof(TutorialFirstTime)).AddComponent<TutorialFirstTime>();
        // The arrows are 84 wide at 170 either side of the centre, so they span 128 to 212: clear
        // of the got-it button, which ends at 100, and inside the row's half width of 220.
        var prev = IconButton(scene, row.transform, PrevButton, GameIcons.ArrowLeft, ArrowColor, 84f, new Vector2(-170f, 0f),
            Key.LeftArrow, GamepadButton.LeftShoulder, () => tutorial.ChangePage(false));
        var next = IconButton(scene, row.transform, NextButton, GameIcons.ArrowRight, ArrowColor, 84f, new Vector2(170f, 0f),
            Key.RightArrow, GamepadButton.RightShoulder, () => tutorial.ChangePage(true));
        var gotIt = Panel(scene, row.transform, GotItButton, new Vector2(200f, 78f), Vector2.Zero, UiSprites.Rounded, GotItColor);
        gotIt.GetComponent<Image>()!.shadow = true;
        Clickable(gotIt, Key.Enter, GamepadButton.A, tutorial.GotItButton);
        Label(scene, gotIt.transform, "Label", "Got it!", 32f, Color.white, new Vector2(200f, 78f), Vector2.Zero);
        // Half the card minus 40 puts the cross at (210, 290); with a size of 64 it ends 8 units
        // short of the card's top and right edges.
        IconButton(scene, card.transform, CloseButton, GameIcons.Cross, CloseColor, 64f, CardSize / 2f - new Vector2(40f, 40f),
            Key.Escape, GamepadButton.B, tutorial.CloseTutorial);

        tutorial.panel = canvasObject;
        tutorial.page = holder;
        tutorial.pageAnim = pageAnim;
        tutorial.prevBtn = prev;
        tutorial.nextBtn = next;
        tutorial.pageCounter = counter;
        // Pages are added in content order, so a position in listFullPages equals the page's index
        // in the content; skipping or sorting entries here would make those indices point at other
        // pages.
        for (int i = 0; i < pages.pages.Count; i++)
            tutorial.listFullPages.Add(TutorialPictureBuilder.Build(scene, holder.transform, pages.pages[i], i));

        BuildFullTutorialButtons(scene, tutorial);
        // This hides the card and all its children; the "?" buttons are on another canvas and are
        // switched off one by one.
        canvasObject.SetActive(false);
        return tutorial;
    }

    /// <summary>The two buttons that open every page, on a canvas of their own until the menu and the HUD adopt them.</summary>
    private static void BuildFullTutorialButtons(Scene scene, TutorialFirstTime tutorial)
    {
        // This canvas stays active, so showing a button takes only its own SetActive, whichever
        // parent it has by then.
        var canvasObject = scene.CreateGameObject("TutorialButtons");
        canvasObject.AddComponent<Canvas>().sortOrder = ButtonsSortOrder;
        tutorial.fullTutorButtonInMain = FullTutorialButton(scene, canvasObject.transform, FullTutorButtonInMain, tutorial);
        tutorial.fullTutorButton = FullTutorialButton(scene, canvasObject.transform, FullTutorButton, tutorial);
    }

    /// <summary>A round "?" button that opens the full tutorial; the menu can build its own with this.</summary>
    public static GameObject FullTutorialButton(Scene scene, Transform parent, string name, TutorialFirstTime tutorial)
    {
        var go = scene.CreateGameObject(name, parent);
        // Anchored to the parent's top-left corner and set 24 units in from both edges; y points
        // up, hence the negative offset.
        go.AddComponent<RectTransform>().Set(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(76f, 76f), new Vector2(24f, -24f));
        go.GetComponent<RectTransform>()!.pivot = new Vector2(0f, 1f);
        var face = go.AddComponent<Image>();
        face.sprite = UiSprites.Circle;
        face.color = ArrowColor;
        face.shadow = true;
        // Key.None and a null pad button leave it without shortcuts, so no key opens the tutorial
        // through it.
        Clickable(go, Key.None, null, tutorial.SetupAllPages);
        Label(scene, go.transform, "Label", "?", 44f, Color.white, new Vector2(76f, 76f), Vector2.Zero);
        // The caller has to activate the button once it should be seen.
        go.SetActive(false);
        return go;
    }

    private static GameObject IconButton(Scene scene, Transform parent, string name, string icon, Color color, float size, Vector2 at,
        Key key, GamepadButton pad, Action click)
    {
        var go = Panel(scene, parent, name, new Vector2(size, size), at, UiSprites.Circle, color);
        go.GetComponent<Image>()!.shadow = true;
        Clickable(go, key, pad, click);
        // The glyph takes 55% of the circle: 46.2 units on an 84-unit arrow, 35.2 on the 64-unit
        // cross.
        var glyph = Panel(scene, go.transform, "Icon", new Vector2(size * 0.55f, size * 0.55f), Vector2.Zero, icon, Color.white);
        var image = glyph.GetComponent<Image>()!;
        image.preserveAspect = true;
        // The Button is on the circle, so the glyph must let the pointer through to it.
        image.raycastTarget = false;
        return go;
    }

    /// <summary>
    /// Callers pass an object that already has an Image, which gives the pointer something to hit;
    /// a null pad means no gamepad button.
    /// </summary>
    private static void Clickable(GameObject go, Key key, GamepadButton? pad, Action click)
    {
        var button = go.AddComponent<Button>();
        button.hotkey = key;
        button.gamepadButton = pad;
        button.onClick.AddListener(click);
    }

    /// <summary>
    /// The returned object always carries an Image, which is why callers can fetch it with
    /// GetComponent and no null check.
    /// </summary>
    private static GameObject Panel(Scene scene, Transform parent, string name, Vector2 size, Vector2 at, string sprite, Color color)
    {
        var go = scene.CreateGameObject(name, parent);
        go.AddComponent<RectTransform>().Set(Centre, Centre, size, at);
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        return go;
    }

    /// <summary>
    /// Wrapping is off, so the content stays on one line even when it is wider than its box.
    /// </summary>
    private static Text Label(Scene scene, Transform parent, string name, string content, float size, Color color, Vector2 box, Vector2 at)
    {
        var go = scene.CreateGameObject(name, parent);
        go.AddComponent<RectTransform>().Set(Centre, Centre, box, at);
        var text = go.AddComponent<Text>();
        text.text = content;
        text.fontSize = size;
        text.color = color;
        text.wrap = false;
        return text;
    }
}
