using HideSeek.Engine.Storage;

namespace HideSeek.Game.Content.Reading;

/// <summary>
/// Reads the text of one content file, reporting (never throwing) when it is missing, unreadable or larger
/// than <see cref="ContentLimits.MaxFileBytes"/>: an oversized file is refused before anything parses it.
/// </summary>
public static class ContentText
{
    /// <summary>
    /// The text of <paramref name="relativePath"/> under <paramref name="contentDir"/>, or null with the reason
    /// in <paramref name="report"/> at <paramref name="path"/>; <paramref name="notFound"/> is the rule a missing file breaks.
    /// </summary>
    public static string? Read(string contentDir, string relativePath, ContentReport report, string path = "$", string notFound = "file not found")
    {
        string file = ContentJson.DisplayName(contentDir, relativePath);
        report.Checked(file);
        try
        {
            return BoundedFile.ReadAllText(Path.Combine(contentDir, relativePath), ContentLimits.MaxFileBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            report.Add(new ContentProblem(file, path, notFound));
        }
        catch (FileTooLargeException e)
        {
            report.Add(new ContentProblem(file, path, e.Message + " (a content file is read whole)"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report.Add(new ContentProblem(file, path, "cannot be read: " + e.Message));
        }
        return null;
    }
}
