namespace HideSeek.Game.Vocabulary.Records;

/// <summary>Tuning and template names shared by every character.</summary>
public sealed class PlayerData
{
    /// <summary>Normal movement speed of every character.</summary>
    public required float defaultSpeed { get; init; }
    /// <summary>Movement speed while hidden under the box.</summary>
    public required float hideSpeed { get; init; }
    /// <summary>Seconds a hider stays revealed after freeing a teammate, popping a balloon or leaving paint.</summary>
    public required float timeWarning { get; init; }
    /// <summary>Boss skin templates by boss index (Blue, Orange, Green, Purple, Pink).</summary>
    public required IReadOnlyList<string> _listBossSkins { get; init; }
    /// <summary>Character skin templates by skin index; bots wear 5 to 16.</summary>
    public required IReadOnlyList<string> _listSkins { get; init; }
    /// <summary>Open hiding-box templates by box index.</summary>
    public required IReadOnlyList<string> _listBoxs { get; init; }
    /// <summary>Closed boxes carried before hiding, by the same box index.</summary>
    public required IReadOnlyList<string> _listBoxsClosed { get; init; }
}
