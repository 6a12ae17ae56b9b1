/*
 * Checks that the label layout never keeps another character's name tag over the human's body on
 * screen. One teammate stays pinned while its tag's offset is swept across the human, and the
 * layout is run anew at each position. Each box it returns is compared with the body rectangle
 * from CharacterOnScreen, once for a portrait and once for a landscape screen.
 */
using System.Numerics;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.Characters;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Characters;

[Collection(GameSceneCollection.Name)]
public sealed class NameTagShieldTests
{
    /// <summary>
    /// Gives text a fixed width of 0.6 font sizes per character, so 5 characters at size 20 measure
    /// 60. The result then depends on no font.
    /// </summary>
    private sealed class Letters : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * 0.6f;
    }

    // A teammate's tag is walked over a fine grid around the human, from above its head to below its feet;
    // no tag the layout keeps may touch the human's body as the play framing measures it, feet included.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void No_other_tag_is_laid_out_over_any_part_of_the_humans_body(int width, int height)
    {
        using var level = new CharacterGame().Start(GameMode.Hide);
        // The scene's input gets the same size that is later passed to the layout, so that camera
        // framing and label boxes agree.
        level.host.scene.input.screenWidth = width;
        level.host.scene.input.screenHeight = height;
        level.host.RunUntil("the level to play", () => level.gc._gameState == GameState.Playing, 60 * 10);
        var human = level.human;
        var mate = level.gc._listPlayers.First(p => p != human && p.textNamePlayer is { isVisible: true });
        level.Isolate(human, mate);
        level.Pin(mate, human.transform.position + new Vector3(3f, 0f, 0f));
        var camera = level.gc.followCamera!.camera;
        var body = CharacterOnScreen.Body(camera, human.transform.position, width, height);
        var tag = mate.textNamePlayer!;
        var layout = new WorldLabelLayout();
        var letters = new Letters();
        int shown = 0;
        // Steps of 0.02 over four units give about 200 heights, with 13 columns each, so that a
        // narrow gap in the shielding is not stepped over.
        for (float dy = -2.5f; dy <= 1.5f; dy += 0.02f)
            for (float dx = -1.5f; dx <= 1.5f; dx += 0.25f)
            {
                // The offset is relative to the teammate, so its position is subtracted to put the
                // tag at the human's position plus (dx, dy).
                tag.offset = human.transform.position + new Vector3(dx, dy, 0f) - mate.transform.position;
                foreach (var placed in layout.Layout(level.host.scene, camera, width, height, letters))
                {
                    // The human's own labels belong near its body and are exempt.
                    if (placed.label.transform.IsChildOf(human.transform)) continue;
                    if (placed.label == tag) shown++;
                    var b = placed.box;
                    // Two boxes overlap when each starts before the other ends on both axes. The
                    // comparisons are strict, so boxes that only share an edge pass.
                    Assert.False(b.x < body.xMax && body.x < b.xMax && b.y < body.yMax && body.y < b.yMax,
                        $"the tag '{placed.label.text}' at ({b.x:0.0},{b.y:0.0})-({b.xMax:0.0},{b.yMax:0.0}) covers the human at ({body.x:0.0},{body.y:0.0})-({body.xMax:0.0},{body.yMax:0.0})");
                }
            }
        // A layout that dropped the tag everywhere would pass the loop without testing anything;
        // this rules that out.
        Assert.True(shown > 0, "the teammate's tag was never laid out");
    }
}
