using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.Content;
using HideSeek.Game.UI.Shop;
using HideSeek.Game.UI.Widgets;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.App;

/// <summary>Builds the loading scene: a full-screen backdrop, the title art (the title card over the game's
/// characters standing on a round floor with their boxes), a bar and its fill, and the loader.</summary>
public static class LoadingSceneBuilder
{
    private static readonly Color Backdrop = new(0.98f, 0.77f, 0.33f);
    /// <summary>
    /// The alpha of 0.45 lets the backdrop show through the empty part of the bar.
    /// </summary>
    private static readonly Color BarBack = new(0.35f, 0.2f, 0.12f, 0.45f);
    private static readonly Color BarFill = new(0.3f, 0.82f, 0.45f);
    // White alone does not read on the warm backdrop; a dark edge makes the words stand out.
    private static readonly Color TextEdge = new(0.42f, 0.23f, 0.08f);

    /// <summary>How many of the shop's skins stand on the title art, how much larger than in the shop, and their spacing.</summary>
    public const int ArtSkins = 5;
    public const float ArtScale = 1.5f, ArtSpacing = 92f;

    /// <summary>The scene's objects, its bar filling in <paramref name="data"/>'s time; the title art's
    /// characters are the shop's pictures from <paramref name="pictures"/> (none without).</summary>
    public static void Build(Scene scene, LoadingSceneData data, ItemPictures? pictures = null, SkinData? skins = null)
    {
        GameIcons.Register(scene); // the art's stars
        var root = scene.CreateGameObject("Loading");
        var canvas = root.AddComponent<Canvas>();
        canvas.rectTransform.StretchFull();
        // Scaled by the window's height like the game's screens, so the art keeps its shape in landscape.
        canvas.matchWidthOrHeight = 1f;

        var back = scene.CreateGameObject("Backdrop", root.transform).AddComponent<Image>();
        back.color = Backdrop;
        back.cornerRadius = 0f;
        back.rectTransform.StretchFull();

        BuildArt(scene, root, pictures, skins);

        var frame = scene.CreateGameObject("Bar", root.transform).AddComponent<Image>();
        frame.sprite = UiSprites.Rounded;
        frame.color = BarBack;
        frame.cornerRadius = 18f;
        frame.rectTransform.Set(new Vector2(0.5f, 0.3f), new Vector2(0.5f, 0.5f), new Vector2(400f, 36f));

        var fill = scene.CreateGameObject("Fill", frame.transform).AddComponent<Image>();
        fill.sprite = UiSprites.Rounded;
        fill.color = BarFill;
        fill.cornerRadius = 14f;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.rectTransform.StretchFull(4f);

        var label = scene.CreateGameObject("Label", root.transform).AddComponent<Text>();
        label.text = "Loading...";
        label.fontSize = 30f;
        label.outlineWidth = 2f;
        label.outlineColor = TextEdge;
        label.rectTransform.Set(new Vector2(0.5f, 0.3f), new Vector2(0.5f, 0.5f), new Vector2(400f, 60f), new Vector2(0f, -56f));

        var loader = root.AddComponent<LoadingScript>();
        loader.fill = fill;
        loader.timeLoad = data.timeLoad;
        loader.sceneToLoad = GameScenes.GameScene;
    }

    // A glow, a round floor with the characters on it (a box beside the first and the last), and the title
    // card over them, as on the menu.
    private static void BuildArt(Scene scene, GameObject root, ItemPictures? pictures, SkinData? skins)
    {
        var art = UiKit.Area(root, "TitleArt", new Vector2(0f, 0.36f), new Vector2(1f, 0.96f));
        UiKit.Icon(art, "Glow", UiSprites.Glow, new Vector2(0.5f, 0.45f), new Vector2(620f), Vector2.Zero, Color.white.WithAlpha(0.55f));
        var floor = UiKit.Icon(art, "Floor", UiSprites.Circle, new Vector2(0.5f, 0.28f), new Vector2(500f, 120f), Vector2.Zero, UiKit.Cream);
        floor.preserveAspect = false;
        var rim = UiKit.Icon(art, "FloorEdge", UiSprites.Circle, new Vector2(0.5f, 0.28f), new Vector2(500f, 120f), new Vector2(0f, -10f), TextEdge.WithAlpha(0.35f));
        rim.preserveAspect = false;
        rim.transform.SetSiblingIndex(floor.transform.GetSiblingIndex());
        if (pictures != null && skins != null)
        {
            int count = Math.Min(ArtSkins, skins.listSkinUIs.Count);
            for (int i = 0; i < count; i++)
            {
                var spot = UiKit.Box(art, "Character", new Vector2(0.5f, 0.28f), new Vector2(ItemPictures.Size), new Vector2((i - (count - 1) * 0.5f) * ArtSpacing, 60f + (i % 2) * 10f));
                pictures.Draw(skins.listSkinUIs[i].avatarHolder, spot.transform).transform.localScale = new Vector3(ArtScale, ArtScale, 1f);
            }
            foreach (var (index, x) in new[] { (0, -215f), (Math.Min(1, skins.listBoxUIs.Count - 1), 215f) })
            {
                if (index < 0 || index >= skins.listBoxUIs.Count) continue;
                var spot = UiKit.Box(art, "Box", new Vector2(0.5f, 0.28f), new Vector2(ItemPictures.Size), new Vector2(x, 20f));
                pictures.Draw(skins.listBoxUIs[index].avatarHolder, spot.transform);
            }
        }
        var card = UiKit.Plate(art, "TitleCard", new Vector2(0.5f, 0.78f), new Vector2(440f, 150f), Vector2.Zero, UiKit.Night, 34f).gameObject;
        UiKit.Label(card, "Title", "<color=#FFD166>HIDE</color> & <color=#EF476F>SEEK</color>", 64f, UiKit.Centre, new Vector2(420f, 80f), new Vector2(0f, 18f));
        UiKit.Label(card, "Tagline", "Carry, duck, and never be seen", 22f, UiKit.Centre, new Vector2(420f, 36f), new Vector2(0f, -42f));
        foreach (var (x, y, size) in new[] { (-230f, 70f, 34f), (232f, 60f, 26f), (-200f, -70f, 22f), (214f, -64f, 30f) })
            UiKit.Icon(card, "Star", GameIcons.Star, UiKit.Centre, new Vector2(size), new Vector2(x, y), UiKit.Sun);
    }
}
