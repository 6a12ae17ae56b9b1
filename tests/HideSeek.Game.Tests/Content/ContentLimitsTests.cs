/*
 * Checks that content with a value past an upper bound is refused by both the validator and the
 * loader, with the same expected text. Each theory row pairs the name of a breakage with that
 * text; the test fills in object indexes with Placed, damages its own TempContent with Break, then
 * runs Validate and Load over the result. Placed has to come before Break, because it reads the
 * map from disk and a breakage may rename the object it looks for. The two other tests reuse Break
 * to check how long a quoted value may get and how many problems are listed.
 */
using System.Text.Json.Nodes;
using HideSeek.Game.Content;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Tests.Content;

/// <summary>Content past its upper bounds: refused by validate-content and by the game's load with the file, the path and the bound.</summary>
public sealed class ContentLimitsTests
{
    /// <summary>
    /// Relative to the content folder, as Edit and Pad take it; Placed joins it to content.dir to
    /// read the file directly.
    /// </summary>
    private const string Map = "maps/01.json";

    /// <summary>
    /// The first string has to match a case label in Break, or the row ends in an
    /// ArgumentException. The second is searched for inside the output, so it may stop partway
    /// through a message, as the last row does a few letters into its 100000-letter name.
    /// </summary>
    public static TheoryData<string, string> OverLimit() => new()
    {
        // what breaks the content (see Break), the line expected; {kind} is the index of that kind's first object in maps/01.json
        { "a hundred thousand collectibles", "content/maps/01.json: $.objects[{collectibles}].count: 100000, at most 200 allowed" },
        { "two entries of 150 collectibles", "content/maps/01.json: $.objects: 300 collectibles in all, at most 200 allowed" },
        { "51 balloons", "content/maps/01.json: $.objects[{balloons}].count: 51, at most 50 allowed" },
        { "a base of 101 slots", "content/maps/01.json: $.objects[{base}].count: 101, at most 100 allowed" },
        { "501 map objects", "content/maps/01.json: $.objects: 501 entries, at most 500 allowed" },
        { "a list of 1001 entries", "content/maps/01.json: $.objects: 1001 entries, at most 1000 allowed" },
        { "a camera far out", "content/maps/01.json: $.objects[{camera1}].at: (0, -500) is more than 60 m past the floor" },
        { "a camera in orbit", "content/maps/01.json: $.objects[{camera1}].at: height 1000, must be from 0 to 100" },
        { "a camera tilted up", "content/maps/01.json: $.objects[{camera1}].turn: 120, at most 90 allowed" },
        { "a wall 50 high", "content/maps/01.json: $.objects[{wall}].size[1]: 50, at most 20 allowed (the height)" },
        { "a wall a kilometre long", "content/maps/01.json: $.objects[{wall}].size[0]: 1000, at most 200 allowed" },
        { "a turn of a million degrees", "content/maps/01.json: $.objects[{sofa}].turn: 1000000, must be from -360 to 360" },
        { "65 way points", "content/maps/01.json: $.objects[{orangePath}].path: 65 way points, at most 64 allowed" },
        { "a carry offset of 100", "content/maps/01.json: $.offSet: 100, at most 5 allowed" },
        { "a quota of 1000", "content/data/MapData.json: $.listMaps[0].maxObjects: 1000, at most 200 allowed" },
        { "51 maps", "content/data/MapObjectData.json: $.listMapObjects: 51 entries, at most 50 allowed" },
        { "a speed of 1000", "content/data/PlayerData.json: $.defaultSpeed: 1000, at most 50 allowed" },
        { "a skill of a day", "content/data/SkillData.json: $.listSkillData[0].timeActive: 86400, at most 300 allowed" },
        { "a price of a billion", "content/data/SkinData.json: $.listSkinUIs[1].price: 1000000000, at most 1000000 allowed" },
        { "101 shapes", "content/tutorials/pages.json: $.pages[0].shapes: 101 entries, at most 100 allowed" },
        { "a giant hat", "content/characters/models.json: $.skins[1].parts[0].size: must be three numbers above 0 and at most 5" },
        { "33 parts", "content/characters/models.json: $.skins[1].parts: 33 entries, at most 32 allowed" },
        { "a thousand rays a degree", "content/vision/cones.json: $.cone.rays.meshResolution: must give at least 3 rays a turn (rays per degree × 360) and at most 4 rays a degree" },
        { "a thousand edge steps", "content/vision/cones.json: $.light.rays.edgeResolveIterations: must be from 0 to 16" },
        { "a loading bar of a day", "content/scenes/Loading.json: $.timeLoad: 86400 is not a number of seconds above 0 and at most 30" },
        { "a long bot name", "content/characters/bot_names.txt: line 2: 30 letters, at most 24 allowed" },
        { "an hour-long click", "content/sounds/click.json: $.length: 3600 lies outside 0.001 to 60" },
        { "a click repeated to an hour", "content/sounds/click.json: $.parts[0].repeat: 4 steps × 1000 repeats, at most 1000 notes allowed" },
        { "a chord of 200 voices", "content/sounds/click.json: $.parts[0].chord: 200 pitches, at most 8 allowed" },
        { "every clip a minute long", "content/sounds: $: at most 600 s of clips and 3000 s of voices allowed together" },
        { "a two-megabyte map", "content/maps/01.json: $: 2000000 bytes, at most 1048576 allowed" },
        { "a two-megabyte recipe", "content/sounds/click.json: $: 2000000 bytes, at most 1048576 allowed" },
        { "nesting 10000 deep", "content/data/MapData.json: line 1, column 65: not valid JSON: The maximum configured depth of 64 has been exceeded" },
        { "a thousand unknown fields", "content/data/PlayerData.json: $: 951 more problems not listed; fix the ones above first" },
        { "a layer numbered 100000", "content/layers.json: $.layers[7].index: 100000, must be from 0 to 31" },
        { "a map name of 100000 letters", "content/data/MapObjectData.json: $.listMapObjects[4]: 100000 letters, at most 64 allowed in a map file's name" },
        { "a kind of 100000 letters", "content/maps/01.json: $.objects[{sofa}].kind: \"xxxxxxxxxx" },
    };

