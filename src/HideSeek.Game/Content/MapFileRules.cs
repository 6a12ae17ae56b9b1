using System.Globalization;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Content.Maps;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.Match;
using HideSeek.Game.Match.Maps;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Content;

/// <summary>
/// The rules a map file keeps before it is built: a sane floor and theme, known kinds with the members
/// each needs, everything on the floor, and what the level controller counts on (the spots, the cameras,
/// the base with a slot per delivery, enough collectibles, an orange path for an Orange boss, lights on a
/// dark map, bounds inside the floor).
/// </summary>
public static class MapFileRules
{
    /// <summary>Slots a level can fill: one hiding spot each.</summary>
    public const int MinHidingSpots = 8;
    /// <summary>Seekers' spots are indexed by slot, up to slot 2 with two seekers.</summary>
    public const int MinBossSpots = 3;
    /// <summary>How far a skill pick-up keeps from every spot a character starts a level on, in metres: its
    /// disc, drawn over the scene, would cover the player standing there through the countdown.</summary>
    public const float PickUpClearance = 3f;

    private static readonly string[] Once = ["center", "base", "camera1", "camera2", "camera3"];
    /// <summary>The counted kinds and the most one entry, and all entries of the kind together, may hold.</summary>
    public static readonly IReadOnlyDictionary<string, int> countLimits = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["collectibles"] = ContentLimits.MaxCollectibles,
        ["balloons"] = ContentLimits.MaxBalloons,
        ["base"] = ContentLimits.MaxBaseSlots,
    };

    /// <summary>Checks <paramref name="file"/> at <paramref name="root"/>; <paramref name="tuning"/> is its map's record when that reads.</summary>
    public static void Check(ContentScope root, MapFile file, MapValue? tuning)
    {
        var floor = root.Field("floor");
        bool floorOk = Numbers(floor, file.floor, 2, positive: true)
            && (file.floor[0] <= ContentLimits.MaxFloor && file.floor[1] <= ContentLimits.MaxFloor || floor.Fail($"a floor edge above {ContentLimits.MaxFloor} m is not a toy map"));
        var offSet = root.Field("offSet");
        if (Finite(offSet, file.offSet) && offSet.AtLeast(file.offSet, 0f)) offSet.AtMost(file.offSet, ContentLimits.MaxCarryOffset);
        Theme(root.Field("theme"), file.theme);

        var list = root.Field("objects");
        if (!list.Count(file.objects, 0, ContentLimits.MaxMapObjects)) return;
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < file.objects.Count; i++)
        {
            var item = file.objects[i];
            var at = list.Item(i);
            if (!at.NotNull(item)) continue;
            if (!MapBuilder.kinds.ContainsKey(item.kind))
            {
                at.Field("kind").Fail($"\"{item.kind}\" is not a kind of map object ({string.Join(", ", MapBuilder.kinds.Keys.Order(StringComparer.Ordinal))})");
                continue;
            }
            Members(at, item, floorOk ? file.floor : null);
            // A count past its bound is reported once, at its entry, and counts as the bound.
            int adds = item.kind is "collectibles" or "balloons" ? Math.Clamp(item.count, 0, countLimits[item.kind]) : 1;
            counts[item.kind] = counts.GetValueOrDefault(item.kind) + adds;
        }
        foreach (string kind in new[] { "collectibles", "balloons" })
            if (counts.GetValueOrDefault(kind) > countLimits[kind])
                list.Fail($"{counts[kind]} {kind} in all, at most {countLimits[kind]} allowed");

        foreach (string kind in Once) Exactly(list, counts, kind, 1);
        AtLeast(list, counts, "hideSpot", MinHidingSpots);
        AtLeast(list, counts, "bossSpot", MinBossSpots);
        if (file.isLightOff) AtLeast(list, counts, "spotLight", 1, "a dark map needs its own lights");
        PickUpsClearOfStarts(list, file);
        if (tuning is null) return;
        AtLeast(list, counts, "collectibles", tuning.maxObjects, $"the quota (maxObjects) is {tuning.maxObjects}");
        if (counts.GetValueOrDefault("base") == 1 && file.objects.First(o => o?.kind == "base").count is var slots && slots < tuning.maxObjects)
            list.Fail($"the base has {slots} delivery slots, at least {tuning.maxObjects} (the quota) needed");
        if (tuning.typeBossperMap == TypeBossPerMap.Orange) AtLeast(list, counts, "orangePath", 1, "the map's boss is Orange");
        if (floorOk) Bounds(root, file, tuning);
    }

    private static void Members(ContentScope at, MapItem item, float[]? floor)
    {
        bool placed = item.kind is not ("collectibles" or "balloons" or "orangePath");
        bool camera = item.kind.StartsWith("camera", StringComparison.Ordinal);
        if (countLimits.TryGetValue(item.kind, out int most))
        {
            var count = at.Field("count");
            if (item.count < 1) count.Fail($"{item.count}, a {item.kind} entry needs a count of at least 1");
            else count.AtMost(item.count, most);
        }
        // Cameras hang above and in front of the map; everything else stands on its floor.
        if (placed && Required(at.Field("at"), item.at) && Numbers(at.Field("at"), item.at!, camera ? 3 : 2))
        {
            if (camera) Camera(at.Field("at"), item.at!, floor);
            else OnFloor(at.Field("at"), item.at!, floor);
        }
        bool sizeShape = item.size is null || item.size.Length is 2 or 3 || (item.kind == "door" && item.size.Length == 1);
        if (!sizeShape) at.Field("size").Fail(item.kind == "door" ? "must be [width], each above 0" : "must be [width, depth] or [width, height, depth]");
        else if (item.size is not null && Numbers(at.Field("size"), item.size, item.size.Length, positive: true)) Size(at.Field("size"), item.size);
        if (item.color is not null) Colour(at.Field("color"), item.color);
        var turn = at.Field("turn");
        if (!float.IsFinite(item.turn)) turn.Fail("must be a finite number of degrees");
        else if (camera) { if (turn.AtLeast(item.turn, 0f)) turn.AtMost(item.turn, ContentLimits.MaxCameraTilt); }
        else turn.Within(item.turn, ContentLimits.MaxTurn);
        if (item.kind == "teleport" && Required(at.Field("to"), item.to) && Numbers(at.Field("to"), item.to!, 2)) OnFloor(at.Field("to"), item.to!, floor);
        if (item.kind == "navArea") at.Field("area").Between(item.area, 0, MapNavigation.LastArea);
        if (item.kind == "orangePath" && Required(at.Field("path"), item.path))
        {
            var path = at.Field("path");
            if (item.path!.Length < 2) path.Fail($"{item.path.Length} way points, at least 2 needed");
            else if (item.path.Length > ContentLimits.MaxWayPoints) path.Fail($"{item.path.Length} way points, at most {ContentLimits.MaxWayPoints} allowed");
            else
                for (int p = 0; p < item.path.Length; p++)
                    if (Numbers(path.Item(p), item.path[p], 2)) OnFloor(path.Item(p), item.path[p], floor);
        }
    }

    // A camera looks at the map from above and in front: over the floor or at most a margin past its edge.
    private static void Camera(ContentScope at, float[] xyz, float[]? floor)
    {
        if (xyz[1] < 0f || xyz[1] > ContentLimits.MaxCameraHeight)
            at.Fail($"height {Show(xyz[1])}, must be from 0 to {Show(ContentLimits.MaxCameraHeight)}");
        if (floor is null) return;
        float hx = floor[0] * 0.5f + ContentLimits.CameraMargin, hz = floor[1] * 0.5f + ContentLimits.CameraMargin;
        if (MathF.Abs(xyz[0]) > hx || MathF.Abs(xyz[2]) > hz)
            at.Fail($"({Show(xyz[0])}, {Show(xyz[2])}) is more than {Show(ContentLimits.CameraMargin)} m past the floor (±{Show(hx)} × ±{Show(hz)} allowed)");
    }

    // A footprint fits a floor; a box stands at most a storey or few high.
    private static void Size(ContentScope at, float[] size)
    {
        for (int i = 0; i < size.Length; i++)
        {
            bool height = size.Length == 3 && i == 1;
            float most = height ? ContentLimits.MaxObjectHeight : ContentLimits.MaxFloor;
            if (size[i] > most) at.Item(i).Fail($"{Show(size[i])}, at most {Show(most)} allowed{(height ? " (the height)" : "")}");
        }
    }

    // The spots characters start on: every boss spot, and the start grid laid around the centre.
    private static void PickUpsClearOfStarts(ContentScope list, MapFile file)
    {
        var starts = new List<(float x, float z, string what)>();
        foreach (var item in file.objects)
        {
            if (item?.at is not { Length: 2 } at || !float.IsFinite(at[0]) || !float.IsFinite(at[1])) continue;
            if (item.kind == "bossSpot") starts.Add((at[0], at[1], "boss spot"));
            if (item.kind != "center") continue;
            const float space = GameController.GridSpaceLevel;
            for (int i = 0; i < MinHidingSpots; i++)
                starts.Add((at[0] + (i % MapPlacement.GridColumns) * space - space,
                    at[1] + (i / MapPlacement.GridColumns) * space - space + MapPlacement.GridOffsetZ, "start grid spot"));
        }
        for (int i = 0; i < file.objects.Count; i++)
        {
            var item = file.objects[i];
            if (item?.kind != "skill" || item.at is not { Length: 2 } at) continue;
            foreach (var (x, z, what) in starts)
            {
                float d = MathF.Sqrt((at[0] - x) * (at[0] - x) + (at[1] - z) * (at[1] - z));
                if (d >= PickUpClearance) continue;
                list.Item(i).Field("at").Fail($"{Show(d)} m from the {what} at ({Show(x)}, {Show(z)}): a pick-up's disc would cover the character starting there; keep at least {Show(PickUpClearance)} m away");
                break;
            }
        }
    }

    // The map's bounds are where things are scattered and hiding spots go: they must lie on the floor.
    private static void Bounds(ContentScope root, MapFile file, MapValue tuning)
    {
        float hx = file.floor[0] * 0.5f, hz = file.floor[1] * 0.5f;
        if (tuning.maxLeft < -hx || tuning.maxRight > hx || tuning.maxDown < -hz || tuning.maxUp > hz)
            root.Field("floor").Fail($"the map's bounds (x {Show(tuning.maxLeft)} to {Show(tuning.maxRight)}, z {Show(tuning.maxDown)} to {Show(tuning.maxUp)}) reach past the floor (±{Show(hx)} × ±{Show(hz)})");
    }

    private static void Theme(ContentScope theme, MapTheme value)
    {
        Colour(theme.Field("floor"), value.floor);
        Colour(theme.Field("floorAlt"), value.floorAlt);
        Colour(theme.Field("wall"), value.wall);
        Colour(theme.Field("prop"), value.prop);
        Colour(theme.Field("accent"), value.accent);
        Colour(theme.Field("collectible"), value.collectible);
    }

    private static void Exactly(ContentScope list, Dictionary<string, int> counts, string kind, int n)
    {
        int have = counts.GetValueOrDefault(kind);
        if (have != n) list.Fail($"{have} \"{kind}\" objects, exactly {n} needed");
    }

    private static void AtLeast(ContentScope list, Dictionary<string, int> counts, string kind, int n, string? why = null)
    {
        int have = counts.GetValueOrDefault(kind);
        if (have < n) list.Fail($"{have} \"{kind}\" {(kind is "collectibles" or "balloons" ? "in all" : "objects")}, at least {n} needed" + (why is null ? "" : $" ({why})"));
    }

    private static bool Required(ContentScope at, object? value) => value is not null || at.Fail("missing, this kind needs it");

    private static bool Numbers(ContentScope at, float[] values, int n, bool positive = false)
    {
        if (values.Length != n) return at.Fail($"{values.Length} numbers, {n} needed");
        foreach (float v in values)
        {
            if (!float.IsFinite(v)) return at.Fail("every number must be finite");
            if (positive && v <= 0f) return at.Fail($"{Show(v)}, every number must be above 0");
        }
        return true;
    }

    private static bool Finite(ContentScope at, float value) => float.IsFinite(value) || at.Fail("must be a finite number");

    private static void OnFloor(ContentScope at, float[] xz, float[]? floor)
    {
        if (floor is null) return;
        float x = xz[0], z = xz[^1];
        if (MathF.Abs(x) > floor[0] * 0.5f || MathF.Abs(z) > floor[1] * 0.5f)
            at.Fail($"({Show(x)}, {Show(z)}) is off the floor (±{Show(floor[0] * 0.5f)} × ±{Show(floor[1] * 0.5f)})");
    }

    private static void Colour(ContentScope at, string value)
    {
        try { Color.FromHex(value); }
        catch (FormatException e) { at.Fail(e.Message); }
    }

    private static string Show(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
