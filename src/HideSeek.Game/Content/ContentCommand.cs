using HideSeek.Game.Content.Reading;

namespace HideSeek.Game.Content;

/// <summary>The validate-content verb: checks the whole content folder the way the game loads it and prints every problem.</summary>
public static class ContentCommand
{
    /// <summary>Prints each problem (or a one-line all-clear) to <paramref name="output"/>, and with
    /// <paramref name="verbose"/> every file checked first; returns 1 if any, else 0.</summary>
    public static int Validate(string contentDir, TextWriter output, bool verbose = false)
    {
        string folder = ContentJson.DisplayName(contentDir, "").TrimEnd('/');
        if (!Directory.Exists(contentDir))
        {
            output.WriteLine($"{Path.GetFullPath(contentDir)}: the content folder is missing (there is no such folder)");
            return 1;
        }

        var report = new ContentReport();
        ContentLoader.Read(contentDir, report);
        CheckOtherJson(contentDir, report);
        int checkedFiles = report.files.Count;
        if (verbose)
        {
            foreach (string file in report.files.Order(StringComparer.Ordinal)) output.WriteLine($"checked {file}");
        }

        foreach (var problem in report.problems) output.WriteLine(problem);
        if (report.hasProblems)
        {
            int n = report.count;
            int files = report.problems.Select(p => p.file).Distinct().Count();
            output.WriteLine($"{n} content problem{(n == 1 ? "" : "s")} in {files} file{(files == 1 ? "" : "s")} of {folder}");
            return 1;
        }
        output.WriteLine($"content OK: {checkedFiles} files checked in {folder}");
        return 0;
    }

    // JSON files no loader reads are at least checked for syntax.
    private static void CheckOtherJson(string contentDir, ContentReport report)
    {
        foreach (string path in Directory.EnumerateFiles(contentDir, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string file = ContentJson.DisplayName(contentDir, Path.GetRelativePath(contentDir, path));
            if (report.files.Contains(file)) continue;
            if (ContentText.Read(contentDir, Path.GetRelativePath(contentDir, path), report) is { } text)
                ContentJson.CheckSyntax(file, text, report)?.Dispose();
        }
    }
}
