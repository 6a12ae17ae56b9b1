/*
 * Drives the map editor without a window, from reading a map's text through edits to writing it
 * back. MapEditor tests compare the written text with the file's, which catches changes in layout
 * as well as in values. EditorSession tests add the content check, either called directly or run
 * in the background by Recheck. Others cover placing every kind, typed panel values, box
 * selection, and a broken map that must still open.
 */
using HideSeek.Game.Content;
using HideSeek.Game.Content.Maps;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.Editor;

namespace HideSeek.Game.Tests.Editor;

/// <summary>The editor's model: files come back as they were read, undo walks every step back, and the live check follows edits.</summary>
public sealed class MapEditorTests
{
    /// <summary>
    /// Loaded on first use and shared by the tests, which edit maps in their own editors and
    /// sessions and leave this content alone.
    /// </summary>
    private static readonly Lazy<EditorContent> Content = new(() => EditorContent.Load(ContentFolder.Find()));

    public static TheoryData<string> ShippedMaps() =>
        [.. Directory.GetFiles(Path.Combine(ContentFolder.Find(), MapFileLoader.Folder), "*.json").Order(StringComparer.Ordinal).Select(f => Path.GetFileName(f))];

    [Theory]
    [MemberData(nameof(ShippedMaps))]
    public void A_shipped_map_opened_and_saved_without_edits_is_byte_identical(string file)
    {
        string text = File.ReadAllText(Path.Combine(ContentFolder.Find(), MapFileLoader.Folder, file));
        // The editor gets the parsed state and the text it came from; unsaved must start out false
        // for the pair.
        var editor = new MapEditor(MapText.Read(text), text);

        Assert.Equal(text, editor.text);
        Assert.False(editor.unsaved);
    }

    [Fact]
    public void A_scripted_edit_sequence_undone_step_by_step_returns_the_identical_file_and_redo_replays_it()
    {
        string text = File.ReadAllText(Path.Combine(ContentFolder.Find(), MapFileLoader.FileOf("01")));
        var editor = new MapEditor(MapText.Read(text), text);
        // Kept as an id, not an index, so that the wall can be selected again after objects have
        // been placed and deleted.
        var wall = editor.state.objects[5].id;
        int steps = 0;
        // Each round makes five steps, and every third round, from 0 to 39, a sixth: 200 + 14. The
        // drag and the header change bring the total to 216.
        for (int round = 0; round < 40; round++)
        {
            editor.Select(wall);
            editor.MoveSelection(0.7f, -0.7f); steps++;
            editor.TurnSelection(15f); steps++;
            var placed = editor.Place("crate", round * 0.7f, 3f, Content.Value.PlaceTemplate("crate")); steps++;
            editor.Change(placed.id, item => ItemGeometry.Resized(item, 2f, 1.4f, 1f)); steps++;
            // Selecting and copying change no object, so they are not counted as steps.
            editor.Select(placed.id);
            editor.CopySelection();
            editor.Paste(-5f, round * 0.35f); steps++;
            // Paste leaves the pasted object selected, so this deletes the copy and not the crate
            // it was made from.
            if (round % 3 == 0) { editor.DeleteSelection(); steps++; }
        }
        // A drag of many frames is one step.
        editor.Select(wall);
        editor.BeginDrag();
        for (int frame = 0; frame < 30; frame++) editor.MoveSelection(0.1f, 0f);
        editor.EndDrag(); steps++;
        editor.ChangeHeader(editor.state.header with { isLightOff = true }); steps++;
        string edited = editor.text;
        Assert.NotEqual(text, edited);
        Assert.True(steps >= 100, $"{steps} steps");
        // Equality shows that each edit made exactly one undo step and that the history dropped
        // none of them.
        Assert.Equal(steps, editor.history.undoCount);

        // Undo returns false once nothing is left, which ends the loop; Redo does the same below.
        while (editor.Undo()) { }
        Assert.Equal(text, editor.text);
        Assert.False(editor.unsaved);

        while (editor.Redo()) { }
        Assert.Equal(edited, editor.text);
        // What the editor writes is a map file the game reads back to the same objects.
        var reread = MapText.Read(edited);
        // Compares the objects by their written lines and leaves their ids out.
        Assert.Equal(editor.state.objects.Select(o => MapText.Line(o.item)), reread.objects.Select(o => MapText.Line(o.item)));
    }

