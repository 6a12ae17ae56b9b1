/*
 * Copies the content folder to a unique temporary place, lets a test alter files there by relative
 * path, and runs the content validation over the result. The source folder is only read, and
 * Dispose removes the copy.
 */
using System.Text.Json.Nodes;
using HideSeek.Game.Content;
using HideSeek.Game.Content.Reading;

namespace HideSeek.Game.Tests.Support;

/// <summary>A throw-away copy of the game's content folder that a test may break.</summary>
internal sealed class TempContent : IDisposable
{
    private readonly string _root;

    public TempContent()
    {
        string source = ContentFolder.FindFrom(AppContext.BaseDirectory)
            ?? throw new InvalidOperationException("the repository's content folder was not found");
        _root = Path.Combine(Path.GetTempPath(), "hideseek-content-" + Guid.NewGuid().ToString("N"));
        dir = Path.Combine(_root, "content");
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps the subfolder layout, so "a/b.json" lands in "a" under the
            // copy.
            string target = Path.Combine(dir, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string dir { get; }

    /// <summary>
    /// The file's root must be a JSON object; it is edited in place and written back whole.
    /// </summary>
    public void Edit(string relativePath, Action<JsonObject> edit)
    {
        string path = Path.Combine(dir, relativePath);
        var root = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        edit(root);
        File.WriteAllText(path, root.ToJsonString());
    }

    public void Write(string relativePath, string text)
    {
        string path = Path.Combine(dir, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Replace(string relativePath, string text, string with)
    {
        string path = Path.Combine(dir, relativePath);
        string before = File.ReadAllText(path);
        // A missing text throws, so a test can't go on with content it failed to change. When
        // found, each occurrence is replaced.
        if (!before.Contains(text, StringComparison.Ordinal)) throw new ArgumentException($"'{text}' is not in {relativePath}");
        File.WriteAllText(path, before.Replace(text, with, StringComparison.Ordinal));
    }

    /// <summary>
    /// File.Delete accepts a file that doesn't exist, so a mistyped name passes silently.
    /// </summary>
    public void Delete(string relativePath) => File.Delete(Path.Combine(dir, relativePath));

    public (int exitCode, string output) Validate()
    {
        var output = new StringWriter();
        int code = ContentCommand.Validate(dir, output);
        return (code, output.ToString());
    }

    public void Dispose()
    {
        // A file still in use only leaves the copy behind instead of failing the test.
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }
}
