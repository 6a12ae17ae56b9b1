/*
 * Builds the loading screen's objects under one canvas and attaches the LoadingScript that drives
 * them. The builder only sets the starting state: an empty bar, its texts and colours. From then
 * on the script raises the fill each frame and opens the game scene once both bar and load are far
 * enough.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.Content;

namespace HideSeek.Game.App;

/// <summary>Builds the loading scene: a full-screen backdrop, the title, a bar and its fill, and the loader.</summary>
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

    /// <summary>The scene's objects, its bar filling in <paramref name="data"/>'s time.</summary>
    public static void Build(Scene scene, LoadingSceneData data)
    {
        var root = scene.CreateGameObject("Loading");
        var canvas = root.AddComponent<Canvas>();
        canvas.rectTransform.StretchFull();

        var back = scene.CreateGameObject("Backdrop", root.transform).AddComponent<Image>();
        back.color = Backdrop;
        back.cornerRadius = 0f;
        back.rectTransform.StretchFull();

        var title = scene.CreateGameObject("Title", root.transform).AddComponent<Text>();
        title.text = "HIDE & SEEK";
        title.fontSize = 64f;
        title.outlineWidth = 3f;
        title.outlineColor = TextEdge;
        title.rectTransform.Set(new Vector2(0.5f, 0.6f), new Vector2(0.5f, 0.5f), new Vector2(500f, 120f));

        var frame = scene.CreateGameObject("Bar", root.transform).AddComponent<Image>();
        frame.sprite = UiSprites.Rounded;
        frame.color = BarBack;
        // Half the bar's height of 36, which makes its ends fully round.
        frame.cornerRadius = 18f;
        frame.rectTransform.Set(new Vector2(0.5f, 0.3f), new Vector2(0.5f, 0.5f), new Vector2(400f, 36f));

        // A child of the frame, so stretching it follows the bar's size rather than the screen's.
        var fill = scene.CreateGameObject("Fill", frame.transform).AddComponent<Image>();
        fill.sprite = UiSprites.Rounded;
        fill.color = BarFill;
        // The 4-unit inset leaves a height of 36 - 8 = 28, and 14 is half of that, so the fill's
        // ends run parallel to the frame's.
        fill.cornerRadius = 14f;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.rectTransform.StretchFull(4f);

        var label = scene.CreateGameObject("Label", root.transform).AddComponent<Text>();
        label.text = "Loading...";
        label.fontSize = 30f;
        label.outlineWidth = 2f;
        label.outlineColor = TextEdge;
        // Same anchor as the bar, moved 56 units along Y. The half heights are 18 and 30, so 56 -
        // 48 leaves a gap of 8.
        label.rectTransform.Set(new Vector2(0.5f, 0.3f), new Vector2(0.5f, 0.5f), new Vector2(400f, 60f), new Vector2(0f, -56f));

        var loader = root.AddComponent<LoadingScript>();
        loader.fill = fill;
        // The script divides frame time by this value; with 4, the fill reaches its opening
        // threshold of 0.98 after about 3.92 seconds.
        loader.timeLoad = data.timeLoad;
        loader.sceneToLoad = GameScenes.GameScene;
    }
}
