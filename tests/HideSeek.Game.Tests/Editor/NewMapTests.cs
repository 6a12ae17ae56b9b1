/*
 * Builds a map from an empty editor session over a temporary content folder, saves it, and follows
 * the saved text through three readers: the content validator, a reopened editor session, and a
 * game in which an autoplayer plays a level to its end. The steps lean on each other: placing
 * fills the session's text, saving gives the map its file and index, and each later reader loads
 * from that same folder.
 */
using HideSeek.Game.App.Autoplay;
using HideSeek.Game.Content;
using HideSeek.Game.Editor;
using HideSeek.Game.Tests.Support;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Editor;

/// <summary>A map made from nothing in the editor is saved into the content, passes its check and plays.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class NewMapTests
{
    [Fact]
    public void A_new_map_built_in_the_editor_and_saved_passes_validate_content_and_plays_a_level_to_its_end()
    {
        using var temp = new TempContent();
        var content = EditorContent.Load(temp.dir);
        var session = EditorSession.New(content, "made-here");
        var editor = session.editor;
        Place(editor, content, "base", (0f, 9.8f));
        Place(editor, content, "hideSpot", (-6.3f, -1.4f), (-2.1f, -1.4f), (2.1f, -1.4f), (6.3f, -1.4f), (-6.3f, 2.8f), (-2.1f, 2.8f), (2.1f, 2.8f), (6.3f, 2.8f));
        Place(editor, content, "bossSpot", (-8.4f, 18.9f), (0f, 18.9f), (8.4f, 18.9f));
        Place(editor, content, "wall", (-11.9f, 4.9f), (11.9f, 4.9f));
        Place(editor, content, "sofa", (-12.6f, -14f));
        Place(editor, content, "skill", (12.6f, -14f));
        // Until it is saved the map is in neither table.
        Assert.Equal(-1, session.mapIndex);

        var problems = session.Save();

        Assert.Empty(problems);
        // Saving moves the index from -1 to 6, and the game below is sent to the new map by that
        // number.
        Assert.Equal(6, session.mapIndex);
        // The validator's output serves as the assertion's message, so a non-zero exit shows what
        // it complained of.
        var (exit, output) = temp.Validate();
        Assert.True(exit == 0, output);
        // Reopened, the saved map is the same text.
        var reopened = EditorSession.Open(EditorContent.Load(temp.dir), session.path);
        Assert.Equal(File.ReadAllText(session.path), reopened.editor.text);

        using var game = new GameHost(seed: 2, content: ContentLoader.Load(temp.dir));
        var player = Autoplayer.Create(game.host.scene, AutoplayMode.Hide, session.mapIndex);
        var reports = new List<LevelReport>();
        player.levelEnded += reports.Add;
        game.host.RunUntil("a level on the new map to end", () => reports.Count > 0, 60 * 240);

        Assert.Equal(session.mapIndex, reports[0].map);
        Assert.Equal(GameMode.Hide, reports[0].mode);
    }

    /// <summary>
    /// Places one object of the kind at each point, in the order given, asking the content for the
    /// template anew each time.
    /// </summary>
    private static void Place(MapEditor editor, EditorContent content, string kind, params (float x, float z)[] at)
    {
        foreach (var (x, z) in at) editor.Place(kind, x, z, content.PlaceTemplate(kind));
    }
}
