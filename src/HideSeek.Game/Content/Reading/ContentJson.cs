using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace HideSeek.Game.Content.Reading;

/// <summary>Reads one content file into its record, reporting (never throwing) what is wrong with it.</summary>
public static class ContentJson
{
    /// <summary>
    /// The record in <paramref name="relativePath"/> under <paramref name="contentDir"/>, or null when the file
    /// is missing, unreadable, too large, not JSON or does not fit the record; the reasons go to <paramref name="report"/>.
    /// </summary>
    public static T? Read<T>(string contentDir, string relativePath, JsonTypeInfo<T> info, ContentReport report) where T : class
    {
        string? text = ContentText.Read(contentDir, relativePath, report);
        return text is null ? null : Parse(DisplayName(contentDir, relativePath), text, info, report);
    }

    /// <summary>As <see cref="Read{T}"/>, for text already in hand (<paramref name="file"/> names it in messages).</summary>
    public static T? Parse<T>(string file, string text, JsonTypeInfo<T> info, ContentReport report) where T : class
    {
        report.Checked(file);
        using var document = CheckSyntax(file, text, report);
        if (document is null) return null;
        if (!JsonShape.Check(new ContentScope(report, file), document.RootElement, info)) return null;
        try
        {
            var value = JsonSerializer.Deserialize(text, info);
            if (value is null) report.Add(new ContentProblem(file, "$", "null, expected an object"));
            return value;
        }
        catch (JsonException e)
        {
            foreach (var problem in JsonErrors.Describe(file, document, info, e)) report.Add(problem);
            return null;
        }
    }

    /// <summary>The parsed document, or null with a problem when <paramref name="text"/> is not valid JSON.</summary>
    public static JsonDocument? CheckSyntax(string file, string text, ContentReport report)
    {
        try
        {
            return JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = ContentLimits.MaxDepth });
        }
        catch (JsonException e)
        {
            report.Add(JsonErrors.Syntax(file, e));
            return null;
        }
    }

    /// <summary>A content file as messages name it: the content folder's name, then the relative path.</summary>
    public static string DisplayName(string contentDir, string relativePath)
    {
        string folder = Path.GetFileName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentDir)));
        return folder + "/" + relativePath.Replace('\\', '/');
    }
}