    /// <summary>
    /// Both ways in must agree: the validator returns 1 and prints the text, and the load throws a
    /// ContentException whose message holds the same text. Testing them together keeps a bound from
    /// being enforced on only one side.
    /// </summary>
    [Theory]
    [MemberData(nameof(OverLimit))]
    public void Content_past_a_bound_is_refused_naming_the_file_the_path_and_the_bound(string breakage, string expected)
    {
        using var content = new TempContent();
        // Resolved while the map is still intact. After the breakage that renames the first sofa,
        // {sofa} would point at a later sofa or at nothing, and the expected path would be wrong.
        expected = Placed(content, expected);
        Break(content, breakage);

        var (code, output) = content.Validate();

        Assert.Equal(1, code);
        Assert.Contains(expected, output);
        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(content.dir));
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void A_wild_value_quoted_in_a_problem_is_cut_to_fit_a_line()
    {
        using var content = new TempContent();
        Break(content, "a kind of 100000 letters");

        var (_, output) = content.Validate();

        // Single also asserts that the bad kind is reported on one line only; it throws when no
        // line, or more than one, matches.
        string line = output.Split('\n').Single(l => l.Contains(".kind:", StringComparison.Ordinal));
        // The length is measured from the opening quote of the quoted value to the end of the
        // line, so the file name and path in front do not count towards the limit. The closing
        // ellipsis does count.
        Assert.Equal(ContentLimits.MaxProblemLength, line.Length - line.IndexOf("\"x", StringComparison.Ordinal));
        Assert.EndsWith("…", line);
    }

    [Fact]
    public void A_flood_of_problems_lists_the_first_of_each_file_and_counts_the_rest()
    {
        using var content = new TempContent();
        Break(content, "a thousand unknown fields");

        var (_, output) = content.Validate();

        string[] lines = output.TrimEnd().Split('\n');
        // Only the listed problems contain these words; the line that tells how many were left out
        // does not, so it is not counted here.
        Assert.Equal(ContentLimits.MaxProblemsPerFile, lines.Count(l => l.Contains("unknown field", StringComparison.Ordinal)));
        // The summary still counts what was not listed: 1001 bad fields in all, of which the
        // matching theory row expects 951 to be left out, so 50 are shown.
        Assert.EndsWith("1001 content problems in 1 file of content", lines[^1].TrimEnd());
    }

