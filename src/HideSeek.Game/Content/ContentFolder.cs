namespace HideSeek.Game.Content;

/// <summary>Finds the content folder: given explicitly, or the nearest "content" folder above the program.</summary>
public static class ContentFolder
{
    /// <summary>The folder's usual name.</summary>
    public const string Name = "content";
    /// <summary>The file that marks a folder as the game's content (not just any folder called "content").</summary>
    public const string Marker = "layers.json";

    /// <summary>
    /// <paramref name="overridePath"/> when given (it must exist), else the first "content" folder holding
    /// the marker file found walking up from the program's folder.
    /// </summary>
    public static string Find(string? overridePath = null)
    {
        if (overridePath is not null)
        {
            string full = Path.GetFullPath(overridePath);
            if (!Directory.Exists(full)) throw NotFound(full, "folder not found");
            return full;
        }
        return FindFrom(AppContext.BaseDirectory)
            ?? throw NotFound(AppContext.BaseDirectory, $"no {Name}/{Marker} in this folder or any above it");
    }

    /// <summary>The first content folder at or above <paramref name="start"/>, or null.</summary>
    public static string? FindFrom(string start)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, Name);
            if (File.Exists(Path.Combine(candidate, Marker))) return candidate;
        }
        return null;
    }

    private static ContentException NotFound(string where, string rule) =>
        new([new ContentProblem(where, "content folder", rule)]);
}
