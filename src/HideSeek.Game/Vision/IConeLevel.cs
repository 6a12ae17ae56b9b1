using HideSeek.Engine.Core;

namespace HideSeek.Game.Vision;

/// <summary>The level as the cones see it: whether it is being played, who is in it, and the warning a seen character gets.</summary>
public interface IConeLevel
{
    /// <summary>True while the level is being played.</summary>
    bool isPlaying { get; }
    /// <summary>The level's characters.</summary>
    IReadOnlyList<IConeOwner> players { get; }
    /// <summary>Warns the free character whose body is <paramref name="target"/>; one under its box only when <paramref name="evenUnderBox"/>.</summary>
    void WarnSeen(Transform target, bool evenUnderBox);
}