    /// <summary>
    /// Turns a row's description into damage on disk. Most cases change one value in the parsed
    /// JSON and leave the rest as it was, so the refusal can be put down to that value. An unknown
    /// description throws, which stops a misspelt row from testing undamaged content.
    /// </summary>
    private static void Break(TempContent content, string breakage)
    {
        static JsonArray Objects(JsonObject map) => map["objects"]!.AsArray();
        // Returns the node inside the tree, not a copy, so assigning to it changes the map being
        // edited. It throws if the map has no object of that kind.
        static JsonObject First(JsonObject map, string kind) => Objects(map).First(o => (string?)o!["kind"] == kind)!.AsObject();
        // Points 0.1 apart along one axis: 65 of them run from 0 to 6.4, so the path has too many
        // points without becoming long.
        static JsonArray Points(int n) => new([.. Enumerable.Range(0, n).Select(i => (JsonNode)new JsonArray(0.1 * i, 0))]);
        switch (breakage)
        {
            case "a hundred thousand collectibles": content.Edit(Map, m => First(m, "collectibles")["count"] = 100000); break;
            case "two entries of 150 collectibles":
                content.Edit(Map, m =>
                {
                    // Set before the clone is taken, so both entries carry 150. Each is within the
                    // limit of 200 for one entry, and only their sum of 300 is over it.
                    First(m, "collectibles")["count"] = 150;
                    // A JsonNode can have only one parent, so adding the same node a second time
                    // would throw; the clone has none yet.
                    Objects(m).Add(First(m, "collectibles").DeepClone());
                });
                break;
            case "51 balloons": content.Edit(Map, m => First(m, "balloons")["count"] = 51); break;
            case "a base of 101 slots": content.Edit(Map, m => First(m, "base")["count"] = 101); break;
            // Filling up to a total, rather than adding a fixed number, gives exactly 501 however
            // many objects the map already has, as long as it has fewer.
            case "501 map objects": content.Edit(Map, m => { while (Objects(m).Count < 501) Objects(m).Add(First(m, "hideSpot").DeepClone()); }); break;
            // At this size the expected text changes from the map's own bound of 500 objects to
            // the bound of 1000 entries for a list.
            case "a list of 1001 entries": content.Edit(Map, m => { while (Objects(m).Count < 1001) Objects(m).Add(First(m, "hideSpot").DeepClone()); }); break;
            // The middle number is the height, and 30 lies within its range of 0 to 100, so only
            // the distance from the floor is wrong. The message quotes the other two numbers, (0,
            // -500).
            case "a camera far out": content.Edit(Map, m => First(m, "camera1")["at"] = new JsonArray(0, 30, -500)); break;
            // The reverse of the case above: an ordinary position with a height of 1000.
            case "a camera in orbit": content.Edit(Map, m => First(m, "camera1")["at"] = new JsonArray(0, 1000, -30)); break;
            case "a camera tilted up": content.Edit(Map, m => First(m, "camera1")["turn"] = 120); break;
            // The height is at index 1 and is held to 20, while index 0 may go up to 200, hence
            // separate cases for a high wall and a long one.
            case "a wall 50 high": content.Edit(Map, m => First(m, "wall")["size"] = new JsonArray(1, 50, 1)); break;
            case "a wall a kilometre long": content.Edit(Map, m => First(m, "wall")["size"] = new JsonArray(1000, 2, 1)); break;
            case "a turn of a million degrees": content.Edit(Map, m => First(m, "sofa")["turn"] = 1000000); break;
            case "65 way points": content.Edit(Map, m => First(m, "orangePath")["path"] = Points(65)); break;
            case "a carry offset of 100": content.Edit(Map, m => m["offSet"] = 100); break;
            case "a quota of 1000": content.Edit("data/MapData.json", r => r["listMaps"]![0]!["maxObjects"] = 1000); break;
            case "51 maps": content.Edit("data/MapObjectData.json", r => { var l = r["listMapObjects"]!.AsArray(); while (l.Count < 51) l.Add(l[0]!.DeepClone()); }); break;
            case "a speed of 1000": content.Edit("data/PlayerData.json", r => r["defaultSpeed"] = 1000); break;
            case "a skill of a day": content.Edit("data/SkillData.json", r => r["listSkillData"]![0]!["timeActive"] = 86400); break;
            case "a price of a billion": content.Edit("data/SkinData.json", r => r["listSkinUIs"]![1]!["price"] = 1_000_000_000); break;
            case "101 shapes":
                content.Edit("tutorials/pages.json", r =>
                {
                    // The list is topped up with copies of its own first entry, so the added
                    // shapes are as valid as that one and only the count is wrong.
                    var shapes = r["pages"]![0]!["shapes"]!.AsArray();
                    while (shapes.Count < 101) shapes.Add(shapes[0]!.DeepClone());
                });
                break;
            case "a giant hat": content.Edit("characters/models.json", r => r["skins"]![1]!["parts"]![0]!["size"] = new JsonArray(100, 100, 100)); break;
            case "33 parts":
                content.Edit("characters/models.json", r =>
                {
                    var parts = r["skins"]![1]!["parts"]!.AsArray();
                    while (parts.Count < 33) parts.Add(parts[0]!.DeepClone());
                });
                break;
            case "a thousand rays a degree": content.Edit("vision/cones.json", r => r["cone"]!["rays"]!["meshResolution"] = 1000); break;
            case "a thousand edge steps": content.Edit("vision/cones.json", r => r["light"]!["rays"]!["edgeResolveIterations"] = 1000); break;
            case "a loading bar of a day": content.Write("scenes/Loading.json", "{ \"timeLoad\": 86400 }"); break;
            case "a long bot name": content.Write("characters/bot_names.txt", "Ann\n" + new string('x', 30) + "\nBo\nCy\nDi\nEd\nFe\nGu\n"); break;
            case "an hour-long click": content.Edit("sounds/click.json", r => r["length"] = 3600); break;
            case "a click repeated to an hour":
                // The bound applies to the notes after repeating: 4 steps × 1000 repeats make
                // 4000, against 1000 allowed, although the recipe itself is tiny.
                content.Edit("sounds/click.json", r => r["parts"] = new JsonArray(new JsonObject
                {
                    ["wave"] = "sine", ["bpm"] = 120, ["repeat"] = 1000, ["notes"] = new JsonArray("C4 1", "E4 1", "G4 1", "- 1"),
                }));
                break;
            case "a chord of 200 voices":
                // The lambda creates a new node for each of the 200 pitches, since one shared node
                // could not be added to the array twice.
                content.Edit("sounds/click.json", r => r["parts"] = new JsonArray(new JsonObject
                {
                    ["wave"] = "sine", ["duration"] = 1, ["chord"] = new JsonArray([.. Enumerable.Range(0, 200).Select(_ => (JsonNode)"C4")]),
                }));
                break;
            case "every clip a minute long":
                // GetFiles returns its whole array before the first edit, so rewriting the files
                // does not disturb the loop. Its paths start with content.dir, and Edit needs them
                // relative to it.
                foreach (string recipe in Directory.GetFiles(Path.Combine(content.dir, "sounds"), "*.json"))
                    content.Edit(Path.GetRelativePath(content.dir, recipe), r =>
                    {
                        // With the stated length gone, the single part decides: 59.99 s plus a
                        // release of 0.01 s makes 60 s, the longest a clip may be. No clip is too
                        // long by itself, so the refusal has to come from the total.
                        r.Remove("length");
                        r["parts"] = new JsonArray(new JsonObject
                        {
                            ["wave"] = "sine", ["frequency"] = "A4", ["duration"] = 59.99, ["envelope"] = new JsonObject { ["release"] = 0.01 },
                        });
                    });
                break;
            // 2000000 bytes is over the limit of 1048576, which is 1024 × 1024. The contents stay
            // as they were, so size is the only thing wrong.
            case "a two-megabyte map": Pad(content, Map, 2_000_000); break;
            case "a two-megabyte recipe": Pad(content, "sounds/click.json", 2_000_000); break;
            // The brackets balance, so depth is the only fault. 64 levels are allowed and the 65th
            // bracket is in column 65, where the error is expected.
            case "nesting 10000 deep": content.Write("data/MapData.json", new string('[', 10000) + new string(']', 10000)); break;
            case "a thousand unknown fields":
                // Adds extra0 to extra1000, which is 1001 fields; the exact number matters to the
                // counts expected by the theory row and by the flood test.
                content.Edit("data/PlayerData.json", r => { for (int i = 0; i < 1001; i++) r["extra" + i] = i; });
                break;
            case "a layer numbered 100000": content.Edit("layers.json", r => r["layers"]![7]!["index"] = 100000); break;
            case "a map name of 100000 letters": content.Edit("data/MapObjectData.json", r => r["listMapObjects"]![4] = new string('x', 100_000)); break;
            // Only the name changes and the object keeps its place in the list, so the index that
            // Placed found earlier still holds.
            case "a kind of 100000 letters": content.Edit(Map, m => First(m, "sofa")["kind"] = new string('x', 100_000)); break;
            default: throw new ArgumentException(breakage);
        }
    }

