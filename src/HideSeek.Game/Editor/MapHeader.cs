using HideSeek.Game.Content.Maps;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Editor;

/// <summary>The members of a map file before its object list: its colours, collectible kind, carry offset, darkness and floor.</summary>
public sealed record MapHeader(MapTheme theme, TypeObject typeObj, float offSet, bool isLightOff, float[] floor);
