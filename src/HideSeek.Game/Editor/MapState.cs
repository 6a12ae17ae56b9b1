using HideSeek.Game.Content.Maps;

namespace HideSeek.Game.Editor;

/// <summary>
/// One state of the map being edited, never changed once made: the undo history is a list of these.
/// <see cref="source"/> is the text it was read from (null for a map that was never a file).
/// </summary>
public sealed record MapState(MapHeader header, IReadOnlyList<EditorObject> objects, MapSource? source)
{
    /// <summary>The map file the game would read from this state's text.</summary>
    public MapFile ToFile() => new()
    {
        theme = header.theme,
        typeObj = header.typeObj,
        offSet = header.offSet,
        isLightOff = header.isLightOff,
        floor = header.floor,
        objects = objects.Select(o => o.item).ToList(),
    };

    /// <summary>The index of the object with <paramref name="id"/>, or -1.</summary>
    public int IndexOf(int id)
    {
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].id == id) return i;
        return -1;
    }
}
