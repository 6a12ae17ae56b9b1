using System.Numerics;
using HideSeek.Game.Match;

namespace HideSeek.Game.App;

/// <summary>Placement checks on a floor with no walls or decoration: nothing is ever in the way.</summary>
public sealed class OpenFloorProbe : IPlacementProbe
{
    /// <inheritdoc/>
    public bool CheckSphere(Vector3 center, float radius, int layerMask) => false;
}
