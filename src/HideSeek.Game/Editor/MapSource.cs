namespace HideSeek.Game.Editor;

/// <summary>The text a map was read from, around its objects: kept so that what was not edited is written back as it was.</summary>
/// <param name="head">Everything before the first object.</param>
/// <param name="tail">Everything after the last object.</param>
/// <param name="separators">The text between object i and object i + 1.</param>
/// <param name="header">The header as read; a state still holding this very header writes <paramref name="head"/>.</param>
public sealed record MapSource(string head, string tail, IReadOnlyList<string> separators, MapHeader header);
