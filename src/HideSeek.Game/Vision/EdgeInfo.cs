using System.Numerics;

namespace HideSeek.Game.Vision;

/// <summary>
/// A wall edge placed by bisection: <see cref="pointA"/> is the last probe on the first ray's side,
/// <see cref="pointB"/> the last on the other side; the zero vector means no probe landed there.
/// </summary>
public readonly record struct EdgeInfo(Vector3 pointA, Vector3 pointB);
