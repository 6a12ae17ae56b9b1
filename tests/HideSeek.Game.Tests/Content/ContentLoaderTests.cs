/*
 * Checks that the shipped content loads, that damaged content is refused with a message naming the
 * file, the place and the rule, and that the content folder is looked for in the right order. The
 * theory takes its rows from BrokenInputs, applies each to a TempContent of its own through Break,
 * and expects the validator and ContentLoader.Load to report the same text. Other tests call Break
 * several times on one TempContent to see that problems in several files are gathered in one run.
 * The folder tests build their own directories under the temp path and delete them in a finally
 * block.
 */
using System.Text.Json.Nodes;
using HideSeek.Game.Content;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.Match;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Tests.Content;

public class ContentLoaderTests
{
    /// <summary>
    /// Runs against the real content folder instead of a TempContent, so an edit to the shipped
    /// data that breaks a rule shows up here.
    /// </summary>
    [Fact]
    public void The_shipped_content_loads_and_validates()
    {
        string dir = ContentFolder.Find();
        var content = ContentLoader.Load(dir);

        // The two lists correspond by index, so a map without its object file, or the reverse,
        // would shift or lose a pairing.
        Assert.Equal(content.mapData.listMaps.Count, content.mapObjectData.listMapObjects.Count);
        // Item 0 is what a fresh install has chosen, so both the first skin and the first box must
        // count as owned.
        Assert.Equal(UISkinState.Purchase, content.skinData.ConvertSkin(0));
        Assert.Equal(UISkinState.Purchase, content.skinData.ConvertBox(0));
        Assert.Equal(7, content.layers.IndexOf(LayerData.Wall));
        // A mask has one bit for each layer, at the layer's index: 1 << 7 is 128 and 1 << 8 is
        // 256, together 384. This also pins Decor to index 8.
        Assert.Equal((1 << 7) | (1 << 8), content.layers.Mask(LayerData.Wall, LayerData.Decor));

        var output = new StringWriter();
        // Validate returns the exit code and writes its report to the writer passed in, which lets
        // the test read the report without touching the console.
        Assert.Equal(0, ContentCommand.Validate(dir, output));
        Assert.StartsWith("content OK", output.ToString());
    }

