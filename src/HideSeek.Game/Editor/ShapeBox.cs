using System.Numerics;
using HideSeek.Engine.Rendering;

namespace HideSeek.Game.Editor;

/// <summary>One drawn piece of an object seen from above, in the object's own frame (before its turn and position):
/// its footprint's centre and size on the floor, its top's height and its colour.</summary>
public readonly record struct ShapeBox(Vector2 center, Vector2 size, float top, Color color);
