namespace HideSeek.Game.Content;

/// <summary>The validate-content verb: checks the whole content folder and prints every problem.</summary>
public static class ContentCommand
{
    /// <summary>Prints each problem (or a one-line all-clear) to <paramref name="output"/>; returns 1 if any, else 0.</summary>
    public static int Validate(string contentDir, TextWriter output)
    {
        var report = new ContentReport();
        if (!Directory.Exists(contentDir))
        {
            output.WriteLine($"{contentDir}: content folder not found");
            return 1;
        }

        ContentLoader.Read(contentDir, report);
        int checkedFiles = ContentLoader.files.Count + CheckOtherJson(contentDir, report);

        foreach (var problem in report.problems) output.WriteLine(problem);
        if (report.hasProblems)
        {
            output.WriteLine($"{report.problems.Count} content problem{(report.problems.Count == 1 ? "" : "s")} in {ContentJson.DisplayName(contentDir, "").TrimEnd('/')}");
            return 1;
        }
        output.WriteLine($"content OK: {checkedFiles} files checked in {ContentJson.DisplayName(contentDir, "").TrimEnd('/')}");
        return 0;
    }

    // JSON files no loader reads yet are at least checked for syntax.
    private static int CheckOtherJson(string contentDir, ContentReport report)
    {
        var known = new HashSet<string>(ContentLoader.files.Select(f => Path.GetFullPath(Path.Combine(contentDir, f))));
        int count = 0;
        foreach (string path in Directory.EnumerateFiles(contentDir, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (known.Contains(Path.GetFullPath(path)) || Maps.MapFileLoader.IsMapFile(contentDir, path)) continue;
            count++;
            string file = ContentJson.DisplayName(contentDir, Path.GetRelativePath(contentDir, path));
            try
            {
                ContentJson.CheckSyntax(file, File.ReadAllText(path), report)?.Dispose();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                report.Add(new ContentProblem(file, "$", "cannot be read: " + e.Message));
            }
        }
        return count;
    }
}
