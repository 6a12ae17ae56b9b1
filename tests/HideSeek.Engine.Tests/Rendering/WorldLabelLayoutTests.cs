/*
 * Checks which world labels a layout pass keeps when shields or other bodies cover them. One scene
 * gets a camera, four named characters on the floor and a pill on a canvas; the layout then runs
 * for a 540 by 960 screen with a text measurer that needs no real font. The test compares only the
 * texts of the returned placements.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;

namespace HideSeek.Engine.Tests.RenderingData;

public class WorldLabelLayoutTests
{
    private sealed class FixedAdvance : ITextMeasurer
    {
        /// <summary>
        /// Width grows linearly and ignores bold: "Far" at size 20 measures 3 * 20 * 0.5 = 30.
        /// </summary>
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * 0.5f;
    }

    private static readonly FixedAdvance Letters = new();

    // A camera 20 m above the origin looking straight down, and a named character on the floor at x.
    private static (Scene scene, Camera camera) World()
    {
        var scene = new Scene();
        var camera = scene.CreateGameObject("Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 20f, 0f);
        camera.transform.rotation = GameMath.Euler(90f, 0f, 0f);
        return (scene, camera);
    }

    private static GameObject Character(Scene scene, string name, float x)
    {
        var body = scene.CreateGameObject(name);
        body.transform.position = new Vector3(x, 0f, 0f);
        // The tag is a child of the body, so a LabelShield on the body sits on the tag's own
        // parent.
        var tag = scene.CreateGameObject(name + " tag", body.transform).AddComponent<WorldLabel>();
        tag.text = name;
        tag.offset = Vector3.Zero;
        return body;
    }

    [Fact]
    public void A_tag_over_a_shielded_pill_or_another_characters_body_is_left_out_but_its_own_body_keeps_it()
    {
        var (scene, camera) = World();
        var player = Character(scene, "Player", 0f);
        var shield = player.AddComponent<LabelShield>();
        shield.size = new Vector3(1f, 2f, 1f);
        // Close stands 0.2 from Player, within the 0.5 half width of Player's shield, while Far at
        // 6 is well clear of it.
        Character(scene, "Close", 0.2f);
        Character(scene, "Far", 6f);
        Character(scene, "UnderPill", -6f);

        // A HUD pill over the left of the screen, where "UnderPill" stands.
        var canvas = scene.CreateGameObject("Canvas").AddComponent<Canvas>();
        var pill = scene.CreateGameObject("Pill", canvas.transform).AddComponent<RectTransform>();
        // Centred 100 in from the middle of the left edge, the square spans x 0 to 200 and y 380
        // to 580 on this screen.
        pill.Set(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(200f, 200f), new Vector2(100f, 0f));
        pill.gameObject.AddComponent<LabelShield>();

        var placed = new WorldLabelLayout().Layout(scene, camera, 540, 960, Letters).Select(p => p.label.text).ToList();
        Assert.Contains("Player", placed);
        Assert.Contains("Far", placed);
        Assert.DoesNotContain("Close", placed);
        Assert.DoesNotContain("UnderPill", placed);
    }
}
