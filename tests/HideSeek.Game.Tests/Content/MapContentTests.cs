/*
 * Loads the shipped content once and checks that its maps together offer what the game needs, then
 * breaks content on purpose and checks the complaints. Each broken-map row pairs a breakage name,
 * which Break turns into an edit of a temporary content folder, with the text expected from
 * validation. The same folder must then make ContentLoader throw. A last test breaks every listed
 * map at once and checks the order of the problems.
 */
using System.Text.Json.Nodes;
using HideSeek.Game.Content;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Content;

/// <summary>The shipped maps between them, and the map check catching broken map files with the file, object and rule named.</summary>
public sealed class MapContentTests
{
    /// <summary>
    /// Loaded once for the class and only read here; the breaking tests edit a TempContent instead.
    /// </summary>
    private static readonly GameContent Shipped = ContentLoader.Load(ContentFolder.Find());

    /// <summary>
    /// The map number indexes listMapObjects, whose entry is the key into maps. Kinds are compared
    /// exactly, so a misspelt kind counts as 0.
    /// </summary>
    private static int Count(string kind, int map) =>
        Shipped.maps[Shipped.mapObjectData.listMapObjects[map]].objects.Count(o => o.kind == kind);

    [Fact]
    public void The_shipped_maps_cover_every_boss_collectible_and_map_object()
    {
        var maps = Enumerable.Range(0, Shipped.mapData.listMaps.Count).ToList();
        // Built in the order of the map numbers, so files[i] belongs to listMaps[i] in the checks
        // below.
        var files = maps.Select(i => Shipped.maps[Shipped.mapObjectData.listMapObjects[i]]).ToList();

        Assert.True(maps.Count >= 6);
        // Distinct and Order on the maps' side make this a comparison of sets: several maps may
        // share a boss, but a boss without a map fails.
        Assert.Equal(Enum.GetValues<TypeBossPerMap>().Order(), Shipped.mapData.listMaps.Select(m => m.typeBossperMap).Distinct().Order());
        Assert.Equal(Enum.GetValues<TypeObject>().Order(), files.Select(f => f.typeObj).Distinct().Order());
        // One and the same map must be dark and hold a spot light; two maps with one property each
        // would not do.
        Assert.Contains(files, f => f.isLightOff && f.objects.Any(o => o.kind == "spotLight"));
        foreach (string kind in new[] { "door", "teleport", "paint", "safeArea", "block" })
            Assert.Contains(maps, i => Count(kind, i) > 0);

        // Single also demands that exactly one map has the purple boss; a second one would throw
        // here.
        int purpleMap = maps.Single(i => Shipped.mapData.listMaps[i].typeBossperMap == TypeBossPerMap.Purple);
        Assert.True(Count("purple", purpleMap) > 0);
        // Purple objects must also turn up on at least two maps that belong to other bosses.
        Assert.True(maps.Count(i => i != purpleMap && Count("purple", i) > 0) >= 2);
        int orangeMap = maps.Single(i => Shipped.mapData.listMaps[i].typeBossperMap == TypeBossPerMap.Orange);
        Assert.True(Count("orangePath", orangeMap) >= 2);

        foreach (int i in maps)
        {
            Assert.Equal(7, Count("skill", i));
            Assert.True(Count("hideSpot", i) >= 8);
            Assert.True(Count("bossSpot", i) >= 3);
            Assert.True(Count("gold", i) > 0);
            Assert.True(Count("wallAvoid", i) > 0);
            // Counts are whole and not negative, so the product is 1 only when each camera occurs
            // exactly once; 2, 1 and 0 give 0.
            Assert.Equal(1, Count("camera1", i) * Count("camera2", i) * Count("camera3", i));
            Assert.Contains(files[i].objects, o => o.kind == "balloons" && o.count > 0);
            Assert.Contains(files[i].objects, o => o.kind == "navArea" && o.area >= 3);
        }
    }

    /// <summary>
    /// The first string must match a case in Break, or its default throws. The second is matched as
    /// a part of the output, so a row may leave off the end of a message.
    /// </summary>
    public static TheoryData<string, string> BrokenMaps() => new()
    {
        // what breaks maps/01.json (see Break), the problem expected
        { "hiding spot in a wall", "content/maps/01.json: $.objects[4]: hideSpot at (-16, 5.6) is not on floor hiders can walk" },
        { "boss spot in the hider-only area", "content/maps/01.json: $.objects[4]: bossSpot at (-15.4, -2.8) is not on floor bosses can walk" },
        { "walled-off skill", "content/maps/01.json: $.objects[4]: skill at (-14.6, 21.3) cannot be reached by hiders from the centre" },
        { "seven hiding spots", "content/maps/01.json: $.objects: 7 \"hideSpot\" objects, at least 8 needed" },
        { "unknown kind", "content/maps/01.json: $.objects[4].kind: \"sofaa\" is not a kind of map object" },
        { "teleport without partner", "content/maps/01.json: $.objects[4].to: missing, this kind needs it" },
        { "off the floor", "content/maps/01.json: $.objects[4].at: (40, 0) is off the floor" },
        { "no orange path", "content/maps/03.json: $.objects: 0 \"orangePath\" objects, at least 1 needed (the map's boss is Orange)" },
        { "infinite size", "content/maps/01.json: $.objects[4].size[0]: 1e400 is out of range" },
        { "skill by a boss spot", "content/maps/01.json: $.objects[4].at: 1 m from the boss spot at (18.2, 23.8): a pick-up's disc would cover the character starting there" },
        { "skill on the start grid", "content/maps/01.json: $.objects[4].at: 0 m from the start grid spot at (1.4, -14.2)" },
    };

