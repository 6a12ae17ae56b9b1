using HideSeek.Game.Content.Maps;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Editor;

/// <summary>
/// The editor's content (content/editor/editor.json): the grid, the turn step, the tuning a new map is
/// registered with, and what a newly placed object of a kind carries besides its position. A kind it does
/// not name is placed with its builder's defaults; <c>to</c> and <c>path</c> are offsets from the click.
/// </summary>
public sealed class EditorSettings
{
    /// <summary>Where the file lives, relative to the content folder.</summary>
    public const string File = "editor/editor.json";
    /// <summary>The map file a new map starts from, relative to the content folder.</summary>
    public const string NewMapFile = "editor/new-map.json";

    /// <summary>The snapping grid's step in metres.</summary>
    public required float gridStep { get; init; }
    /// <summary>Degrees one press of the turn keys turns by (with snapping on, the turn handle's step too).</summary>
    public required float turnStep { get; init; }
    /// <summary>The map record a new map gets in the map table when it is first saved.</summary>
    public required MapValue newMapTuning { get; init; }
    /// <summary>Per kind, what a placed object starts with.</summary>
    public required IReadOnlyList<MapItem> place { get; init; }
}
