using HideSeek.Game.Content;
using HideSeek.Game.Content.Maps;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.Match.Maps;

namespace HideSeek.Game.Editor;

/// <summary>
/// The numbers of an object the side panel edits, each with the range the content check enforces: a position
/// on the floor (a camera's over it, with a height), a size within the floor and the storey limit, a turn or a
/// camera's tilt, a count, a navigation area, a teleport's partner.
/// </summary>
public static class ItemProperties
{
    /// <summary>The fields of <paramref name="item"/> on a floor of <paramref name="floor"/> (width, depth).</summary>
    public static IReadOnlyList<PropertyField<MapItem>> Of(MapItem item, float[] floor)
    {
        float hx = floor[0] * 0.5f, hz = floor[1] * 0.5f;
        bool camera = ItemGeometry.Camera(item);
        var fields = new List<PropertyField<MapItem>>();
        if (item.at is { Length: 3 } a3)
        {
            float mx = hx + ContentLimits.CameraMargin, mz = hz + ContentLimits.CameraMargin;
            fields.Add(new("x", a3[0], -mx, mx, false, (i, v) => i with { at = [v, i.at![1], i.at[2]] }));
            fields.Add(new("height", a3[1], 0f, ContentLimits.MaxCameraHeight, false, (i, v) => i with { at = [i.at![0], v, i.at[2]] }));
            fields.Add(new("z", a3[2], -mz, mz, false, (i, v) => i with { at = [i.at![0], i.at[1], v] }));
        }
        else if (item.at is { Length: 2 } a)
        {
            fields.Add(new("x", a[0], -hx, hx, false, (i, v) => i with { at = [v, i.at![1]] }));
            fields.Add(new("z", a[1], -hz, hz, false, (i, v) => i with { at = [i.at![0], v] }));
        }
        if (item.size is { } size)
        {
            string[] names = size.Length switch { 1 => ["width"], 2 => ["width", "depth"], _ => ["width", "height", "depth"] };
            for (int n = 0; n < size.Length; n++)
            {
                int k = n;
                float most = size.Length == 3 && k == 1 ? ContentLimits.MaxObjectHeight : ContentLimits.MaxFloor;
                fields.Add(new(names[k], size[k], 0.01f, most, false, (i, v) => { var s = (float[])i.size!.Clone(); s[k] = v; return i with { size = s }; }));
            }
        }
        if (camera) fields.Add(new("tilt", item.turn, 0f, ContentLimits.MaxCameraTilt, false, (i, v) => i with { turn = v }));
        else if (!ItemGeometry.Unplaced(item) && item.path is null) fields.Add(new("turn", item.turn, -ContentLimits.MaxTurn, ContentLimits.MaxTurn, false, (i, v) => i with { turn = v }));
        if (item.to is { Length: 2 } to)
        {
            fields.Add(new("to x", to[0], -hx, hx, false, (i, v) => i with { to = [v, i.to![1]] }));
            fields.Add(new("to z", to[1], -hz, hz, false, (i, v) => i with { to = [i.to![0], v] }));
        }
        if (MapFileRules.countLimits.TryGetValue(item.kind, out int most2)) fields.Add(new("count", item.count, 1, most2, true, (i, v) => i with { count = (int)v }));
        if (item.kind == "navArea") fields.Add(new("area", item.area, 0, MapNavigation.LastArea, true, (i, v) => i with { area = (int)v }));
        return fields;
    }

    /// <summary>The map's own numbers: its floor, the carry offset and whether it is dark (0 or 1).</summary>
    public static IReadOnlyList<PropertyField<MapHeader>> Of(MapHeader header) =>
    [
        new("floor width", header.floor[0], 1f, ContentLimits.MaxFloor, false, (h, v) => h with { floor = [v, h.floor[1]] }),
        new("floor depth", header.floor[1], 1f, ContentLimits.MaxFloor, false, (h, v) => h with { floor = [h.floor[0], v] }),
        new("carry offset", header.offSet, 0f, ContentLimits.MaxCarryOffset, false, (h, v) => h with { offSet = v }),
        new("dark", header.isLightOff ? 1f : 0f, 0f, 1f, true, (h, v) => h with { isLightOff = v == 1f }),
    ];

    /// <summary>A colour as the check reads it: "#RRGGBB"; null when it is one, else why not.</summary>
    public static string? ColourProblem(string value)
    {
        try
        {
            Engine.Rendering.Color.FromHex(value);
            return value.Length == 7 && value[0] == '#' ? null : "a colour is written #RRGGBB";
        }
        catch (FormatException e) { return e.Message; }
    }
}
