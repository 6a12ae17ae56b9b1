using HideSeek.Desktop.Run;
using HideSeek.Desktop.Window;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.Editor;

namespace HideSeek.Desktop.Editor;

/// <summary>The edit verb: reads the editor's content and the map, then opens the editor's window.</summary>
internal static class EditorCommand
{
    /// <summary>Runs the editor on <paramref name="args"/> (after the verb); returns the exit code.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        EditorOptions options;
        try
        {
            options = EditorOptions.Parse(args);
        }
        catch (CommandLineException e)
        {
            errors.WriteLine($"HideSeek: {e.Message}");
            errors.WriteLine(EditorOptions.Usage);
            return ExitCodes.BadCommandLine;
        }
        EditorSession session;
        try
        {
            var content = EditorContent.Load(Folder(options));
            session = options.newName is { } name ? EditorSession.New(content, name) : EditorSession.Open(content, options.file!);
        }
        catch (Exception e) when (e is ContentException or ContentMissingException or IOException or UnauthorizedAccessException or ArgumentException or System.Text.Json.JsonException)
        {
            errors.WriteLine($"HideSeek: {e.Message}");
            return ExitCodes.Failure;
        }
        if (options.screenshot != null && !ScreenCapture.Prepare(options.screenshot, errors)) return ExitCodes.Failure;
        return EditorWindow.Run(options, session, output, errors);
    }

    // A designer edits the content they work in: the folder holding the map file, or for a new map the
    // nearest one at or above the current folder, before the copy the build puts next to the program.
    private static string Folder(EditorOptions options)
    {
        if (options.contentDirectory is not null) return ContentFolder.Find(options.contentDirectory);
        string start = options.file is { } file ? Path.GetDirectoryName(Path.GetFullPath(file))! : Directory.GetCurrentDirectory();
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, ContentFolder.Marker))) return dir.FullName;
        return ContentFolder.FindFrom(start) ?? ContentFolder.Find();
    }
}
