/*
 * Checks the UI layout arithmetic against scales and rectangles worked out by hand, on screens of
 * several shapes. Some tests call UiLayout directly: CanvasScale gives the pixels per canvas unit,
 * Root turns a screen into the root placement, and Child places a rectangle inside its parent.
 * Others build canvases and images in a scene that the test makes and disposes itself, and read
 * the result back through the components. Expected rectangles are in screen pixels with y down,
 * while anchors, pivots and positions have y up.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.UI;

namespace HideSeek.Engine.Tests.UI;

public class UiLayoutTests
{
    private static readonly Vector2 Reference = new(540f, 960f);

    /// <summary>
    /// At 1280×720 the width ratio is 1280/540 ≈ 2.3704 and the height ratio 720/960 = 0.75, so a
    /// match of 0.5 must give √(2.3704 × 0.75) ≈ 1.3333.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 1f)]
    [InlineData(1080, 1920, 0f, 2f)]
    [InlineData(1280, 720, 0f, 2.370370f)]   // follows the width
    [InlineData(1280, 720, 1f, 0.75f)]       // follows the height
    [InlineData(1280, 720, 0.5f, 1.333333f)] // geometric mean, not 1.56 (the plain average)
    public void CanvasScaleBlendsWidthAndHeightInLogSpace(int width, int height, float match, float expected)
    {
        Assert.Equal(expected, UiLayout.CanvasScale(width, height, Reference, match), 4);
    }

    [Theory]
    [InlineData(1280, 720, ScreenMatchMode.Expand, 0.75f)]      // landscape: the portrait layout fits by height
    [InlineData(540, 1200, ScreenMatchMode.Expand, 1f)]         // tall phone: fits by width
    [InlineData(1280, 720, ScreenMatchMode.Shrink, 2.370370f)]
    public void ExpandFitsTheReferenceAndShrinkCoversTheScreen(int width, int height, ScreenMatchMode mode, float expected)
    {
        // The match of 0.5 has no say in these modes: blended, 1280×720 would give 1.3333, but
        // Expand takes the smaller ratio and Shrink the larger.
        Assert.Equal(expected, UiLayout.CanvasScale(width, height, Reference, 0.5f, mode), 4);
        var root = UiLayout.Root(width, height, Reference, 0.5f, mode);
        // The root's size is in canvas units: 1280×720 at 0.75 gives about 1706.7×960, so the
        // whole reference area fits. The 0.01 absorbs rounding.
        if (mode == ScreenMatchMode.Expand) Assert.True(root.size.X >= Reference.X - 0.01f && root.size.Y >= Reference.Y - 0.01f);
    }

    /// <summary>
    /// In the first row anchor and pivot are the top-right corner (540, 960), moved by -10 to (530,
    /// 950): the 100×50 box starts at x = 430, and its top is 960 - 950 = 10 pixels down. In the
    /// stretched row the size is added to the span between the anchors, so 540 - 40 = 500 and 960 -
    /// 40 = 920.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, position, size → screen rect on a 540×960 screen (y down)
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 100f, 50f, 430f, 10f, 100f, 50f)]     // top-right corner, inset
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 100f, 200f, 80f, 170f, 340f, 200f, 80f)] // centred, raised
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 20f, 20f, 60f, 60f, 20f, 880f, 60f, 60f)]         // bottom-left
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -40f, 20f, 20f, 500f, 920f)]     // stretched with a margin
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 120f, 0f, 0f, 540f, 120f)]          // top bar, full width
    [InlineData(0.5f, 0f, 0.5f, 0f, 0f, 0f, 0f, 0f, 100f, 100f, 270f, 860f, 100f, 100f)]   // pivot at its own corner
    public void AnchorsAndPivotPlaceAChild(float aMinX, float aMinY, float aMaxX, float aMaxY, float pX, float pY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        // The screen equals the reference, so the scale is 1 and one canvas unit is one pixel.
        var root = UiLayout.Root(540, 960, Reference, 0.5f);
        var placed = UiLayout.Child(root, new(aMinX, aMinY), new(aMaxX, aMaxY), new(pX, pY), new(posX, posY), new(sizeX, sizeY), Vector2.One);
        AssertRect(new UiRect(x, y, w, h), placed.screenRect);
    }

    [Fact]
    public void NestedScaleAndCanvasScaleCompose()
    {
        using var scene = new Scene();
        var canvas = scene.CreateGameObject("Canvas").AddComponent<Canvas>();
        // Match 0 uses the width ratio alone: 1080/540 = 2 here, and 1280/540 for the wide window
        // below.
        canvas.matchWidthOrHeight = 0f;
        var panel = scene.CreateGameObject("Panel", canvas.transform).AddComponent<RectTransform>()
            .Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(200f, 200f));
        panel.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        var badge = scene.CreateGameObject("Badge", panel.transform).AddComponent<RectTransform>()
            .Set(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(40f, 20f));

        // 1080×1920 doubles the reference; the panel's half scale shrinks it and its corner badge around its centre.
        AssertRect(new UiRect(440f, 860f, 200f, 200f), panel.Resolve(1080, 1920).screenRect);
        // The badge hangs by its own top-right corner from the panel's, at (640, 860). It takes
        // both scales, 0.5 × 2 = 1, so its 40×20 units come out as 40×20 pixels.
        AssertRect(new UiRect(600f, 860f, 40f, 20f), badge.Resolve(1080, 1920).screenRect);
        Assert.Equal(1f, badge.Resolve(1080, 1920).pixelsPerUnit, 4);

        // A landscape window keeps the same layout, just scaled by width when match is 0.
        var wide = badge.Resolve(1280, 720);
        Assert.Equal(40f * 0.5f * 1280f / 540f, wide.screenRect.width, 3);
    }

    [Fact]
    public void ScreenPointsRoundTripThroughAPlacement()
    {
        var root = UiLayout.Root(1280, 720, Reference, 0.5f);
        // Stretched anchors, an off-centre pivot and unequal x and y scales come together here, so
        // an inverse that swaps axes or drops a term would miss the starting point.
        var placed = UiLayout.Child(root, new(0.2f, 0.3f), new(0.8f, 0.9f), new(0.3f, 0.7f), new(15f, -5f), new(10f, 20f), new(1.5f, 0.5f));
        var p = new Vector2(321.5f, 123.25f);
        var back = placed.ToScreen(placed.ToLocal(p));
        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Y, back.Y, 3);
    }

    [Fact]
    public void BadLayoutValuesAreRefused()
    {
        using var scene = new Scene();
        var canvas = scene.CreateGameObject("Canvas").AddComponent<Canvas>();
        Assert.Throws<ArgumentOutOfRangeException>(() => canvas.matchWidthOrHeight = 1.5f);
        Assert.Throws<ArgumentOutOfRangeException>(() => canvas.referenceResolution = new Vector2(0f, 960f));
        var rect = canvas.rectTransform;
        Assert.Throws<ArgumentOutOfRangeException>(() => rect.sizeDelta = new Vector2(float.NaN, 1f));
        var image = scene.CreateGameObject("Image", canvas.transform).AddComponent<Image>();
        Assert.Throws<ArgumentException>(() => image.sprite = "rounnded");
        // A fill amount out of range is clamped, where the setters above throw.
        image.fillAmount = 3f;
        Assert.Equal(1f, image.fillAmount);
    }

    [Fact]
    public void An_image_takes_the_built_in_shapes_and_only_the_sprites_its_scene_registered()
    {
        using var scene = new Scene();
        using var other = new Scene();
        var image = scene.CreateGameObject("Image").AddComponent<Image>();
        var elsewhere = other.CreateGameObject("Image").AddComponent<Image>();
        // A refused shape would throw and fail the test, so the loop needs no assertion.
        foreach (string shape in UiSprites.shapes) image.sprite = shape;
        Assert.Throws<ArgumentException>(() => image.sprite = "trophy");

        // Names are registered with one scene's UiSystem, so the image in the other scene must
        // still refuse this one.
        UiSystem.Of(scene).sprites.Register(["trophy"]);

        image.sprite = "trophy";
        Assert.Equal("trophy", image.sprite);
        Assert.Throws<ArgumentException>(() => elsewhere.sprite = "trophy");
        Assert.Throws<ArgumentException>(() => UiSystem.Of(scene).sprites.Register([" "]));
    }

    /// <summary>
    /// Compares to three decimals, because scales such as 1280/540 have no exact float value.
    /// </summary>
    internal static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.x, actual.x, 3);
        Assert.Equal(expected.y, actual.y, 3);
        Assert.Equal(expected.width, actual.width, 3);
        Assert.Equal(expected.height, actual.height, 3);
    }
}
