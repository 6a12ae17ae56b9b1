namespace HideSeek.Game.Content.Reading;

/// <summary>
/// Finds the content folder: the one given, else the "content" folder next to the program (where the
/// build and publish outputs put it), else the nearest one at or above the current folder (a source checkout).
/// </summary>
public static class ContentFolder
{
    /// <summary>The folder's usual name.</summary>
    public const string Name = "content";
    /// <summary>The file that marks a folder as the game's content (not just any folder called "content").</summary>
    public const string Marker = "layers.json";

    /// <summary>
    /// <paramref name="overridePath"/> when given (it must exist), else the first content folder in
    /// <see cref="Candidates"/>; a <see cref="ContentMissingException"/> names every place looked at.
    /// </summary>
    public static string Find(string? overridePath = null) =>
        Find(overridePath, AppContext.BaseDirectory, Directory.GetCurrentDirectory());

    /// <summary>As <see cref="Find(string?)"/>, with the program's and the current folder given.</summary>
    public static string Find(string? overridePath, string programDir, string currentDir)
    {
        if (overridePath is not null)
        {
            string full = Path.GetFullPath(overridePath, currentDir);
            if (!Directory.Exists(full)) throw new ContentMissingException([full], given: true);
            return full;
        }
        var candidates = Candidates(programDir, currentDir);
        foreach (string candidate in candidates)
        {
            if (File.Exists(Path.Combine(candidate, Marker))) return candidate;
        }
        throw new ContentMissingException(candidates, given: false);
    }

    /// <summary>The places looked at, in order: next to the program, then the current folder and each one above it.</summary>
    public static IReadOnlyList<string> Candidates(string programDir, string currentDir)
    {
        var places = new List<string> { Path.Combine(Path.GetFullPath(programDir), Name) };
        for (var dir = new DirectoryInfo(Path.GetFullPath(currentDir)); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, Name);
            if (!places.Contains(candidate)) places.Add(candidate);
        }
        return places;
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
}
