using System.Numerics;
using HideSeek.Engine.Physics;

namespace HideSeek.Game.Vision;

/// <summary>One outline ray: whether a wall stopped it, where it ended, how far it went, its global angle and the wall.</summary>
public readonly record struct ViewCastInfo(bool hit, Vector3 point, float dst, float angle, Collider? collider);
