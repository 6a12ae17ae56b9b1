using System.Globalization;
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Navigation;
using HideSeek.Game.Characters.Models;
using HideSeek.Game.Content.Maps;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.Match;
using HideSeek.Game.Match.Maps;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Content;

/// <summary>
/// Builds a map in a scratch scene, as the game will, and walks its navigation grid: hiders must reach every
/// hiding spot, the base, every pick-up, coin and teleport, the start grid and every part of the scatter
/// area from the centre; bosses must reach every boss spot, every orange way point and the centre from the
/// first boss spot, and must not reach the hider-only areas. Each failure names the object and the rule.
/// </summary>
public static class MapPlayability
{
    /// <summary>Spacing of the points tested across the scatter area, in metres.</summary>
    public const float ScatterStep = 1f;
    /// <summary>How far the grid's nearest walkable point may lie from a point that counts as on the floor.</summary>
    public const float OnFloorSlack = 0.3f;

    private static readonly float[] GridSpaces = [MapCreation.GridSpaceMenu, GameController.GridSpaceLevel];

    /// <summary>Checks the map built from <paramref name="file"/>, reporting at <paramref name="root"/>.</summary>
    public static void Check(ContentScope root, MapFile file, MapValue tuning, LayerData layers)
    {
        var scene = new Scene();
        // Only the floor and the spots count here: the pads need no clips.
        var builder = new MapBuilder(new ModelParts(), layers, drainPad: null);
        var map = scene.Instantiate(builder.Build("check", file)).GetComponent<MapObject>()!;
        var nav = scene.navigation;
        var list = root.Field("objects");
        var center = map.centerPosition.position;

        if (!OnFloor(nav, center, MapNavigation.HiderMask))
        {
            Fail(list, file, "center", "the centre is not on walkable floor (inside a wall or prop)");
            return;
        }
        var boss = map.listPositionForBoss[0].position;
        for (int i = 0; i < file.objects.Count; i++)
        {
            var item = file.objects[i];
            var at = list.Item(i);
            switch (Role(item.kind))
            {
                case Reach.Hider:
                    Reachable(at, item.kind, nav, center, MapBuildContext.At(item), MapNavigation.HiderMask, "hiders", "the centre");
                    if (item.kind == "teleport") Reachable(at.Field("to"), "teleport partner", nav, center, MapBuildContext.Point(item.to!), MapNavigation.HiderMask, "hiders", "the centre");
                    break;
                case Reach.Boss:
                    Reachable(at, item.kind, nav, boss, MapBuildContext.At(item), MapNavAreas.BossMask, "bosses", "the first boss spot");
                    break;
                case Reach.Route:
                    for (int p = 0; p < item.path!.Length; p++)
                        Reachable(at.Field("path").Item(p), "orange way point", nav, boss, MapBuildContext.Point(item.path[p]), MapNavAreas.BossMask, "bosses", "the first boss spot");
                    break;
                case Reach.HiderOnly:
                    if (item.area >= MapNavAreas.FirstHiderOnly) ClosedToBosses(at, nav, boss, MapBuildContext.At(item));
                    break;
            }
        }
        if (!Connected(nav, boss, center, MapNavAreas.BossMask)) Fail(list, file, "bossSpot", "bosses cannot reach the centre from the first boss spot");
        StartGrid(list, file, nav, map.centerPosition.localPosition, center);
        ScatterArea(root.Field("objects"), file, nav, tuning, center);
    }

    private enum Reach { None, Hider, Boss, Route, HiderOnly }

    private static Reach Role(string kind) => kind switch
    {
        "hideSpot" or "base" or "skill" or "gold" or "teleport" or "paint" or "purple" or "safeArea" => Reach.Hider,
        "bossSpot" => Reach.Boss,
        "orangePath" => Reach.Route,
        "navArea" => Reach.HiderOnly,
        _ => Reach.None,
    };

    private static void Reachable(ContentScope at, string what, NavigationWorld nav, Vector3 from, Vector3 point, int mask, string who, string origin)
    {
        if (!OnFloor(nav, point, mask))
        {
            at.Fail($"{what} at {Show(point)} is not on floor {who} can walk: it is inside a wall or prop, or off the walkable area");
            return;
        }
        if (!Connected(nav, from, point, mask)) at.Fail($"{what} at {Show(point)} cannot be reached by {who} from {origin}");
    }

    // A hider-only patch must not be walkable for bosses at its middle.
    private static void ClosedToBosses(ContentScope at, NavigationWorld nav, Vector3 boss, Vector3 point)
    {
        if (OnFloor(nav, point, MapNavAreas.BossMask) && Connected(nav, boss, point, MapNavAreas.BossMask))
            at.Fail($"the hider-only area at {Show(point)} is reachable by bosses; paint it over the floor, not under another area");
    }

    // The start grid, at both spacings, must stand on open floor.
    private static void StartGrid(ContentScope list, MapFile file, NavigationWorld nav, Vector3 localCenter, Vector3 worldCenter)
    {
        var offset = worldCenter - localCenter;
        foreach (float space in GridSpaces)
            for (int i = 0; i < MapFileRules.MinHidingSpots; i++)
            {
                var spot = offset + new Vector3(localCenter.X + (i % MapPlacement.GridColumns) * space - space, 0f,
                    localCenter.Z + (i / MapPlacement.GridColumns) * space - space + MapPlacement.GridOffsetZ);
                if (OnFloor(nav, spot, MapNavigation.HiderMask) && Connected(nav, worldCenter, spot, MapNavigation.HiderMask)) continue;
                Fail(list, file, "center", $"the start grid (spacing {space.ToString(CultureInfo.InvariantCulture)}) has a spot at {Show(spot)} that is not open floor reachable from the centre");
                return;
            }
    }

    // Every walkable point of the scatter area must be reachable: a walled-off pocket would swallow collectibles.
    private static void ScatterArea(ContentScope list, MapFile file, NavigationWorld nav, MapValue tuning, Vector3 center)
    {
        for (float x = tuning.maxLeft; x <= tuning.maxRight; x += ScatterStep)
            for (float z = tuning.maxDown; z <= tuning.maxUp; z += ScatterStep)
            {
                var p = new Vector3(x, 0f, z);
                if (!OnFloor(nav, p, MapNavigation.HiderMask) || Connected(nav, center, p, MapNavigation.HiderMask)) continue;
                list.Fail($"the scatter area (the map's bounds) has floor at {Show(p)} that hiders cannot reach from the centre; wall it off fully or open it");
                return;
            }
    }

    private static bool OnFloor(NavigationWorld nav, Vector3 point, int mask) =>
        nav.SamplePosition(point, mask, out var hit) && Horizontal(hit, point) <= OnFloorSlack;

    private static bool Connected(NavigationWorld nav, Vector3 from, Vector3 to, int mask)
    {
        var corners = new List<Vector3>();
        var status = nav.CalculatePath(from, to, mask, corners);
        return status == NavPathStatus.Complete && corners.Count > 0 && Horizontal(corners[^1], to) <= OnFloorSlack + MapNavigation.CellSize;
    }

    private static void Fail(ContentScope list, MapFile file, string kind, string rule)
    {
        int i = file.objects.ToList().FindIndex(o => o?.kind == kind);
        (i < 0 ? list : list.Item(i)).Fail(rule);
    }

    private static float Horizontal(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    private static string Show(Vector3 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0.##}, {p.Z:0.##})");
}
