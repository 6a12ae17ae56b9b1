namespace HideSeek.Game.Vision;

/// <summary>The scene light's view-cone caster.</summary>
public interface ILightCaster
{
    /// <summary>Starts casting the view cones for the level.</summary>
    void StartFOV();

    /// <summary>Stops casting and empties the cone, when the level is left.</summary>
    void ClearFOV();
}
