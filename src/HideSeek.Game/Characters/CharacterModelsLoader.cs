/*
 * Turns two character content files into checked data, collecting broken rules in a ContentReport
 * instead of stopping at the first exception. Load and LoadNames each make a fresh report, run the
 * matching Read or ReadNames on it, and throw if it holds anything; callers with a report of their
 * own use the Read methods directly. Read works from the outside in: list sizes first, then each
 * recipe and its parts through the private checkers, and last the names that PlayerData expects.
 * The checkers keep no state and report through a callback that takes a JSON path and a rule.
 */
using HideSeek.Engine.Rendering;
using HideSeek.Game.Characters.Models;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Characters;

/// <summary>Reads and checks the skin, boss and box recipes against the lists that name them.</summary>
public static class CharacterModelsLoader
{
    /// <summary>The recipes file, under the content folder.</summary>
    public const string ModelsFile = "characters/models.json";
    /// <summary>The bot names, one per line.</summary>
    public const string NamesFile = "characters/bot_names.txt";
    /// <summary>Names the start routine hands out by slot.</summary>
    public const int MinimumNames = 8;
    /// <summary>The widest boss rim: any wider and the rim, not the colour, is what a player sees.</summary>
    public const float MaxOutlineWidth = 0.25f;

    /// <summary>The recipes, or a <see cref="ContentException"/> listing every broken rule.</summary>
    public static CharacterModels Load(string contentDir, PlayerData playerData)
    {
        var report = new ContentReport();
        var models = Read(contentDir, playerData, report);
        // Must come before the return: Read can hand back a non-null model while the report holds
        // problems, and when it returns null the reason is in the report, so this throw is what
        // justifies the null-forgiving return.
        report.ThrowIfAny();
        return models!;
    }

    /// <summary>The bot names text, or a <see cref="ContentException"/> when it is missing or short.</summary>
    public static string LoadNames(string contentDir)
    {
        var report = new ContentReport();
        string? names = ReadNames(contentDir, report);
        report.ThrowIfAny();
        return names!;
    }

    /// <summary>The bot names text, or null with the reason in <paramref name="report"/>.</summary>
    public static string? ReadNames(string contentDir, ContentReport report)
    {
        string file = ContentJson.DisplayName(contentDir, NamesFile);
        string? text = ContentText.Read(contentDir, NamesFile, report, "line 1",
            $"file not found; it lists the bots' names, one per line, at least {MinimumNames}");
        if (text is null) return null;
        // One name a line, blank lines skipped; each must fit over a bot's head.
        string[] raw = text.Split('\n');
        int lines = 0;
        for (int i = 0; i < raw.Length; i++)
        {
            // Trim also drops the carriage return that splitting on '\n' leaves behind in files
            // with Windows line ends, so it doesn't count towards the length. The text returned at
            // the end is still the untrimmed one.
            int length = raw[i].Trim().Length;
            if (length == 0) continue;
            // The count is tested before the length, so a name that breaks both rules is reported
            // only as one too many. The first broken line ends the read.
            string? rule = ++lines > ContentLimits.MaxBotNames ? $"more than {ContentLimits.MaxBotNames} names, at most {ContentLimits.MaxBotNames} allowed"
                : length > ContentLimits.MaxBotNameLength ? $"{length} letters, at most {ContentLimits.MaxBotNameLength} allowed"
                : null;
            if (rule is null) continue;
            report.Add(new ContentProblem(file, $"line {i + 1}", rule));
            return null;
        }
        if (lines >= MinimumNames) return text;
        report.Add(new ContentProblem(file, $"line {lines}", $"{lines} names, at least {MinimumNames} needed"));
        return null;
    }

    /// <summary>The recipes, or null with the reasons in <paramref name="report"/>; without <paramref name="playerData"/>
    /// (it did not load) the recipes are still checked, all but against the lists that name them.</summary>
    public static CharacterModels? Read(string contentDir, PlayerData? playerData, ContentReport report)
    {
        var models = ContentJson.Read(contentDir, ModelsFile, CharacterModelsJsonContext.Default.CharacterModels, report);
        if (models is null) return null;
        string file = ContentJson.DisplayName(contentDir, ModelsFile);
        // Binds the file name, so the checkers below need only pass the path inside the JSON and
        // the rule.
        void Problem(string path, string rule) => report.Add(new ContentProblem(file, path, rule));

        // All three lists are measured before giving up, so two oversized lists give two problems
        // in one run. The entries of an oversized file are not checked, which bounds the work and
        // the number of messages.
        bool tooMany = false;
        foreach (var (list, count) in new[] { ("skins", models.skins.Count), ("bosses", models.bosses.Count), ("boxes", models.boxes.Count) })
        {
            if (count <= ContentLimits.MaxItems) continue;
            Problem("$." + list, $"{count} entries, at most {ContentLimits.MaxItems} allowed");
            tooMany = true;
        }
        if (tooMany) return null;
        CheckSkins(models.skins, "$.skins", Problem);
        CheckSkins(models.bosses, "$.bosses", Problem);
        CheckColor(models.bossOutline.color, "$.bossOutline.color", Problem);
        // Written as a negated range so that NaN, which fails every comparison, is refused too. A
        // width of 0 fails and exactly 0.25 passes.
        if (!(models.bossOutline.width > 0f && models.bossOutline.width <= MaxOutlineWidth))
            Problem("$.bossOutline.width", $"must be above 0 and at most {MaxOutlineWidth} (metres)");
        // Serves twice: Add returns false for a repeated name here, and the filled set is what
        // PlayerData's box names are looked up in at the end.
        var boxNames = new HashSet<string>();
        for (int i = 0; i < models.boxes.Count; i++)
        {
            var box = models.boxes[i];
            string path = $"$.boxes[{i}]";
            if (!boxNames.Add(box.name)) Problem(path + ".name", $"'{box.name}' is named twice");
            if (!ModelParts.shapes.Contains(box.shape)) Problem(path + ".shape", $"'{box.shape}' is not a shape ({string.Join(", ", ModelParts.shapes)})");
            CheckSize(box.size, path + ".size", Problem);
            CheckColor(box.color, path + ".color", Problem);
            // Box parts may attach only to "Root", whereas skin parts may use any of
            // SkinBuilder.bones.
            if (CheckParts(box.parts.Count, path, Problem))
                for (int j = 0; j < box.parts.Count; j++) CheckPart(box.parts[j], $"{path}.parts[{j}]", ["Root"], Problem);
        }

        // The result is non-null even if problems were added above, so a caller must look at the
        // report before relying on the recipes.
        if (playerData is null) return models;
        // The lookup runs one way: a name in PlayerData without a recipe is a problem, but a
        // recipe that PlayerData never names passes. Null entries in its lists are skipped.
        var skinNames = models.skins.Select(s => s.name).ToHashSet();
        var bossNames = models.bosses.Select(s => s.name).ToHashSet();
        foreach (var name in playerData._listSkins.Where(n => n is not null && !skinNames.Contains(n)))
            Problem("$.skins", $"no skin '{name}', which PlayerData._listSkins names");
        foreach (var name in playerData._listBossSkins.Where(n => n is not null && !bossNames.Contains(n)))
            Problem("$.bosses", $"no boss skin '{name}', which PlayerData._listBossSkins names");
        // A box named in both lists is reported once, thanks to Distinct.
        foreach (var name in playerData._listBoxs.Concat(playerData._listBoxsClosed).Distinct().Where(n => n is not null && !boxNames.Contains(n)))
            Problem("$.boxes", $"no box '{name}', which PlayerData._listBoxs or _listBoxsClosed names");
        return models;
    }

