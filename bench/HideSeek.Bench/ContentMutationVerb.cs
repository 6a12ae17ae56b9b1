/*
 * Copies a content folder, picks one file of the copy, breaks it in one way and prints a line
 * saying what was done. Run makes the copy first, so the source is only read, then sends the text
 * to Garble, MutateJson or MutateLines, each of which returns the new text with its description.
 * MutateJson edits a parsed tree and leaves the output to Write, which can splice in text that no
 * tree could hold. One seeded generator is handed through each step, so the order of its draws
 * decides the result.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace HideSeek.Bench;

/// <summary>
/// "mutate-content SOURCE TARGET SEED": copies a content folder and breaks one file of the copy the way a
/// careless edit or a hostile file would: a huge, negative or non-finite number, a wrong type, a field taken
/// out or made up, deep nesting, a huge list or string, a cut-off or garbled file. It prints what it did in
/// one line; tools/fuzz-content.sh checks how validate-content and the game take it. One seed, one mutation.
/// </summary>
public static class ContentMutationVerb
{
    /// <summary>
    /// Stands in the tree where raw text is wanted, because a JsonNode cannot hold NaN or a number
    /// with a leading zero. Write swaps it out, quotes included, so content that held this same
    /// string would be replaced too.
    /// </summary>
    private const string Raw = "@@raw@@";
    // The most a list mutation writes, so the mutator itself stays small.
    private const int MaxWritten = 20_000_000;

    /// <summary>
    /// Kept as text so that each reaches the file digit for digit. Several sit just past a limit:
    /// 2147483648 is one above the largest int, 3.5e38 is above the largest float and 1e400 is
    /// beyond a double.
    /// </summary>
    private static readonly string[] Numbers =
        ["1e9", "2147483648", "-2147483649", "9e18", "1e38", "3.5e38", "1e308", "1e400", "-1e400", "-1", "-1e9", "0", "1e-45", "0.5"];
    /// <summary>
    /// Spellings the JSON grammar refuses, so a strict reader should fail on the syntax before it
    /// looks at a value.
    /// </summary>
    private static readonly string[] NonJsonNumbers = ["NaN", "Infinity", "-Infinity", "nan", "0x10", "1e", "--1", "+1", "01"];

    /// <summary>
    /// The source needs at least one .json or .txt file outside a sounds folder, or the pick below
    /// has nothing to index. Always returns 0; failures surface as exceptions.
    /// </summary>
    public static int Run(string source, string target, int seed)
    {
        // Adding, dropping or reordering a draw changes what existing seeds produce. The file list
        // is sorted for the same reason: the order of a directory listing is not guaranteed.
        var random = new Random(seed);
        // Must come before the listing, which reads the target. Files already there under other
        // names stay and can be picked as well.
        Copy(source, target);
        // What the game reads: the JSON files and the bot names (the folder's README is for people).
        var files = Directory.GetFiles(target, "*", SearchOption.AllDirectories)
            .Where(f => f.EndsWith(".json", StringComparison.Ordinal) || f.EndsWith(".txt", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).ToArray();
        // Half the runs break a sound recipe or any file, half one of the others: the recipes would crowd them out.
        var others = files.Where(f => !f.Contains(Path.DirectorySeparatorChar + "sounds" + Path.DirectorySeparatorChar, StringComparison.Ordinal)).ToArray();
        // With 90 sound files and 10 others, an even pick would reach the others one time in ten;
        // this way it is 0.5 + 0.5 × 0.1, or 55 in 100.
        string file = random.Next(2) == 0 ? files[random.Next(files.Length)] : others[random.Next(others.Length)];
        string relative = Path.GetRelativePath(target, file);
        string text = File.ReadAllText(file);

        (string mutated, string what) = random.Next(10) switch
        {
            0 => Garble(text, random),
            _ => file.EndsWith(".json", StringComparison.Ordinal) && JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }) is { } root
                ? MutateJson(root, random)
                : MutateLines(text, random),
        };
        File.WriteAllText(file, mutated);
        Console.WriteLine($"seed {seed}: {relative.Replace('\\', '/')}: {what}");
        return 0;
    }

    /// <summary>
    /// Picks one node and one of twelve changes. Most cases set a replacement that is put in at the
    /// end; those that change the tree in place return early, as there is nothing left to swap.
    /// </summary>
    private static (string, string) MutateJson(JsonNode root, Random random)
    {
        var places = new List<JsonNode>();
        Collect(root, places);
        var node = places[random.Next(places.Count)];
        // Taken before any change, since a node that has been removed or replaced no longer knows
        // its place in the tree.
        string path = node.GetPath();
        string? raw = null;
        string what;
        JsonNode? replacement;
        switch (random.Next(12))
        {
            case 0:
                raw = Pick(Numbers, random);
                replacement = Raw;
                what = $"{path} = {raw}";
                break;
            case 1:
                raw = Pick(NonJsonNumbers, random);
                replacement = Raw;
                what = $"{path} = {raw} (not JSON)";
                break;
            case 2:
                // A 5 becomes -5000; anything that is not a number becomes -1.
                replacement = node.GetValueKind() == JsonValueKind.Number ? JsonValue.Create(-node.GetValue<double>() * 1000) : JsonValue.Create(-1);
                what = $"{path} negated ×1000";
                break;
            case 3:
                // The type argument is spelled out because the choices mix node types with null,
                // which stands for a JSON null.
                replacement = Pick<JsonNode?>([JsonValue.Create("NaN"), JsonValue.Create(true), null, new JsonObject(), new JsonArray(), JsonValue.Create(""), JsonValue.Create(7)], random);
                what = $"{path} = {replacement?.ToJsonString() ?? "null"} (another type)";
                break;
            case 4:
                // System.Text.Json reads 64 levels by default, so 65 is the first depth it
                // refuses. The brackets are written as raw text, which avoids building and walking
                // a tree 100,000 levels deep.
                int depth = Pick([65, 200, 10_000, 100_000], random);
                raw = new string('[', depth) + new string(']', depth);
                replacement = Raw;
                what = $"{path} nested {depth} deep";
                break;
            case 5:
                int copies = Capped(Pick([201, 501, 1_001, 20_000, 300_000], random), node);
                var list = new JsonArray();
                // A node can have only one parent, so each entry has to be its own clone.
                for (int i = 0; i < copies; i++) list.Add(node.DeepClone());
                replacement = list;
                what = $"{path} repeated {copies} times in a list";
                break;
            case 6:
                // Grows the list the node already sits in, keeping its entries valid but too many.
                // A node outside a list gets a large number instead.
                if (node.Parent is JsonArray { Count: > 0 } array)
                {
                    int times = Capped(Pick([200, 1_001, 50_000], random), node);
                    for (int i = 0; i < times; i++) array.Add(node.DeepClone());
                    return (Write(root, null), $"{array.GetPath()} grown by {times} copies of an entry");
                }
                replacement = JsonValue.Create(100_000);
                what = $"{path} = 100000";
                break;
            case 7:
                int length = Pick([100, 100_000, 2_000_000], random);
                replacement = JsonValue.Create(new string('x', length));
                what = $"{path} = a string of {length} letters";
                break;
            case 8:
                // Only a field of an object can be taken out; a list entry or the root gets the
                // largest int instead.
                if (node.Parent is JsonObject owner)
                {
                    owner.Remove(node.GetPropertyName());
                    return (Write(root, null), $"{path} taken out");
                }
                replacement = JsonValue.Create(int.MaxValue);
                what = $"{path} = {int.MaxValue}";
                break;
            case 9:
                if (node is JsonObject obj)
                {
                    int fields = Pick([1, 1_000, 100_000], random);
                    for (int i = 0; i < fields; i++) obj["made_up_" + i.ToString(CultureInfo.InvariantCulture)] = i;
                    return (Write(root, null), $"{path} given {fields} unknown fields");
                }
                replacement = JsonValue.Create(1e30);
                what = $"{path} = 1e30";
                break;
            case 10:
                replacement = JsonValue.Create(int.MinValue);
                what = $"{path} = {int.MinValue}";
                break;
            default:
                replacement = JsonValue.Create(Pick([1_000_000, 100_000_000, 2_000_000_000], random));
                what = $"{path} = {replacement.ToJsonString()}";
                break;
        }
        // The result must be kept: when the chosen node is the root, the replacement becomes the
        // new root.
        root = Replace(root, node, replacement);
        return (Write(root, raw), what);
    }

    // A text file (the bot names): lines made huge, many or odd.
    private static (string, string) MutateLines(string text, Random random) => random.Next(4) switch
    {
        0 => (text + string.Concat(Enumerable.Repeat("Bot\n", 5_000)), "5000 more lines"),
        1 => (new string('x', 1_000) + "\n" + text, "a 1000-letter first line"),
        2 => (text + new string('\n', 100_000), "100000 blank lines"),
        _ => ("", "emptied"),
    };

    // The file cut short, or one stretch of it overwritten with random bytes.
    private static (string, string) Garble(string text, Random random)
    {
        // Texts under four characters are always cut. The cut runs from 0, which empties the file,
        // to the full length.
        if (random.Next(2) == 0 || text.Length < 4)
        {
            int cut = random.Next(text.Length + 1);
            return (text[..cut], $"cut at character {cut} of {text.Length}");
        }
        var chars = text.ToCharArray();
        // Between one and seven characters, clipped at the end: starting at 8 in a text of 10
        // leaves two at most.
        int at = random.Next(chars.Length), n = Math.Min(chars.Length - at, random.Next(1, 8));
        // The range leaves out the null character and ends below the surrogates, so each character
        // can be encoded on its own.
        for (int i = 0; i < n; i++) chars[at + i] = (char)random.Next(1, 0x3000);
        return (new string(chars), $"{n} characters garbled at {at}");
    }

    /// <summary>
    /// Limits copies by the node's compact length: 300,000 copies of a 100-character node become
    /// 200,000. The inner floor avoids dividing by zero, the outer one keeps one copy even of a
    /// node longer than the limit. Indentation added by Write is not counted.
    /// </summary>
    private static int Capped(int copies, JsonNode node) => Math.Max(1, Math.Min(copies, MaxWritten / Math.Max(1, node.ToJsonString().Length)));

    /// <summary>
    /// Lists a node and everything below it, parents first. JSON nulls appear as null references
    /// with no parent to ask, so they are never chosen.
    /// </summary>
    private static void Collect(JsonNode? node, List<JsonNode> into)
    {
        if (node is null) return;
        into.Add(node);
        if (node is JsonObject obj) foreach (var (_, value) in obj) Collect(value, into);
        else if (node is JsonArray array) foreach (var value in array) Collect(value, into);
    }

    /// <summary>
    /// Puts a parentless node in the place of another and returns the root to go on with.
    /// </summary>
    private static JsonNode Replace(JsonNode root, JsonNode node, JsonNode? with)
    {
        switch (node.Parent)
        {
            // The root has no parent to assign through, and a null cannot be returned as a node,
            // so 0 takes its place.
            case null: return with ?? JsonValue.Create(0);
            case JsonObject obj: obj[node.GetPropertyName()] = with; break;
            case JsonArray array: array[node.GetElementIndex()] = with; break;
        }
        return root;
    }

    // The tree as text, with the raw (possibly not JSON) text put where the marker string stands.
    private static string Write(JsonNode root, string? raw)
    {
        // The raised depth limit leaves room for a tree that a mutation has made deeper.
        string text = root.ToJsonString(new JsonSerializerOptions { WriteIndented = true, MaxDepth = 1_000_000 });
        // Serializing the marker gives it the same quotes and escaping as in the text, so the
        // quotes go with it and the raw text stands bare.
        return raw is null ? text : text.Replace(JsonSerializer.Serialize(Raw), raw, StringComparison.Ordinal);
    }

    private static void Copy(string source, string target)
    {
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            string to = Path.Combine(target, Path.GetRelativePath(source, file));
            // File.Copy does not create folders, so each file's own folder is made first.
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to, overwrite: true);
        }
    }

    private static T Pick<T>(T[] items, Random random) => items[random.Next(items.Length)];
}
