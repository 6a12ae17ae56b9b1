using HideSeek.Game.Content;
using HideSeek.Game.Content.Maps;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Editor;

/// <summary>
/// One map open in the editor: its file, the editor over it, the map record it is checked against, the
/// live check and the shapes it is drawn with. A map in the content's maps folder that the map tables do not
/// list yet (one made with --new) is listed in them when it is first saved, with the editor's new-map record.
/// </summary>
public sealed class EditorSession
{
    private EditorSession(EditorContent content, string path, MapEditor editor)
    {
        this.content = content;
        this.path = Path.GetFullPath(path);
        this.editor = editor;
        name = Path.GetFileNameWithoutExtension(path);
        inMaps = string.Equals(Path.GetDirectoryName(this.path), Path.Combine(content.contentDir, MapFileLoader.Folder), StringComparison.Ordinal);
        mapIndex = inMaps ? content.mapObjectData.listMapObjects.ToList().IndexOf(name) : -1;
        tuning = mapIndex >= 0 && mapIndex < content.mapData.listMaps.Count ? content.mapData.listMaps[mapIndex] : NewTuning(name);
        check = new LiveCheckRunner(content.layers);
        shapes = new ItemShapes(content.layers);
    }

    /// <summary>The editor's content.</summary>
    public EditorContent content { get; }
    /// <summary>The map file's full path.</summary>
    public string path { get; }
    /// <summary>The map's name: its file's name without the extension.</summary>
    public string name { get; }
    /// <summary>The edits, the history and the selection.</summary>
    public MapEditor editor { get; }
    /// <summary>The map's index in the content's map tables, or -1 while it is not listed.</summary>
    public int mapIndex { get; private set; }
    /// <summary>The map record the check measures it against (bounds, quota, boss).</summary>
    public MapValue tuning { get; }
    /// <summary>The live check.</summary>
    public LiveCheckRunner check { get; }
    /// <summary>What each object looks like from above.</summary>
    public ItemShapes shapes { get; }

    private readonly bool inMaps;

    /// <summary>The map at <paramref name="file"/>; an <see cref="IOException"/> or a <see cref="System.Text.Json.JsonException"/> when it cannot be read.</summary>
    public static EditorSession Open(EditorContent content, string file)
    {
        string text = File.ReadAllText(file);
        return new EditorSession(content, file, new MapEditor(MapText.Read(text), text));
    }

    /// <summary>A new map named <paramref name="name"/> in the content's maps folder, from the editor's new-map file; not written until saved.</summary>
    public static EditorSession New(EditorContent content, string name)
    {
        if (name.Length == 0 || !name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
            throw new ArgumentException($"\"{name}\" cannot name a map file: use letters, digits, '-' and '_' only");
        string file = Path.Combine(content.contentDir, MapFileLoader.FileOf(name));
        if (File.Exists(file)) throw new ArgumentException($"{file} exists already; open it with edit FILE");
        string template = File.ReadAllText(Path.Combine(content.contentDir, EditorSettings.NewMapFile));
        return new EditorSession(content, file, new MapEditor(MapText.Read(template)));
    }

    /// <summary>Asks the live check to look at the map if it changed since the last ask.</summary>
    public void Recheck()
    {
        if (_asked == editor.version) return;
        _asked = editor.version;
        check.Request(editor.version, editor.state, tuning);
    }

    private int _asked = -1;

    /// <summary>True when the live check's result is for the map as it stands.</summary>
    public bool checkCurrent => check.checkedVersion == editor.version;

    /// <summary>Writes the map (whole or not at all), lists a new map in the tables, and returns the problems it was saved with.</summary>
    public IReadOnlyList<MapProblem> Save()
    {
        string text = editor.text;
        string temp = path + ".new";
        File.WriteAllText(temp, text);
        File.Move(temp, path, overwrite: true);
        editor.MarkSaved(text);
        if (inMaps && mapIndex < 0)
        {
            mapIndex = MapRegistry.IndexOf(content.contentDir, name);
            if (mapIndex < 0) mapIndex = MapRegistry.Add(content.contentDir, name, tuning);
        }
        return check.CheckNow(editor.state, tuning);
    }

    private MapValue NewTuning(string mapName)
    {
        var t = content.settings.newMapTuning;
        return new MapValue
        {
            name = mapName, maxUp = t.maxUp, maxDown = t.maxDown, maxLeft = t.maxLeft, maxRight = t.maxRight,
            typeBossperMap = t.typeBossperMap, objectSprite = t.objectSprite, maxObjects = t.maxObjects,
        };
    }
}
