using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Vision;

/// <summary>The scene light's view-cone caster.</summary>
public interface ILightCaster
{
    /// <summary>Starts casting the view cones for a level of <paramref name="mode"/>.</summary>
    void StartFOV(GameMode mode);

    /// <summary>Stops casting and empties the cone, when the level is left.</summary>
    void ClearFOV();
}
