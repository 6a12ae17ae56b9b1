using HideSeek.Game.Content.Maps;

namespace HideSeek.Game.Editor;

/// <summary>
/// One object of the map being edited: a stable id for the selection, the map item, and the text it was read
/// with and its place in the file, which it keeps until it is edited.
/// </summary>
public sealed record EditorObject(int id, MapItem item, string? raw, int sourceIndex)
{
    private static int _last;

    /// <summary>A fresh id, unique in this run.</summary>
    public static int NextId() => Interlocked.Increment(ref _last);

    /// <summary>A new object, not from the file.</summary>
    public static EditorObject Made(MapItem item) => new(NextId(), item, null, -1);

    /// <summary>The same object with <paramref name="changed"/> as its item; it keeps its text when nothing changed.</summary>
    public EditorObject With(MapItem changed) => Same(changed, item) ? this : this with { item = changed, raw = null };

    private static bool Same(MapItem a, MapItem b) =>
        a.kind == b.kind && Eq(a.at, b.at) && Eq(a.size, b.size) && a.turn == b.turn && a.color == b.color && Eq(a.to, b.to)
        && a.area == b.area && a.count == b.count
        && (a.path is null ? b.path is null : b.path is not null && a.path.Length == b.path.Length && a.path.Zip(b.path).All(p => Eq(p.First, p.Second)));

    private static bool Eq(float[]? a, float[]? b) => a is null ? b is null : b is not null && a.AsSpan().SequenceEqual(b);
}
