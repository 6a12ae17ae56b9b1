using System.Numerics;

namespace HideSeek.Game.Match;

/// <summary>Sphere checks against the map's layers, for random placements and dropped collectibles.</summary>
public interface IPlacementProbe
{
    /// <summary>True when any collider of <paramref name="layerMask"/> lies within <paramref name="radius"/> of <paramref name="center"/>.</summary>
    bool CheckSphere(Vector3 center, float radius, int layerMask);
}
