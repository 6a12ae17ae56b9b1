using System.Globalization;

namespace HideSeek.Game.Editor;

/// <summary>One editable number of an object or of the map: its label, value and the range the content check allows,
/// and how a new value goes into the object (a <see cref="MapItem"/> or the map's <see cref="MapHeader"/>).</summary>
public sealed record PropertyField<T>(string label, float value, float min, float max, bool whole, Func<T, float, T> set)
{
    /// <summary>"min to max" as the panel shows it.</summary>
    public string range => $"{Show(min)} to {Show(max)}";

    /// <summary>The object with <paramref name="typed"/> in this field, or the reason it is refused.</summary>
    public (T? changed, string? refusal) Apply(T target, string typed)
    {
        if (!float.TryParse(typed, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
            return (default, $"'{typed}' is not a number");
        if (whole && v != MathF.Round(v)) return (default, $"{label} must be a whole number");
        if (v < min || v > max) return (default, $"{label} must be from {range}");
        return (set(target, v), null);
    }

    private static string Show(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
