using System.Text.Json;
using System.Text.Json.Nodes;
using HideSeek.Engine.Storage;
using HideSeek.Game.Options;

namespace HideSeek.Desktop.Settings;

/// <summary>
/// Remembers the window between runs in the data folder's "window.json". A missing record means the
/// defaults; a broken one is reported in one line and the defaults are used (the next exit rewrites it).
/// Writes go to a side file that replaces the record in one step, so a killed run never leaves half a record.
/// The game's own options (captions, motion, contrast, shapes, bindings) ride along under "options".
/// </summary>
internal static class WindowMemory
{
    public const string FileName = "window.json";
    public const int Version = 1;

    private const int MaximumCoordinate = 65536;

    /// <summary>The remembered placement in <paramref name="dataDir"/>, or <paramref name="defaults"/>; the remembered
    /// options go into <paramref name="options"/> (which keeps its defaults when the record is broken).</summary>
    public static WindowPlacement Load(string dataDir, WindowPlacement defaults, TextWriter warnings, PlayerOptions? options = null)
    {
        string path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path)) return defaults;
        try
        {
            string text = File.ReadAllText(path);
            var placement = Parse(text);
            // Read into a copy first: a broken options record leaves every option at its default, not half read.
            if (options != null && JsonNode.Parse(text) is JsonObject { } root && root["options"] is { } node)
            {
                if (node is not JsonObject record) throw new FormatException("\"options\" must be an object");
                OptionsRecord.Read(record, new PlayerOptions());
                OptionsRecord.Read(record, options);
            }
            return placement;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or InvalidOperationException)
        {
            warnings.WriteLine($"HideSeek: the remembered window in {path} is unusable ({e.Message}); the default window is used");
            return defaults;
        }
    }

    /// <summary>Stores <paramref name="placement"/> in <paramref name="dataDir"/>; false with a warning when the folder refuses.</summary>
    public static bool Save(string dataDir, WindowPlacement placement, TextWriter warnings, PlayerOptions? options = null)
    {
        string path = Path.Combine(dataDir, FileName), side = path + ".new";
        // Never a record the next start would refuse, whatever size the desktop gave the window (a minimised one is 1×1).
        var record = new JsonObject
        {
            ["version"] = Version,
            ["width"] = Math.Clamp(placement.width, WindowLimits.MinimumWidth, WindowLimits.MaximumSide),
            ["height"] = Math.Clamp(placement.height, WindowLimits.MinimumHeight, WindowLimits.MaximumSide),
            ["x"] = placement.x is int x ? Math.Clamp(x, -MaximumCoordinate, MaximumCoordinate) : null,
            ["y"] = placement.y is int y ? Math.Clamp(y, -MaximumCoordinate, MaximumCoordinate) : null,
            ["fullscreen"] = placement.fullscreen,
            ["musicVolume"] = placement.musicVolume,
            ["effectsVolume"] = placement.effectsVolume,
            ["uiScale"] = Math.Clamp(placement.uiScale, WindowSizes.MinimumUiScale, WindowSizes.MaximumUiScale),
        };
        if (options != null) record["options"] = OptionsRecord.Write(options);
        try
        {
            DataFolder.Create(dataDir);
            using (var file = new FileStream(side, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(file, record, new JsonSerializerOptions { WriteIndented = true });
                file.Flush(flushToDisk: true);
            }
            File.Move(side, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or StorageException)
        {
            warnings.WriteLine($"HideSeek: the window could not be remembered in {path}: {e.Message}");
            return false;
        }
    }

    private static WindowPlacement Parse(string text)
    {
        var root = JsonNode.Parse(text) as JsonObject ?? throw new FormatException("not a JSON object");
        if (RepeatedJsonKey.Find(text, StringComparer.Ordinal) is { } repeat)
            throw new FormatException($"\"{repeat.again}\" is given twice, the second time on line {repeat.line}");
        int version = Number(root, "version", 0, int.MaxValue);
        if (version != Version) throw new FormatException($"record version {version}, this build reads {Version}");
        bool hasX = root["x"] is not null, hasY = root["y"] is not null;
        if (hasX != hasY) throw new FormatException("\"x\" and \"y\" come together");
        return new WindowPlacement(
            Number(root, "width", WindowLimits.MinimumWidth, WindowLimits.MaximumSide),
            Number(root, "height", WindowLimits.MinimumHeight, WindowLimits.MaximumSide),
            hasX ? Number(root, "x", -MaximumCoordinate, MaximumCoordinate) : null,
            hasY ? Number(root, "y", -MaximumCoordinate, MaximumCoordinate) : null,
            Flag(root, "fullscreen"),
            Volume(root, "musicVolume"),
            Volume(root, "effectsVolume"),
            root.ContainsKey("uiScale") ? Number(root, "uiScale", WindowSizes.MinimumUiScale, WindowSizes.MaximumUiScale) : WindowSizes.NormalUiScale);
    }

    private static int Number(JsonObject root, string name, int minimum, int maximum)
    {
        if (root[name] is not JsonValue value || !value.TryGetValue(out int n))
            throw new FormatException($"\"{name}\" must be a whole number");
        if (n < minimum || n > maximum) throw new FormatException($"\"{name}\" must be {minimum} to {maximum}, not {n}");
        return n;
    }

    // A record from before the volumes were kept has none: full volume.
    private static int Volume(JsonObject root, string name) =>
        root.ContainsKey(name) ? Number(root, name, 0, WindowPlacement.FullVolume) : WindowPlacement.FullVolume;

    private static bool Flag(JsonObject root, string name) =>
        root[name] is JsonValue value && value.TryGetValue(out bool b) ? b : throw new FormatException($"\"{name}\" must be true or false");
}