    private static void CheckSkins(List<SkinRecipe> skins, string listPath, Action<string, string> problem)
    {
        // A new set for each call, so names must be unique within the skins and within the bosses,
        // but a skin and a boss may share one.
        var names = new HashSet<string>();
        for (int i = 0; i < skins.Count; i++)
        {
            var skin = skins[i];
            string path = $"{listPath}[{i}]";
            if (!names.Add(skin.name)) problem(path + ".name", $"'{skin.name}' is named twice");
            if (!SkinBuilder.silhouettes.Contains(skin.shape)) problem(path + ".shape", $"'{skin.shape}' is not a silhouette ({string.Join(", ", SkinBuilder.silhouettes)})");
            if (!(skin.scale > 0f && skin.scale <= ContentLimits.MaxModelSize)) problem(path + ".scale", $"must be above 0 and at most {ContentLimits.MaxModelSize}");
            CheckColor(skin.body, path + ".body", problem);
            CheckColor(skin.head, path + ".head", problem);
            CheckColor(skin.limbs, path + ".limbs", problem);
            if (CheckParts(skin.parts.Count, path, problem))
                for (int j = 0; j < skin.parts.Count; j++) CheckPart(skin.parts[j], $"{path}.parts[{j}]", SkinBuilder.bones, problem);
        }
    }

    private static void CheckPart(PartRecipe part, string path, IReadOnlyList<string> bones, Action<string, string> problem)
    {
        if (!bones.Contains(part.bone)) problem(path + ".bone", $"'{part.bone}' is not a bone ({string.Join(", ", bones)})");
        if (!ModelParts.shapes.Contains(part.shape)) problem(path + ".shape", $"'{part.shape}' is not a shape ({string.Join(", ", ModelParts.shapes)})");
        CheckSize(part.size, path + ".size", problem);
        // The length is tested first, so a wrong count is enough to fail. Offsets may be negative,
        // unlike sizes, and the negated comparison also catches NaN.
        if (part.at.Length != 3 || part.at.Any(v => !(MathF.Abs(v) <= ContentLimits.MaxModelSize)))
            problem(path + ".at", $"must be three numbers from -{ContentLimits.MaxModelSize} to {ContentLimits.MaxModelSize}");
        // Tilt is optional: null skips the check, while an array that is present needs exactly
        // three values.
        if (part.tilt is { } tilt && (tilt.Length != 3 || tilt.Any(v => !(MathF.Abs(v) <= ContentLimits.MaxTurn))))
            problem(path + ".tilt", $"must be three numbers of degrees from -{ContentLimits.MaxTurn} to {ContentLimits.MaxTurn}");
        CheckColor(part.color, path + ".color", problem);
    }

    private static void CheckSize(float[] size, string path, Action<string, string> problem)
    {
        if (size.Length != 3 || size.Any(v => !(v > 0f && v <= ContentLimits.MaxModelSize)))
            problem(path, $"must be three numbers above 0 and at most {ContentLimits.MaxModelSize}");
    }

    private static bool CheckParts(int count, string path, Action<string, string> problem)
    {
        // False tells the caller to skip the loop over the parts, so an oversized list yields one
        // problem rather than several for each part.
        if (count <= ContentLimits.MaxModelParts) return true;
        problem(path + ".parts", $"{count} entries, at most {ContentLimits.MaxModelParts} allowed");
        return false;
    }

    private static void CheckColor(string color, string path, Action<string, string> problem)
    {
        // Parsed only to see whether it throws; the colour is discarded and the parser's own
        // message becomes the rule. Only FormatException is turned into a problem, and any other
        // exception reaches the caller.
        try { Color.FromHex(color); }
        catch (FormatException e) { problem(path, e.Message); }
    }
}