    /// <summary>
    /// The file is kept apart from the breakage because some breakages, such as "delete" and "empty
    /// file", are used on several files. The file named in the expected text can differ from the
    /// one damaged when a rule compares two files. The text is matched as a part of the output and
    /// may leave out the end of a message.
    /// </summary>
    public static TheoryData<string, string, string> BrokenInputs() => new()
    {
        // file, what breaks it (see Break), the line expected
        { "data/MapData.json", "drop maxUp", "content/data/MapData.json: $.listMaps[0].maxUp: missing, a number is required" },
        { "data/MapData.json", "boss Red", "content/data/MapData.json: $.listMaps[1].typeBossperMap: unknown TypeBossPerMap name \"Red\"; expected one of the TypeBossPerMap names Blue, Orange, Green, Purple, Pink" },
        { "data/MapData.json", "boss blue", "$.listMaps[1].typeBossperMap: unknown TypeBossPerMap name \"blue\" (names are case-sensitive: \"Blue\")" },
        { "data/MapData.json", "boss as number", "$.listMaps[1].typeBossperMap: expected one of the TypeBossPerMap names Blue, Orange, Green, Purple, Pink, found a number" },
        { "data/MapData.json", "bosses out of tutorial order", "content/data/MapData.json: $.listMaps[1].typeBossperMap: Orange, but level 2 plays this map first and its boss tutorial is about Green; the first maps' bosses go Blue, Green, Orange, Purple" },
        { "data/MapData.json", "negative quota", "content/data/MapData.json: $.listMaps[0].maxObjects: -3, must be at least 1" },
        { "data/MapData.json", "bounds crossed", "content/data/MapData.json: $.listMaps[0].maxLeft: 20, must be below maxRight (15.4)" },
        { "data/MapData.json", "typo field", "content/data/MapData.json: $.listMaps[0].maxObject: unknown field \"maxObject\"; the fields here are name, maxUp, maxDown, maxLeft, maxRight, typeBossperMap, objectSprite, maxObjects" },
        { "data/MapData.json", "null name", "content/data/MapData.json: $.listMaps[0].name: null, expected a string" },
        { "data/MapData.json", "quota as text", "content/data/MapData.json: $.listMaps[0].maxObjects: expected a whole number, found \"ten\"" },
        { "data/MapData.json", "not json", "content/data/MapData.json: line 1, column 3: not valid JSON" },
        { "data/MapData.json", "empty file", "content/data/MapData.json: line 1, column 1: not valid JSON" },
        { "data/MapData.json", "root is a list", "content/data/MapData.json: $: expected an object, found a list" },
        { "data/MapData.json", "delete", "content/data/MapData.json: $: file not found" },
        { "data/MapObjectData.json", "drop last", "content/data/MapData.json: $.listMaps: 6 entries, but content/data/MapObjectData.json $.listMapObjects has 5; they correspond by index" },
        { "data/PlayerData.json", "16 skins", "content/data/PlayerData.json: $._listSkins: 16 entries, at least 17 needed" },
        { "data/PlayerData.json", "4 bosses", "content/data/PlayerData.json: $._listBossSkins: 4 entries, exactly 5 needed" },
        { "data/PlayerData.json", "closed boxes swapped", "content/data/PlayerData.json: $._listBoxsClosed[1]: \"barrel\", must name the same as $._listBoxs[1] (\"crate\")" },
        { "data/PlayerData.json", "speed as text", "content/data/PlayerData.json: $.defaultSpeed: expected a number, found \"fast\"" },
        { "data/PlayerData.json", "repeated field", "content/data/PlayerData.json: $.hideSpeed: the field appears twice" },
        { "data/PlayerData.json", "null skin", "content/data/PlayerData.json: $._listSkins[3]: missing, a name is required" },
        { "data/SkillData.json", "9 skills", "content/data/SkillData.json: $.listSkillData: 9 entries, exactly 10 needed" },
        { "data/SkillData.json", "skills swapped", "content/data/SkillData.json: $.listSkillData[0].name: \"SaveAll\", entry 0 is the Speedup skill" },
        { "data/SkillData.json", "fractional time", "content/data/SkillData.json: $.listSkillData[0].timeActive: expected a whole number (32-bit, no fraction), found 1.5" },
        { "data/SkillData.json", "short xray", "content/data/SkillData.json: $.listSkillData[8].timeActive: 1, must be at least 2" },
        { "data/SkillDisplay.json", "11 icons", "content/data/SkillDisplay.json: $.listSkillImgs: 11 entries, exactly 10 needed" },
        { "data/SkillDisplay.json", "unknown glyph", "content/data/SkillDisplay.json: $.listSkillIcons[2].glyph: \"spook\" is not a game icon (coin, ticket" },
        { "data/SkillDisplay.json", "glyph twice", "content/data/SkillDisplay.json: $.listSkillIcons[6].glyph: \"bolt\" repeats entry [0].glyph" },
        { "data/SkillDisplay.json", "bad disc", "content/data/SkillDisplay.json: $.listSkillIcons[0].disc: " },
        { "data/SkillDisplay.json", "icon without a look", "content/data/SkillDisplay.json: $.listSkillImgs[4]: \"icon_true_view\" has no entry in $.listSkillIcons" },
        { "data/SkillDisplay.json", "look twice", "content/data/SkillDisplay.json: $.listSkillIcons[1].sprite: \"icon_speedup\" repeats entry [0].sprite" },
        { "data/SkillEffectData.json", "burst without a colour", "content/data/SkillEffectData.json: $.listSkillBursts[3].color: missing, a string is required" },
        { "data/SkillEffectData.json", "effect without a burst", "content/data/SkillEffectData.json: $.listSkillEffect[9]: \"fx_through_wall_boss\" has no entry in $.listSkillBursts" },
        { "data/DrainPad.json", "bite after the end", "content/data/DrainPad.json: $.biteAt: 1.2, must come before the attack ends (1.176 s of attackSeconds)" },
        { "data/DrainPad.json", "no attack", "content/data/DrainPad.json: $.attackSeconds: 0, must be above 0" },
        { "data/DrainPad.json", "delete", "content/data/DrainPad.json: $: file not found" },
        { "data/SkinData.json", "button index", "content/data/SkinData.json: $.listSkinUIs[2].index: 5, must be 2, the entry's own position" },
        { "data/SkinData.json", "state Free", "content/data/SkinData.json: $.listBoxUIs[1].stateDefault: unknown UISkinState name \"Free\"; expected one of the UISkinState names Purchase, Gold, Ads" },
        { "data/SkinData.json", "first skin for gold", "content/data/SkinData.json: $.listSkinUIs[0].stateDefault: Gold, item 0 is chosen on a fresh install and must be Purchase (owned)" },
        { "data/SkinData.json", "one button short", "content/data/SkinData.json: $.listBoxUIs: 7 entries, but $.listBoxSkins has 8; they correspond by index" },
        { "data/SkinData.json", "shop skin renamed", "content/data/SkinData.json: $.listSkins[4]: \"robo\", must name the same as content/data/PlayerData.json $._listSkins[4] (\"robot\")" },
        { "data/SkinData.json", "missing template", "content/data/SkinData.json: $.boxBtnTemplate: missing, a string is required" },
        { "data/SkinFreeData.json", "index out of shop", "content/data/SkinFreeData.json: $.listSkinFree[0].indexReal: 99, not an index of content/data/SkinData.json $.listSkinUIs (20 entries)" },
        { "data/SkinFreeData.json", "owned free skin", "content/data/SkinFreeData.json: $.listSkinFree[0].indexReal: 0, that skin is owned from the start, so it would never be offered" },
        { "layers.json", "no wall", "content/layers.json: $.layers: no layer called \"Wall\"" },
        { "layers.json", "layer 32", "content/layers.json: $.layers[0].index: 32, must be from 0 to 31" },
        { "layers.json", "repeated index", "content/layers.json: $.layers[1].index: \"0\" repeats entry [0].index" },
        { "data/PlayerData.json", "infinite speed", "content/data/PlayerData.json: $.defaultSpeed: 1e400 is out of range; numbers must be finite" },
        { "data/PlayerData.json", "infinite hide speed", "content/data/PlayerData.json: $.hideSpeed: 1e400 is out of range" },
        { "data/PlayerData.json", "infinite warning", "content/data/PlayerData.json: $.timeWarning: -1e39 is out of range" },
        { "data/MapData.json", "infinite bound", "content/data/MapData.json: $.listMaps[0].maxRight: 1e400 is out of range" },
        { "data/MapData.json", "far bound", "content/data/MapData.json: $.listMaps[0].maxRight: 100000, must be from -500 to 500" },
        { "data/MapData.json", "thin map", "content/data/MapData.json: $.listMaps[0].maxUp: the depth maxUp - maxDown is 0.5, must be at least 2" },
        { "characters/models.json", "upper-case part shape", "content/characters/models.json: $.skins[1].parts[0].shape: 'CYLINDER' is not a shape" },
        { "characters/models.json", "skin without a name", "content/characters/models.json: $.skins[0].name: missing, a string is required" },
        { "characters/models.json", "null skin record", "content/characters/models.json: $.skins[2]: null, expected an object" },
        { "characters/models.json", "null part", "content/characters/models.json: $.boxes[0].parts[0]: null, expected an object" },
        { "characters/models.json", "flat boss rim", "content/characters/models.json: $.bossOutline.width: must be above 0 and at most 0.25 (metres)" },
        { "data/SkinData.json", "null button", "content/data/SkinData.json: $.listSkinUIs[1]: null, expected an object" },
        { "characters/bot_names.txt", "delete", "content/characters/bot_names.txt: line 1: file not found" },
        { "characters/bot_names.txt", "three names", "content/characters/bot_names.txt: line 3: 3 names, at least 8 needed" },
        { "fonts/DejaVuSans-Bold.ttf", "delete", "content/fonts/DejaVuSans-Bold.ttf: $: the UI font is missing" },
        { "fonts/DejaVuSans.ttf", "text", "content/fonts/DejaVuSans.ttf: $: not a TrueType font (.ttf)" },
        { "fonts/DejaVuSans.ttf", "empty file", "content/fonts/DejaVuSans.ttf: $: too short to be a TrueType font" },
    };

