using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;

namespace HideSeek.Game.Characters.Effects;

/// <summary>
/// The flat silhouettes the human's character and the seekers show in where a wall hides them, so that
/// nobody the player follows or flees vanishes. Flat and warm, apart from the x-ray skill's cold, rimmed hologram.
/// </summary>
public static class SeenThroughWalls
{
    /// <summary>The human's own character: a sunny yellow.</summary>
    public static readonly Color Human = new(1f, 0.85f, 0.3f, 0.75f);
    /// <summary>A seeker: an alarm red.</summary>
    public static readonly Color Seeker = new(1f, 0.3f, 0.3f, 0.75f);

    /// <summary>Gives every part of <paramref name="model"/> the silhouette <paramref name="tint"/>, or none.</summary>
    public static void Mark(GameObject model, Color? tint)
    {
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            renderer.silhouette = tint;
    }

    /// <summary>The silhouette a character shows in: the human's whatever it plays, a seeker's for seeking bots, none for bot hiders.</summary>
    public static Color? For(bool isHuman, bool isSeeker) => isHuman ? Human : isSeeker ? Seeker : null;
}
