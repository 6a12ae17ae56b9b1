/*
 * Measures a game assembly by reflection and renders the result as plain text. Load brings a build
 * in from disk under its own load context, and Report takes an assembly, whether loaded that way
 * or not, together with a layer order. Report builds one FolderGraph and draws the folder, cycle,
 * upward-pair and field-writer figures from it, while member counts come straight from reflection.
 * File counts are added only when a source folder is given.
 */
using System.Reflection;
using System.Text;

namespace HideSeek.Bench.Layers;

/// <summary>
/// The figures that say how tangled the game's folders are: the largest folder cycle, the type pairs that point
/// up the layer order, the controller's public mutable fields and who writes them, the UI manager's public
/// members and the largest folders.
/// </summary>
public static class LayerFigures
{
    /// <summary>Loads another build of the game, with the assemblies beside it, apart from this one.</summary>
    public static Assembly Load(string path)
    {
        // LoadFromAssemblyPath accepts absolute paths only, so a relative argument is made full
        // first.
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var context = new System.Runtime.Loader.AssemblyLoadContext("measured", isCollectible: true);
        // Resolving fires only after normal probing has failed, so an assembly the default context
        // can supply is taken from there and not from this folder. Returning null lets the load
        // fail as usual.
        context.Resolving += (loader, name) =>
            File.Exists(Path.Combine(folder, name.Name + ".dll")) ? loader.LoadFromAssemblyPath(Path.Combine(folder, name.Name + ".dll")) : null;
        return context.LoadFromAssemblyPath(Path.GetFullPath(path));
    }

    public static string Report(Assembly game, LayerOrder order, string? sourceFolder)
    {
        var graph = FolderGraph.Of(game);
        var text = new StringBuilder();
        var cycles = graph.FolderCycles();
        text.AppendLine($"folders: {graph.FolderPairs().Keys.SelectMany(pair => new[] { pair.from, pair.to }).Distinct().Count()}");
        // Only the first cycle is printed, so the figure relies on FolderCycles putting the
        // largest first.
        text.AppendLine($"largest folder cycle: {(cycles.Count == 0 ? 0 : cycles[0].Count)} folders{(cycles.Count == 0 ? "" : ": " + string.Join(", ", cycles[0]))}");
        // Upward also keeps pairs inside one layer and pairs with a folder the order doesn't list,
        // so both add to these counts.
        var upward = order.Upward(graph);
        text.AppendLine($"type pairs pointing up the order: {upward.Sum(pair => pair.types.Count)} in {upward.Count} folder pairs");
        foreach (var (from, to, types) in upward.OrderByDescending(pair => pair.types.Count))
        {
            text.AppendLine($"  {from} -> {to}: {types.Count}");
            foreach (var (a, b) in types.OrderBy(t => t.from.Name).ThenBy(t => t.to.Name)) text.AppendLine($"      {a.Name} -> {b.Name}");
        }

        var controller = game.GetTypes().Single(type => type.Name == "GameController");
        var mutable = controller.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(field => !field.IsInitOnly && !field.IsLiteral).ToList();
        // Distinct runs across all fields: a type that writes three of them counts once here, yet
        // is named under each of the three below.
        var writers = mutable.SelectMany(field => graph.FieldWriters.GetValueOrDefault(field) ?? []).Where(type => type != controller).Distinct().Count();
        text.AppendLine($"GameController public mutable fields: {mutable.Count}, written from {writers} other types");
        foreach (var field in mutable)
        {
            var others = (graph.FieldWriters.GetValueOrDefault(field) ?? []).Where(type => type != controller).Select(type => type.Name).Order().ToList();
            if (others.Count > 0)
                text.AppendLine($"  {field.Name} written by {string.Join(", ", others)}");
        }
        var instanceUsers = graph.TypePairs.Count(pair => pair.to == controller);
        text.AppendLine($"  types naming GameController: {instanceUsers}");

        var ui = game.GetTypes().Single(type => type.Name == "UIManager");
        // Property and event accessors are special-name methods, so dropping them counts a
        // property with getter and setter once, not three times. Constructors aren't MethodInfo
        // and still count.
        var members = ui.GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Count(member => member is not MethodInfo { IsSpecialName: true });
        text.AppendLine($"UIManager public members: {members}");

        if (sourceFolder is not null)
        {
            text.AppendLine("largest folders (.cs files directly inside):");
            foreach (var (folder, files) in Directory.EnumerateDirectories(sourceFolder, "*", SearchOption.AllDirectories).Prepend(sourceFolder)
                         .Where(folder => !folder.Contains("/obj") && !folder.Contains("/bin"))
                         .Select(folder => (Path.GetRelativePath(sourceFolder, folder), Directory.GetFiles(folder, "*.cs").Length))
                         .OrderByDescending(entry => entry.Item2).Take(6))
                text.AppendLine($"  {folder}: {files}");
        }
        return text.ToString();
    }
}
