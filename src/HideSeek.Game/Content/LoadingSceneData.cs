using System.Text.Json;
using HideSeek.Game.Content.Reading;

namespace HideSeek.Game.Content;

/// <summary>The loading scene's tuning: how long the bar takes to fill.</summary>
public sealed class LoadingSceneData
{
    /// <summary>The file, relative to the content folder.</summary>
    public const string File = "scenes/Loading.json";

    /// <summary>Seconds the bar takes to fill; above 0.</summary>
    public required float timeLoad { get; init; }

    /// <summary>The data in the content folder; a <see cref="ContentException"/> names the file, path and rule when broken.</summary>
    public static LoadingSceneData Load(string contentDir)
    {
        var report = new ContentReport();
        var data = Read(contentDir, report);
        report.ThrowIfAny();
        return data!;
    }

    /// <summary>The data in the content folder, or null with its problems in <paramref name="report"/>.</summary>
    public static LoadingSceneData? Read(string contentDir, ContentReport report)
    {
        string name = ContentJson.DisplayName(contentDir, File);
        string? text = ContentText.Read(contentDir, File, report);
        float? time = null;
        if (text != null)
        {
            using var document = ContentJson.CheckSyntax(name, text, report);
            if (document != null) time = Read(name, document.RootElement, report);
        }
        return time is { } seconds ? new LoadingSceneData { timeLoad = seconds } : null;
    }

    private static float? Read(string name, JsonElement root, ContentReport report)
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("timeLoad", out var value))
        {
            report.Add(new ContentProblem(name, "$.timeLoad", "missing: seconds the loading bar takes to fill"));
            return null;
        }
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float seconds) || !(seconds > 0f && seconds <= ContentLimits.MaxLoadSeconds))
        {
            report.Add(new ContentProblem(name, "$.timeLoad", $"{value.GetRawText()} is not a number of seconds above 0 and at most {ContentLimits.MaxLoadSeconds}"));
            return null;
        }
        return seconds;
    }
}