    [Theory]
    [MemberData(nameof(BrokenMaps))]
    public void A_broken_map_file_is_refused_naming_the_file_the_object_and_the_rule(string breakage, string expected)
    {
        using var content = new TempContent();
        Break(content, breakage);

        var (code, output) = content.Validate();

        // The exit code and the text are both checked, then the loader on the same folder, so that
        // validating and loading refuse the same files.
        Assert.Equal(1, code);
        Assert.Contains(expected, output);
        Assert.Throws<ContentException>(() => ContentLoader.Load(content.dir));
    }

    [Fact]
    public void Problems_in_several_maps_are_listed_in_the_order_of_the_map_list_every_time()
    {
        using var content = new TempContent();
        var names = Shipped.mapObjectData.listMapObjects;
        // The last map first: the maps are checked side by side, and the list must not follow who finished first.
        foreach (string name in names.Reverse())
            content.Edit($"maps/{name}.json", r => r["objects"]!.AsArray()[4] = new JsonObject { ["kind"] = "sofaa", ["at"] = new JsonArray(0, 0) });

        // Repeated because an order that depended on thread timing could come out right by chance
        // in a single run.
        for (int run = 0; run < 3; run++)
        {
            var problems = Assert.Throws<ContentException>(() => ContentLoader.Load(content.dir)).problems;
            // The whole sequences are compared, so each map must also give exactly one problem: a
            // second one from the same file would fail.
            Assert.Equal(names.Select(n => $"content/maps/{n}.json"), problems.Select(p => p.file));
        }
    }

    private static void Break(TempContent content, string breakage)
    {
        static JsonArray Objects(JsonObject root) => root["objects"]!.AsArray();
        // Replaces instead of inserting, so the other objects keep their indexes and the expected
        // path is $.objects[4].
        static void Put(TempContent c, JsonObject item) => c.Edit("maps/01.json", r => Objects(r)[4] = item);
        switch (breakage)
        {
            // Objects 4 is the toy room's inner wall at (-16.45, 5.6); replacing it keeps the rest of the map as it was.
            case "hiding spot in a wall":
                // Inserted, not replaced, because the wall must stay for the spot to stand in it.
                // The spot becomes object 4 and the wall object 5; at x = -16 it is 0.45 from the
                // wall's centre.
                content.Edit("maps/01.json", r => Objects(r).Insert(4, new JsonObject { ["kind"] = "hideSpot", ["at"] = new JsonArray(-16, 5.6) }));
                break;
            case "boss spot in the hider-only area": Put(content, new JsonObject { ["kind"] = "bossSpot", ["at"] = new JsonArray(-15.4, -2.8) }); break;
            case "walled-off skill":
                // The two walls meet in an L near (-13.65, 20.3): one runs from x = -20.3 to
                // -13.3, the other from z = 20.3 to 25.9, closing off the corner that holds the
                // skill. They are added at the end so that the skill stays object 4.
                content.Edit("maps/01.json", r =>
                {
                    Objects(r)[4] = new JsonObject { ["kind"] = "skill", ["at"] = new JsonArray(-14.6, 21.3) };
                    Objects(r).Add(new JsonObject { ["kind"] = "wall", ["at"] = new JsonArray(-16.8, 20.3), ["size"] = new JsonArray(7, 2.5, 0.5) });
                    Objects(r).Add(new JsonObject { ["kind"] = "wall", ["at"] = new JsonArray(-13.65, 23.1), ["size"] = new JsonArray(0.5, 2.5, 5.6) });
                });
                break;
            case "seven hiding spots":
                // Taking one away leaves the seven of the expected message, so this relies on map
                // 01 having exactly eight hiding spots. Another one added to the map would make
                // the case pass validation.
                content.Edit("maps/01.json", r => Objects(r).Remove(Objects(r).First(o => (string?)o!["kind"] == "hideSpot")));
                break;
            case "unknown kind": Put(content, new JsonObject { ["kind"] = "sofaa", ["at"] = new JsonArray(0, 0) }); break;
            case "teleport without partner": Put(content, new JsonObject { ["kind"] = "teleport", ["at"] = new JsonArray(0, 0) }); break;
            case "off the floor": Put(content, new JsonObject { ["kind"] = "crate", ["at"] = new JsonArray(40, 0) }); break;
            case "no orange path":
                content.Edit("maps/03.json", r =>
                {
                    // ToList finishes the search before anything is removed; removing from the
                    // array while it is being enumerated would throw.
                    foreach (var path in Objects(r).Where(o => (string?)o!["kind"] == "orangePath").ToList()) Objects(r).Remove(path);
                });
                break;
            // The boss spot is at (18.2, 23.8), so x = 17.2 is the 1 m of the expected message.
            case "skill by a boss spot": Put(content, new JsonObject { ["kind"] = "skill", ["at"] = new JsonArray(17.2, 23.8) }); break;
            case "skill on the start grid": Put(content, new JsonObject { ["kind"] = "skill", ["at"] = new JsonArray(1.4, -14.2) }); break;
            // Edited as text because 1e400 does not fit a double and so cannot be put in as a
            // number node. The replacement needs the wall's size written exactly like this in the
            // file; otherwise nothing changes and the test fails.
            case "infinite size": content.Write("maps/01.json", File.ReadAllText(Path.Combine(content.dir, "maps/01.json")).Replace("\"size\": [6.3, 2.5, 0.5]", "\"size\": [1e400, 2.5, 0.5]")); break;
            // Stops a mistyped breakage name here, before an unbroken map is validated.
            default: throw new ArgumentException(breakage);
        }
    }
}