    [Fact]
    public void A_wall_over_a_hiding_spot_makes_its_problem_appear_and_removing_the_wall_clears_it()
    {
        var content = Content.Value;
        var session = EditorSession.Open(content, Path.Combine(content.contentDir, MapFileLoader.FileOf("01")));
        var editor = session.editor;
        // The map must start without problems, or the single problem expected later could not be
        // put down to the new wall.
        Assert.Empty(session.check.CheckNow(editor.state, session.tuning));

        var spot = editor.state.objects.First(o => o.item.kind == "hideSpot");
        var at = spot.item.at!;
        var wall = editor.Place("wall", at[0], at[1], content.PlaceTemplate("wall"));

        var problems = session.check.CheckNow(editor.state, session.tuning);
        // Single also proves that the wall itself, and the rest of the map, draw no complaint.
        var problem = Assert.Single(problems);
        // The problem belongs to the spot that was covered, not to the wall that was just placed.
        Assert.Equal(spot.id, problem.objectId);
        Assert.Contains("hideSpot at (", problem.rule);
        Assert.Contains("is not on floor hiders can walk", problem.rule);
        Assert.Equal(new System.Numerics.Vector2(at[0], at[1]), problem.point);

        editor.Select(wall.id);
        editor.DeleteSelection();
        Assert.Empty(session.check.CheckNow(editor.state, session.tuning));
    }

    [Fact]
    public void The_live_check_runs_off_the_main_thread_and_keeps_the_newest_result()
    {
        var content = Content.Value;
        var session = EditorSession.Open(content, Path.Combine(content.contentDir, MapFileLoader.FileOf("02")));
        // With add false this replaces the selection, so the deletion takes exactly the hiding
        // spots.
        session.editor.SelectMany(session.editor.state.objects.Where(o => o.item.kind == "hideSpot").Select(o => o.id), add: false);
        session.editor.DeleteSelection();
        session.Recheck();
        // The limit makes a check that never finishes fail at the assertion below instead of
        // hanging the test run.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!session.checkCurrent && waited.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(10);

        Assert.True(session.checkCurrent);
        // Looked at first, so that a check that broke down is told apart from one that found
        // nothing.
        Assert.Null(session.check.failure);
        // Too few objects is a problem of the whole list, so it carries no object id.
        Assert.Contains(session.check.problems, p => p.objectId is null && p.rule.Contains("0 \"hideSpot\" objects, at least 8 needed"));
    }

    [Fact]
    public void The_palette_is_the_builders_kind_table_and_every_kind_can_be_placed_and_drawn()
    {
        var content = Content.Value;
        var session = EditorSession.New(content, "palette-check");
        Assert.Equal(HideSeek.Game.Match.Maps.MapBuilder.kinds.Keys.Order(StringComparer.Ordinal), EditorContent.Kinds);
        // Numbers the places of a grid ten wide with 3.5 between them: n = 12 gives column 2 and
        // row 1, so x = -8.75 and z = 15.5.
        int n = 0;
        foreach (string kind in EditorContent.Kinds)
        {
            // Spread out, away from the start grid, so that no pick-up lands on a start spot.
            var placed = session.editor.Place(kind, -15.75f + n % 10 * 3.5f, 19f - n / 10 * 3.5f, content.PlaceTemplate(kind));
            n++;
            // Each placed object is something the file's rules accept member by member.
            var report = new ContentReport();
            MapFileRules.Check(report.Root("map"), session.editor.state.ToFile(), session.tuning);
            int index = session.editor.state.IndexOf(placed.id);
            // Only the placed object's own problems matter, as this new map may break rules about
            // the whole. The closing bracket keeps $.objects[1] from matching $.objects[10].
            Assert.DoesNotContain(report.problems, p => p.path.StartsWith($"$.objects[{index}]", StringComparison.Ordinal));
            // The result is dropped: the point is that drawing the kind does not throw.
            _ = session.shapes.Of(placed.item, session.editor.state.header);
        }
        Assert.NotEmpty(session.shapes.Of(new MapItem("sofa", [0f, 0f]), session.editor.state.header));
    }

