/*
 * Turns one TutorialPage into an inactive object that holds a rounded floor, its shapes and a
 * caption. Build hands the shapes to Shape in list order as children of the floor, so later ones
 * are drawn over earlier ones. Shape makes either a Text or an Image and checks no ranges itself,
 * relying on content that keeps TutorialPagesRules.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;

using HideSeek.Game.UI.Widgets;

namespace HideSeek.Game.UI.Tutorials;

/// <summary>Makes one tutorial page from its content: the picture's floor with its shapes on it, and the caption under it.</summary>
public static class TutorialPictureBuilder
{
    /// <summary>Height of the caption's line box under the picture.</summary>
    public const float CaptionHeight = 64f;
    private const float CaptionSize = 23f, FloorCorner = 26f, TextScale = 0.8f;
    private static readonly Color Floor = Color.FromHex("#e8f1fb");
    private static readonly Color CaptionColor = Color.FromHex("#33406e");

    /// <summary>The page object, a child of <paramref name="holder"/> filling it, built inactive.</summary>
    public static GameObject Build(Scene scene, Transform holder, TutorialPage page, int index)
    {
        ArgumentNullException.ThrowIfNull(page);
        var root = scene.CreateGameObject($"TutorialPage{index}", holder);
        // Every page fills the same holder, so pages overlap and only one should be active at a
        // time.
        root.AddComponent<RectTransform>().StretchFull();

        var picture = scene.CreateGameObject("Picture", root.transform);
        picture.AddComponent<RectTransform>().Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(TutorialPage.PictureWidth, TutorialPage.PictureHeight));
        var floor = picture.AddComponent<Image>();
        floor.sprite = UiSprites.Rounded;
        floor.cornerRadius = FloorCorner;
        floor.color = Floor;
        floor.raycastTarget = false;
        for (int i = 0; i < page.shapes.Count; i++) Shape(scene, picture.transform, page.shapes[i], i);

        var caption = scene.CreateGameObject("Caption", root.transform);
        // Hung from the page's top edge: 320 units of picture plus a gap of 4 give an offset of
        // -324.
        caption.AddComponent<RectTransform>().Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(TutorialPage.PictureWidth + 20f, CaptionHeight), new Vector2(0f, -TutorialPage.PictureHeight - 4f));
        var text = caption.AddComponent<Text>();
        text.text = page.caption;
        text.fontSize = CaptionSize;
        text.color = CaptionColor;
        text.wrap = false;
        // Only a caption with a brace can name a key, so plain ones go without a KeyHint.
        if (page.caption.Contains('{')) KeyHint.On(text);

        root.SetActive(false);
        return root;
    }

    private static void Shape(Scene scene, Transform picture, TutorialShape shape, int index)
    {
        var go = scene.CreateGameObject($"Shape{index}", picture);
        // Shapes sit in the picture's own frame: (0, 0) its bottom-left corner, y up.
        go.AddComponent<RectTransform>().Set(Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(shape.width, shape.height), new Vector2(shape.x, shape.y));
        var color = Color.FromHex(shape.color);
        // Text wins if a sprite is set as well, and the early return means fill and clockwise have
        // no effect on it.
        if (shape.text is { } words)
        {
            var text = go.AddComponent<Text>();
            text.text = words;
            // A box 50 units high gives letters of size 40.
            text.fontSize = shape.height * TextScale;
            text.color = color;
            text.wrap = false;
            if (words.Contains('{')) KeyHint.On(text);
            return;
        }
        var image = go.AddComponent<Image>();
        image.sprite = shape.sprite ?? UiSprites.Rect;
        image.color = color;
        image.raycastTarget = false;
        // Icons keep their proportions, while plain shapes stretch to the box, so a circle of 200
        // by 100 becomes an ellipse.
        image.preserveAspect = shape.sprite is { } s && !UiSprites.shapes.Contains(s);
        // A fill of 0.125 shows 45 degrees from the top; with a counter-clockwise twin it makes a
        // 90-degree cone.
        if (shape.fill < 1f)
        {
            image.fillMethod = FillMethod.Radial360;
            image.fillAmount = shape.fill;
            image.fillClockwise = shape.clockwise;
        }
    }
}
