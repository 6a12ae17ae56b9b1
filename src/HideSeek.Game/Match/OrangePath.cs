using HideSeek.Engine.Core;

namespace HideSeek.Game.Match;

/// <summary>One path of the orange seeker: its floor markers and its way points in walking order.</summary>
public sealed class OrangePath
{
    /// <summary>Markers on the floor, shown while the orange seeker is awake on this path.</summary>
    public List<GameObject> listPaths = new();
    /// <summary>Way points, in walking order.</summary>
    public List<Transform> listOrangePos = new();
}
