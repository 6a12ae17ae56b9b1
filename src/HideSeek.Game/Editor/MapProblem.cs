using System.Numerics;

namespace HideSeek.Game.Editor;

/// <summary>One problem the check found: the object it is about (its id, or null for the map as a whole),
/// where to mark it on the floor, and what is wrong, as validate-content words it.</summary>
public sealed record MapProblem(int? objectId, Vector2? point, string path, string rule)
{
    /// <summary>The line the problem list shows.</summary>
    public override string ToString() => $"{path}: {rule}";
}
