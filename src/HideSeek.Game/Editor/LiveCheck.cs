using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using HideSeek.Game.Content;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Editor;

/// <summary>
/// The check validate-content runs on a map file, run on the map being edited: the file's rules, then (once
/// every object's own members hold) the playability walk over the built map. Each problem is tied back to
/// the object its path names.
/// </summary>
public static partial class LiveCheck
{
    private const string File = "map";

    /// <summary>The problems of <paramref name="state"/>, checked against its map record <paramref name="tuning"/>.</summary>
    public static IReadOnlyList<MapProblem> Run(MapState state, MapValue tuning, LayerData layers)
    {
        var report = new ContentReport();
        var root = report.Root(File);
        var file = state.ToFile();
        MapFileRules.Check(root, file, tuning);
        // The build needs every object sound and a floor; counts short of their minimum do not stop it.
        bool buildable = !report.problems.Any(p => ObjectIndex(p.path) is not null || p.path.StartsWith("$.floor", StringComparison.Ordinal) || p.path.StartsWith("$.theme", StringComparison.Ordinal))
            && file.objects.Any(o => o.kind == "center") && file.objects.Any(o => o.kind == "bossSpot");
        if (buildable) MapPlayability.Check(root, file, tuning, layers);
        return report.problems.Select(p => Tie(state, p)).ToList();
    }

    private static MapProblem Tie(MapState state, ContentProblem problem)
    {
        if (ObjectIndex(problem.path) is not { } index || index >= state.objects.Count)
            return new MapProblem(null, null, problem.path, problem.rule);
        var item = state.objects[index].item;
        var point = ItemGeometry.Position(item);
        var sub = SubPoint().Match(problem.path);
        if (sub.Success && sub.Groups["to"].Success && item.to is { Length: 2 } to) point = new Vector2(to[0], to[1]);
        else if (sub.Success && sub.Groups["p"].Success && item.path is { } path
            && int.Parse(sub.Groups["p"].Value, CultureInfo.InvariantCulture) is var p && p < path.Length && path[p].Length == 2)
            point = new Vector2(path[p][0], path[p][1]);
        return new MapProblem(state.objects[index].id, point, problem.path, problem.rule);
    }

    private static int? ObjectIndex(string path)
    {
        var match = ObjectPath().Match(path);
        return match.Success ? int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : null;
    }

    [GeneratedRegex(@"^\$\.objects\[(\d+)\]")]
    private static partial Regex ObjectPath();

    [GeneratedRegex(@"^\$\.objects\[\d+\]\.(?:(?<to>to)|path\[(?<p>\d+)\])")]
    private static partial Regex SubPoint();
}
