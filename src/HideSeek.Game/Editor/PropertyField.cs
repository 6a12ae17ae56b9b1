using System.Globalization;
using HideSeek.Game.Content.Maps;

namespace HideSeek.Game.Editor;

/// <summary>One editable number of an object: its label, value and the range the content check allows,
/// and how a new value goes into the item.</summary>
public sealed record PropertyField(string label, float value, float min, float max, bool whole, Func<MapItem, float, MapItem> set)
{
    /// <summary>"min to max" as the panel shows it.</summary>
    public string range => $"{Show(min)} to {Show(max)}";

    /// <summary>The item with <paramref name="typed"/> in this field, or the reason it is refused.</summary>
    public (MapItem? item, string? refusal) Apply(MapItem item, string typed)
    {
        if (!float.TryParse(typed, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
            return (null, $"'{typed}' is not a number");
        if (whole && v != MathF.Round(v)) return (null, $"{label} must be a whole number");
        if (v < min || v > max) return (null, $"{label} must be from {range}");
        return (set(item, v), null);
    }

    private static string Show(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