    /// <summary>
    /// The validator has to return 1 and print the text, and loading the same folder has to throw
    /// with that text too. Further problems caused by the same damage do no harm, since only the
    /// presence of the expected text is checked.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenInputs))]
    public void A_broken_input_is_named_by_file_path_and_rule(string file, string breakage, string expected)
    {
        using var content = new TempContent();
        Break(content, file, breakage);

        var (code, output) = content.Validate();

        Assert.Equal(1, code);
        Assert.Contains(expected, output);
        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(content.dir));
        Assert.Contains(expected, error.Message);
    }

    /// <summary>
    /// Guards against stopping at the first problem or the first bad file. Two problems share
    /// MapData.json, one is in PlayerData.json, and one map is not even readable JSON.
    /// </summary>
    [Fact]
    public void Every_problem_of_every_file_is_reported_in_one_run()
    {
        using var content = new TempContent();
        Break(content, "data/MapData.json", "negative quota");
        Break(content, "data/MapData.json", "bounds crossed");
        Break(content, "data/PlayerData.json", "4 bosses");
        // The text stops after the colon, so this file fails while being parsed; the problems in
        // the other files must be reported all the same.
        content.Write("maps/01.json", "{ \"floor\": ");

        var (code, output) = content.Validate();

        Assert.Equal(1, code);
        Assert.Contains("$.listMaps[0].maxObjects: -3", output);
        Assert.Contains("$.listMaps[0].maxLeft: 20", output);
        Assert.Contains("$._listBossSkins: 4 entries", output);
        Assert.Contains("content/maps/01.json: line 1", output);
        // The total is checked as well as the texts: 2 + 1 + 1 = 4, so a problem that set off
        // follow-on reports would show up here.
        Assert.Contains("4 content problems", output);
    }

    /// <summary>
    /// Concerns problems found while fields are being read: an unknown field, wrong types, an
    /// unknown name and a missing field. Reading must go on past each of them, so that four
    /// mistakes in MapData.json all appear at once.
    /// </summary>
    [Fact]
    public void Every_wrong_type_and_name_of_one_file_is_reported_in_one_run()
    {
        using var content = new TempContent();
        Break(content, "data/MapData.json", "typo field");
        Break(content, "data/MapData.json", "quota as text");
        Break(content, "data/MapData.json", "boss Red");
        Break(content, "data/MapData.json", "drop maxUp");
        Break(content, "characters/models.json", "upper-case part shape");
        Break(content, "data/PlayerData.json", "speed as text");

        var (code, output) = content.Validate();

        Assert.Equal(1, code);
        Assert.Contains("$.listMaps[0].maxObject: unknown field", output);
        Assert.Contains("$.listMaps[0].maxObjects: expected a whole number, found \"ten\"", output);
        Assert.Contains("$.listMaps[1].typeBossperMap: unknown TypeBossPerMap name \"Red\"", output);
        Assert.Contains("$.listMaps[0].maxUp: missing, a number is required", output);
        Assert.Contains("$.defaultSpeed: expected a number, found \"fast\"", output);
        // The models are checked on their own even though the lists that name them did not load.
        Assert.Contains("$.skins[1].parts[0].shape: 'CYLINDER'", output);
        // Four problems in MapData.json and one each in models.json and PlayerData.json make six
        // in three files.
        Assert.Contains("6 content problems in 3 files", output);
    }

    /// <summary>
    /// Compares the two ways in on the same folder, first intact and then with one file deleted, so
    /// that neither can become stricter than the other unnoticed.
    /// </summary>
    [Fact]
    public void What_validate_content_passes_the_game_loads_and_what_it_refuses_the_game_refuses()
    {
        using var content = new TempContent();
        Assert.Equal(0, content.Validate().exitCode);
        var loaded = ContentLoader.Load(content.dir);
        // The names are counted as LevelRoster parses them, and eight is the least that the
        // content rules allow.
        Assert.True(LevelRoster.BotNames(loaded.botNames).Count >= 8);
        // The player's skin list and the skin models have to be equally long in content that
        // passes.
        Assert.Equal(loaded.playerData._listSkins.Count, loaded.models.skins.Count);

        Break(content, "characters/bot_names.txt", "delete");
        Assert.Equal(1, content.Validate().exitCode);
        Assert.Throws<ContentException>(() => ContentLoader.Load(content.dir));
    }

    /// <summary>
    /// A missing folder has its own exception type and wording, so a player who lacks the content
    /// is not told that it is broken. The message lists the places searched and the option that
    /// names a folder.
    /// </summary>
    [Fact]
    public void A_missing_content_folder_is_called_missing_with_every_place_looked_at()
    {
        // The random suffix keeps runs that share the temp folder from meeting in the same
        // directory.
        string root = Path.Combine(Path.GetTempPath(), "hideseek-no-content-" + Guid.NewGuid().ToString("N"));
        // The program and the current folder are in separate branches under root, so each path in
        // the message can come from only one of them.
        string program = Path.Combine(root, "app"), current = Path.Combine(root, "work", "here");
        Directory.CreateDirectory(program);
        Directory.CreateDirectory(current);
        try
        {
            // Null means that no folder was asked for, which starts the search. Passing both
            // starting points keeps the result from depending on where the test runner sits.
            var error = Assert.Throws<ContentMissingException>(() => ContentFolder.Find(null, program, current));

            Assert.Contains("the game's content is missing", error.Message);
            Assert.Contains(Path.Combine(program, "content") + "  (next to the program)", error.Message);
            Assert.Contains(Path.Combine(current, "content"), error.Message);
            // This is the parent of the current folder's own candidate, which shows that the
            // search climbs upwards.
            Assert.Contains(Path.Combine(root, "work", "content"), error.Message);
            Assert.Contains("--content DIR", error.Message);
            Assert.DoesNotContain("broken", error.Message);

            // A folder given explicitly is reported by its own path when it does not exist.
            string nowhere = Path.Combine(root, "no-such");
            Assert.Contains($"the content folder {nowhere} is missing", Assert.Throws<ContentMissingException>(() => ContentFolder.Find(nowhere, program, current)).Message);
            var output = new StringWriter();
            // The command turns the missing folder into exit code 1 and a printed message instead
            // of letting the exception out.
            Assert.Equal(1, ContentCommand.Validate(nowhere, output));
            Assert.Contains("missing", output.ToString());
        }
        finally
        {
            // Runs even when an assertion fails, so no directories are left behind in the temp
            // folder.
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Both places have a content folder from the start, and only the marker file makes a folder
    /// count. The test therefore goes through two stages: marker in the checkout alone, then in
    /// both.
    /// </summary>
    [Fact]
    public void The_content_next_to_the_program_comes_before_the_one_above_the_current_folder()
    {
        string root = Path.Combine(Path.GetTempPath(), "hideseek-two-contents-" + Guid.NewGuid().ToString("N"));
        string program = Path.Combine(root, "app"), checkout = Path.Combine(root, "checkout"), current = Path.Combine(checkout, "src", "x");
        // The current folder is two levels below the checkout, so its content is found only by
        // climbing.
        foreach (string dir in new[] { Path.Combine(program, "content"), Path.Combine(checkout, "content"), current }) Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(checkout, "content", ContentFolder.Marker), "{}");
        try
        {
            // The program's folder holds no marker yet: the checkout above the current folder is used.
            Assert.Equal(Path.Combine(checkout, "content"), ContentFolder.Find(null, program, current));
            // With both markers in place the two folders are equally acceptable, and the one
            // beside the program must win.
            File.WriteAllText(Path.Combine(program, "content", ContentFolder.Marker), "{}");
            Assert.Equal(Path.Combine(program, "content"), ContentFolder.Find(null, program, current));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Applies one named kind of damage to one file. Calls can be stacked on the same content,
    /// because each edit starts from the file as the last one left it. An unknown name throws, so a
    /// misspelt row cannot pass for a real one.
    /// </summary>
    private static void Break(TempContent content, string file, string breakage)
    {
        // Returns the map's node inside the tree, so a change made through it is part of the
        // edited file.
        static JsonObject Map(JsonObject root, int i) => root["listMaps"]![i]!.AsObject();
        static JsonArray List(JsonObject root, string name) => root[name]!.AsArray();
        switch (breakage)
        {
            // Removing the field is different from setting it to null: an absent field is reported
            // as "missing", while the null name below is reported as "null, expected a string".
            case "drop maxUp": content.Edit(file, r => Map(r, 0).Remove("maxUp")); break;
            case "boss Red": content.Edit(file, r => Map(r, 1)["typeBossperMap"] = "Red"); break;
            case "boss blue": content.Edit(file, r => Map(r, 1)["typeBossperMap"] = "blue"); break;
            // The boss is accepted by name only, so even a small whole number is refused.
            case "boss as number": content.Edit(file, r => Map(r, 1)["typeBossperMap"] = 1); break;
            case "bosses out of tutorial order":
                // Both names are valid and only their order is wrong. Level 2 plays the map at
                // index 1 first and its tutorial is about Green, so Orange there breaks the order
                // Blue, Green, Orange, Purple.
                content.Edit(file, r => (Map(r, 1)["typeBossperMap"], Map(r, 2)["typeBossperMap"]) = ("Orange", "Green"));
                break;
            case "negative quota": content.Edit(file, r => Map(r, 0)["maxObjects"] = -3); break;
            // maxRight stays at 15.4, so a maxLeft of 20 puts the left edge beyond the right one.
            case "bounds crossed": content.Edit(file, r => Map(r, 0)["maxLeft"] = 20); break;
            // Added next to the real maxObjects, which stays, so the only complaint is about the
            // unknown field and not about a missing one.
            case "typo field": content.Edit(file, r => Map(r, 0)["maxObject"] = 4); break;
            case "null name": content.Edit(file, r => Map(r, 0)["name"] = null); break;
            case "quota as text": content.Edit(file, r => Map(r, 0)["maxObjects"] = "ten"); break;
            // The field name has no quotes, so parsing fails at its first letter, which is in
            // column 3.
            case "not json": content.Write(file, "{ listMaps: [] }"); break;
            case "empty file": content.Write(file, ""); break;
            // This is valid JSON, so it gets past the parser and is refused for having a list
            // where an object belongs.
            case "root is a list": content.Write(file, "[]"); break;
            case "delete": content.Delete(file); break;
            // Long enough to get past the check that refuses an empty file as too short, so this
            // one is refused for not being a TrueType font.
            case "text": content.Write(file, "<html>not a font</html>"); break;
            // The damage is in MapObjectData.json but the report is against MapData.json, whose 6
            // maps no longer match the 5 entries here.
            case "drop last": content.Edit(file, r => { var l = List(r, "listMapObjects"); l.RemoveAt(l.Count - 1); }); break;
            // Trims to exactly 16 whatever the list's length was, one below the 17 needed.
            case "16 skins": content.Edit(file, r => { var l = List(r, "_listSkins"); while (l.Count > 16) l.RemoveAt(l.Count - 1); }); break;
            case "4 bosses": content.Edit(file, r => List(r, "_listBossSkins").RemoveAt(4)); break;
            // Both names remain in the list, so nothing is missing; only the match by index with
            // _listBoxs is broken.
            case "closed boxes swapped": content.Edit(file, r => { var l = List(r, "_listBoxsClosed"); (l[1], l[2]) = ("barrel", "crate"); }); break;
            case "speed as text": content.Edit(file, r => r["defaultSpeed"] = "fast"); break;
            // A JsonObject cannot hold the same key twice, so the repeat has to be made in the
            // text. The search string must match the file exactly; otherwise nothing is replaced
            // and the row fails because the content is still valid.
            case "repeated field": content.Write(file, File.ReadAllText(Path.Combine(content.dir, file)).Replace("\"hideSpeed\": 1.8,", "\"hideSpeed\": 1.8, \"hideSpeed\": 3,")); break;
            case "null skin": content.Edit(file, r => List(r, "_listSkins")[3] = null); break;
            case "9 skills": content.Edit(file, r => List(r, "listSkillData").RemoveAt(9)); break;
            // A node that already has a parent cannot be assigned elsewhere, so both entries are
            // cloned. The first clone is taken before its slot is overwritten, or the Speedup
            // entry would be lost.
            case "skills swapped": content.Edit(file, r => { var l = List(r, "listSkillData"); var a = l[0]!.DeepClone(); l[0] = l[1]!.DeepClone(); l[1] = a; }); break;
            case "fractional time": content.Edit(file, r => List(r, "listSkillData")[0]!["timeActive"] = 1.5); break;
            // Entry 8 has a minimum of 2, so 1 is refused although it is a whole number above
            // zero.
            case "short xray": content.Edit(file, r => List(r, "listSkillData")[8]!["timeActive"] = 1); break;
            case "11 icons": content.Edit(file, r => List(r, "listSkillImgs").Add("icon_extra")); break;
            case "unknown glyph": content.Edit(file, r => List(r, "listSkillIcons")[2]!["glyph"] = "spook"); break;
            // "bolt" is a real glyph that entry 0 already uses, so this breaks the rule against
            // repeats and not the one about known names.
            case "glyph twice": content.Edit(file, r => List(r, "listSkillIcons")[6]!["glyph"] = "bolt"); break;
            // Five digits after the # do not make a colour. The expected text ends after the path,
            // so the wording of the reason is left open.
            case "bad disc": content.Edit(file, r => List(r, "listSkillIcons")[0]!["disc"] = "#12345"); break;
            // Removes the look and keeps the icon, so the report points at the icon in
            // listSkillImgs that has lost its entry.
            case "icon without a look": content.Edit(file, r => List(r, "listSkillIcons").RemoveAt(4)); break;
            case "look twice": content.Edit(file, r => List(r, "listSkillIcons")[1]!["sprite"] = "icon_speedup"); break;
            case "burst without a colour": content.Edit(file, r => List(r, "listSkillBursts")[3]!.AsObject().Remove("color")); break;
            // As with the icons, the report names the entry that refers to the removed one:
            // listSkillEffect[9].
            case "effect without a burst": content.Edit(file, r => List(r, "listSkillBursts").RemoveAt(9)); break;
            // The attack lasts 1.176 s, so a bite at 1.2 s would come 0.024 s after its end.
            case "bite after the end": content.Edit(file, r => r["biteAt"] = 1.2); break;
            case "no attack": content.Edit(file, r => r["attackSeconds"] = 0); break;
            case "flat boss rim": content.Edit(file, r => r["bossOutline"]!["width"] = 0); break;
            // A button's index must repeat its position in the list, so entry 2 may only hold 2.
            case "button index": content.Edit(file, r => List(r, "listSkinUIs")[2]!["index"] = 5); break;
            case "state Free": content.Edit(file, r => List(r, "listBoxUIs")[1]!["stateDefault"] = "Free"); break;
            // "Gold" is a valid state, but item 0 has to be owned from the start.
            case "first skin for gold": content.Edit(file, r => List(r, "listSkinUIs")[0]!["stateDefault"] = "Gold"); break;
            case "one button short": content.Edit(file, r => List(r, "listBoxUIs").RemoveAt(7)); break;
            // The skin names are held in two files, and index 4 must read "robot" in both.
            case "shop skin renamed": content.Edit(file, r => List(r, "listSkins")[4] = "robo"); break;
            case "missing template": content.Edit(file, r => r.Remove("boxBtnTemplate")); break;
            // The shop has 20 entries, so the valid indexes are 0 to 19.
            case "index out of shop": content.Edit(file, r => List(r, "listSkinFree")[0]!["indexReal"] = 99); break;
            // The name is changed along with the index, so the entry is refused for offering an
            // owned skin and not for a name that disagrees with its index.
            case "owned free skin": content.Edit(file, r => { var f = List(r, "listSkinFree")[0]!; f["indexReal"] = 0; f["skinInShop"] = "classic"; }); break;
            // Position and layer index are different things: Wall is the entry at position 6
            // although its index is 7.
            case "no wall": content.Edit(file, r => List(r, "layers").RemoveAt(6)); break;
            // Indexes stop at 31 because a mask is a 32-bit int. In C# 1 << 32 gives 1, which is
            // the bit of layer 0, so a higher index would stand for the wrong layer.
            case "layer 32": content.Edit(file, r => List(r, "layers")[0]!["index"] = 32); break;
            case "repeated index": content.Edit(file, r => List(r, "layers")[1]!["index"] = 0); break;
            // 1e400 is too large for a double, so it cannot be set as a number through the JSON
            // tree; the file's text is changed instead. The text searched for has to match the
            // shipped value exactly.
            case "infinite speed": content.Replace(file, "\"defaultSpeed\": 2.5", "\"defaultSpeed\": 1e400"); break;
            case "infinite hide speed": content.Replace(file, "\"hideSpeed\": 1.8", "\"hideSpeed\": 1e400"); break;
            // -1e39 fits a double but lies beyond the float range of about ±3.4e38, so this row
            // shows that the check is made against float.
            case "infinite warning": content.Replace(file, "\"timeWarning\": 1.0", "\"timeWarning\": -1e39"); break;
            case "infinite bound": content.Replace(file, "\"maxRight\": 15.4,", "\"maxRight\": 1e400,"); break;
            // Finite, unlike the case above, so it is the range of -500 to 500 that refuses it.
            case "far bound": content.Edit(file, r => Map(r, 0)["maxRight"] = 100000); break;
            // maxUp stays above maxDown, so the bounds are not crossed, but the depth is 0.25 -
            // (-0.25) = 0.5, below the minimum of 2.
            case "thin map": content.Edit(file, r => { Map(r, 0)["maxUp"] = 0.25; Map(r, 0)["maxDown"] = -0.25; }); break;
            case "upper-case part shape": content.Edit(file, r => List(r, "skins")[1]!["parts"]![0]!["shape"] = "CYLINDER"); break;
            case "skin without a name": content.Edit(file, r => List(r, "skins")[0]!.AsObject().Remove("name")); break;
            case "null skin record": content.Edit(file, r => List(r, "skins")[2] = null); break;
            // Inserted in front of the existing parts, which move up by one, so the null is found
            // at parts[0] with real parts after it.
            case "null part": content.Edit(file, r => List(r, "boxes")[0]!["parts"]!.AsArray().Insert(0, null)); break;
            case "null button": content.Edit(file, r => List(r, "listSkinUIs")[1] = null); break;
            // The blank line is not counted as a name, which leaves three of the eight needed.
            case "three names": content.Write(file, "Ann\nBob\n\nCy\n"); break;
            default: throw new ArgumentException("unknown breakage " + breakage);
        }
    }
}
