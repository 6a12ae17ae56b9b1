namespace HideSeek.Desktop.Replay;

/// <summary>
/// Checks where --record will write before the first frame, so a long run is never lost at its end: the
/// folder must exist, the name must be free or a regular file that can be written, and the side file the
/// replay grows in must be possible beside it.
/// </summary>
internal static class ReplayTarget
{
    /// <summary>What is wrong with recording to <paramref name="path"/>, in one line, or null.</summary>
    public static string? Problem(string path)
    {
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (folder == null || Path.GetFileName(full) == "") return $"--record {path}: names a folder, not a file";
        if (!Directory.Exists(folder))
        {
            string folderKind = FileKind.Of(folder);
            return folderKind == FileKind.Absent ? $"--record {path}: the folder {folder} does not exist" : $"--record {path}: {folder} is {folderKind}, not a folder";
        }

        string kind = FileKind.Of(full);
        if (kind == FileKind.Folder) return $"--record {path}: is a folder; name a file in it (for example {Path.Combine(path, "run.replay")})";
        if (kind != FileKind.Absent && kind != FileKind.Regular)
            return $"--record {path}: is {kind}, not a regular file; a replay is written only to a regular file, and nothing else is replaced";
        string side = ReplayWriter.SideFile(full);
        string sideKind = FileKind.Of(side);
        if (sideKind != FileKind.Absent && sideKind != FileKind.Regular) return $"--record {path}: {side}, where the replay is written as it goes, is {sideKind}";

        try
        {
            if (kind == FileKind.Regular) new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite).Dispose();
            new FileStream(side, FileMode.Create, FileAccess.Write, FileShare.None).Dispose();
            File.Delete(side);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"--record {path}: cannot be written ({e.Message})";
        }
        return null;
    }
}
