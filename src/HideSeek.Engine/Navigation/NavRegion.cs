using System.Numerics;

namespace HideSeek.Engine.Navigation;

/// <summary>A walkable rectangle of the built grid, in world units: the grid merges like cells into a few
/// hundred of these, which is what paths are searched over and what a debug overlay draws.</summary>
public readonly record struct NavRegion(Vector2 min, Vector2 max, int area, float height);