    [Theory]
    [InlineData("wall", "turn", "400", "turn must be from -360 to 360")]
    [InlineData("camera1", "tilt", "95", "tilt must be from 0 to 90")]
    [InlineData("camera1", "height", "-1", "height must be from 0 to 100")]
    [InlineData("base", "count", "101", "count must be from 1 to 100")]
    [InlineData("base", "count", "2.5", "count must be a whole number")]
    [InlineData("wall", "x", "30", "x must be from -18.2 to 18.2")]
    [InlineData("wall", "height", "21", "height must be from 0.01 to 20")]
    [InlineData("wall", "x", "abc", "'abc' is not a number")]
    public void A_panel_value_outside_what_the_content_check_allows_is_refused(string kind, string label, string typed, string refusal)
    {
        var content = Content.Value;
        var item = EditorSession.New(content, "fields").editor.Place(kind, 0f, 0f, content.PlaceTemplate(kind)).item;
        // The floor is 36.4 by 44.8 around the centre, so x may go 18.2 either way, the range in
        // the refusal for 30.
        var field = ItemProperties.Of(item, [36.4f, 44.8f]).Single(f => f.label == label);

        var (changed, said) = field.Apply(item, typed);

        Assert.Null(changed);
        Assert.Equal(refusal, said);
        // The same rules then pass a value inside the range.
        var (inside, _) = field.Apply(item, field.min.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The value tried is the field's own minimum, so the lower bound itself must be accepted.
        // It is written with the invariant culture so that the decimal sign does not depend on the
        // machine.
        Assert.NotNull(inside);
    }

    [Fact]
    public void A_box_selection_moves_as_one_step_and_pastes_with_its_spacing_kept()
    {
        string text = File.ReadAllText(Path.Combine(ContentFolder.Find(), MapFileLoader.FileOf("01")));
        var editor = new MapEditor(MapText.Read(text), text);
        // The first row of hiding spots, at z = -5.6 from x = -8.4 to 8.4.
        editor.SelectMany(EditorPicking.Inside(editor.state, new(-9f, -6f), new(9f, -5f)), add: false);
        // Copied to a list before the move, to keep the old positions for the comparison.
        var row = editor.selected.ToList();
        Assert.Equal(5, row.Count);
        Assert.All(row, o => Assert.Equal("hideSpot", o.item.kind));

        editor.MoveSelection(1.4f, 0f);
        // Matched by id, so the order of the selection does not matter; the 3 allows for float
        // rounding.
        Assert.All(editor.selected, o => Assert.Equal(row.Single(r => r.id == o.id).item.at![0] + 1.4f, o.item.at![0], 3));
        editor.Undo();
        // A single Undo brings back the whole file, which proves that moving five objects was one
        // step.
        Assert.Equal(text, editor.text);

        // Relies on the five spots still being selected after the undo.
        Assert.Equal(5, editor.CopySelection());
        Assert.Equal(5, editor.Paste(0f, 10f));
        var pasted = editor.selected.ToList();
        Assert.Equal(5, pasted.Count);
        Assert.DoesNotContain(pasted, o => row.Any(r => r.id == o.id));
        for (int i = 0; i < 5; i++)
        {
            // Measured from the first of each row, so this checks the spacing and leaves open
            // where in x the group lands.
            Assert.Equal(row[i].item.at![0] - row[0].item.at![0], pasted[i].item.at![0] - pasted[0].item.at![0], 3);
            // The copied spots share one z, so all the copies must land at the z that was asked
            // for.
            Assert.Equal(10f, pasted[i].item.at![1], 3);
        }
    }

    [Fact]
    public void A_map_with_an_unknown_kind_and_a_bad_colour_opens_draws_and_lists_both_problems_at_their_objects()
    {
        // Replace does nothing when the text is not found, so both strings must match the file's
        // layout exactly; otherwise the lookup of "crat" or the colour check fails.
        string text = File.ReadAllText(Path.Combine(ContentFolder.Find(), MapFileLoader.FileOf("01")))
            .Replace("{\"kind\": \"crate\", \"at\": [15.4, 12.6]}", "{\"kind\": \"crat\", \"at\": [15.4, 12.6]}", StringComparison.Ordinal)
            .Replace("\"color\": \"#7FB3E8\"", "\"color\": \"#7FB3E\"", StringComparison.Ordinal);
        var state = MapText.Read(text);
        var content = Content.Value;
        var shapes = new ItemShapes(content.layers);

        var typo = state.objects.Single(o => o.item.kind == "crat");
        var bed = state.objects.Single(o => o.item.kind == "bed");
        // An unknown kind or an unreadable colour must give no shapes instead of an exception, so
        // that the rest of the map can be drawn.
        Assert.Empty(shapes.Of(typo.item, state.header));
        Assert.Empty(shapes.Of(bed.item, state.header));
        // Entry 0 of the map list is used as the one for map 01.
        var problems = LiveCheck.Run(state, content.mapData.listMaps[0], content.layers);
        Assert.Contains(problems, p => p.objectId == typo.id && p.rule.Contains("\"crat\" is not a kind of map object"));
        Assert.Contains(problems, p => p.objectId == bed.id && p.path.EndsWith(".color", StringComparison.Ordinal));
        // Writing keeps the wrong kind and colour as they were typed, so opening and saving a
        // broken map loses nothing.
        Assert.Equal(text, MapText.Write(state));
    }
}
