using System.Diagnostics;
using System.Text.Json.Nodes;
using HideSeek.Game.Content;
using HideSeek.Game.Editor;
using HideSeek.Game.UI;

namespace HideSeek.Desktop.Editor;

/// <summary>
/// A level on the map being edited, in a window of its own: the game runs as a child process on a scratch copy
/// of the content whose only map is this one (as it stands, saved or not), with a scratch data folder (or the
/// one given), so every level it plays is on this map and the player's own progress is not touched. The editor waits, as it was, until that
/// window closes.
/// </summary>
internal sealed class LevelLaunch : IDisposable
{
    private readonly Process _process;
    private readonly string _scratch;

    private LevelLaunch(Process process, string scratch)
    {
        _process = process;
        _scratch = scratch;
    }

    /// <summary>What the launch plays: a mode and whether the autoplayer plays it.</summary>
    public string what { get; private init; } = "";

    /// <summary>True once the level's window has closed.</summary>
    public bool ended => _process.HasExited;

    /// <summary>Starts the game on <paramref name="session"/>'s map, as hider (or seeker), by hand or autoplayed, keeping
    /// its progress in <paramref name="dataDir"/> (a scratch folder when null).</summary>
    public static LevelLaunch Start(EditorSession session, bool seek, bool autoplay, int width, int height, string? dataDir)
    {
        string scratch = Path.Combine(Path.GetTempPath(), "hideseek-editor-play-" + Guid.NewGuid().ToString("N"));
        string content = Path.Combine(scratch, "content");
        Copy(session.content.contentDir, content);
        File.WriteAllText(Path.Combine(content, MapFileLoader.FileOf(session.name)), session.editor.text);
        OnlyMap(content, session);

        var start = GameCommand();
        string mode = seek ? "seek" : "hide";
        foreach (string arg in (string[])["--content", content, "--data-dir", dataDir ?? Path.Combine(scratch, "data"), "--window", $"{width}x{height}"]) start.ArgumentList.Add(arg);
        if (autoplay) foreach (string arg in (string[])["--autoplay", mode, "--map", "0"]) start.ArgumentList.Add(arg);
        else foreach (string arg in (string[])["--press", seek ? ButtonNames.Seek : ButtonNames.Hide]) start.ArgumentList.Add(arg);
        start.UseShellExecute = false;
        var process = Process.Start(start) ?? throw new IOException("the game could not be started");
        return new LevelLaunch(process, scratch) { what = $"{(autoplay ? "autoplayed" : "by hand")} as {(seek ? "seeker" : "hider")}" };
    }

    /// <summary>Ends the level's window if it is still open and removes the scratch folder.</summary>
    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
        try { Directory.Delete(_scratch, recursive: true); }
        catch (IOException) { }
    }

    private static void Copy(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    // Both map tables list this map alone, with the record the editor checks it against.
    private static void OnlyMap(string content, EditorSession session)
    {
        var t = session.tuning;
        var templates = new JsonObject { ["listMapObjects"] = new JsonArray(session.name) };
        var maps = new JsonObject
        {
            ["listMaps"] = new JsonArray(new JsonObject
            {
                ["name"] = t.name, ["maxUp"] = t.maxUp, ["maxDown"] = t.maxDown, ["maxLeft"] = t.maxLeft, ["maxRight"] = t.maxRight,
                ["typeBossperMap"] = t.typeBossperMap.ToString(), ["objectSprite"] = t.objectSprite, ["maxObjects"] = t.maxObjects,
            }),
        };
        File.WriteAllText(Path.Combine(content, ContentLoader.MapObjectDataFile), templates.ToJsonString());
        File.WriteAllText(Path.Combine(content, ContentLoader.MapDataFile), maps.ToJsonString());
    }

    // The program that is running now: the apphost itself, or "dotnet HideSeek.dll".
    private static ProcessStartInfo GameCommand()
    {
        string path = Environment.ProcessPath ?? throw new IOException("the program cannot find its own executable");
        if (!Path.GetFileNameWithoutExtension(path).Equals("dotnet", StringComparison.OrdinalIgnoreCase)) return new ProcessStartInfo(path);
        var start = new ProcessStartInfo(path);
        start.ArgumentList.Add(typeof(LevelLaunch).Assembly.Location);
        return start;
    }
}