    // The file's own text followed by spaces, to exactly `bytes` bytes: still valid JSON, only too large.
    private static void Pad(TempContent content, string file, int bytes)
    {
        // Length counts characters, so the size in bytes comes out exact for ASCII text. The file
        // must be shorter than the target, because a negative count makes the string constructor
        // throw.
        string text = File.ReadAllText(Path.Combine(content.dir, file));
        content.Write(file, text + new string(' ', bytes - text.Length));
    }

    /// <summary>
    /// Replaces each {kind} in the expected text with the index of the first object of that kind,
    /// the same one that First in Break picks. If the first sofa is the fourth object,
    /// $.objects[{sofa}] becomes $.objects[3]. This lets the map be rearranged without touching the
    /// rows.
    /// </summary>
    private static string Placed(TempContent content, string expected)
    {
        var map = JsonNode.Parse(File.ReadAllText(Path.Combine(content.dir, Map)))!["objects"]!.AsArray();
        // Kinds that the text does not mention change nothing, so rows about other files come back
        // as they were. A placeholder for a kind missing from the map stays in the text, and the
        // assertion then fails.
        foreach (var kind in map.Select(o => (string)o!["kind"]!).Distinct())
            expected = expected.Replace("{" + kind + "}", map.ToList().FindIndex(o => (string?)o!["kind"] == kind).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        return expected;
    }
}
