using System.Text.Json;
using HideSeek.Game.Content.Reading;

namespace HideSeek.Game.UI;

/// <summary>The screens' tuning from content/data/ScreenTuning.json: camera views, wheel speed, shop bonus.</summary>
public sealed class ScreenTuning
{
    /// <summary>The file, under the content folder.</summary>
    public const string File = "data/ScreenTuning.json";

    /// <summary>The narrowest and widest play views, degrees.</summary>
    public const float MinPlayFieldOfView = 10f, MaxPlayFieldOfView = MenuCameraMoves.IntroEndFieldOfView - 1f;

    /// <summary>Field of view of the play view in Hide and in Seek levels.</summary>
    public float defaultSizeModeHide, defaultSizeModeSeek;
    /// <summary>Degrees per second the wheel's pointer swings.</summary>
    public float speedRoute;
    /// <summary>Gold a watched ad pays in the shop.</summary>
    public int goldBonusWatchAds;
    /// <summary>Seconds between two ticks of the half-time overlay.</summary>
    public float halfTimeTickSeconds;

    /// <summary>Reads and checks the file of <paramref name="contentDir"/>, reporting a problem; null when there is one.</summary>
    public static ScreenTuning? Read(string contentDir, ContentReport report)
    {
        string? text = ContentText.Read(contentDir, File, report);
        if (text is null) return null;
        try
        {
            return Parse(ContentJson.DisplayName(contentDir, File), text);
        }
        catch (ContentException e)
        {
            foreach (var problem in e.problems) report.Add(problem);
            return null;
        }
    }

    private static ScreenTuning Parse(string shown, string text)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = ContentLimits.MaxDepth }); }
        catch (JsonException e) { throw Broken(shown, "$", "not valid JSON: " + e.Message); }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw Broken(shown, "$", "must be an object");
            string[] fields = ["defaultSizeModeHide", "defaultSizeModeSeek", "speedRoute", "goldBonusWatchAds", "halfTimeTickSeconds"];
            foreach (var p in root.EnumerateObject())
                if (!fields.Contains(p.Name)) throw Broken(shown, "$." + p.Name, "unknown field");
            return new ScreenTuning
            {
                // The mode-selection move zooms in from where the menu intro ends, so a play view must be narrower.
                defaultSizeModeHide = Number(root, shown, "defaultSizeModeHide", MinPlayFieldOfView, MaxPlayFieldOfView),
                defaultSizeModeSeek = Number(root, shown, "defaultSizeModeSeek", MinPlayFieldOfView, MaxPlayFieldOfView),
                speedRoute = Number(root, shown, "speedRoute", 1f, ContentLimits.MaxWheelSpeed),
                goldBonusWatchAds = (int)Number(root, shown, "goldBonusWatchAds", 0f, ContentLimits.MaxPrice, whole: true),
                halfTimeTickSeconds = Number(root, shown, "halfTimeTickSeconds", 0.05f, ContentLimits.MaxHalfTimeTick),
            };
        }
    }

    private static float Number(JsonElement root, string file, string name, float min, float max, bool whole = false)
    {
        if (!root.TryGetProperty(name, out var e)) throw Broken(file, "$." + name, "required");
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out double v)) throw Broken(file, "$." + name, "must be a number");
        if (whole && v != Math.Floor(v)) throw Broken(file, "$." + name, "must be a whole number");
        if (v < min || v > max) throw Broken(file, "$." + name, $"must be from {min} to {max}");
        return (float)v;
    }

    private static ContentException Broken(string file, string path, string rule) => new([new ContentProblem(file, path, rule)]);
}
