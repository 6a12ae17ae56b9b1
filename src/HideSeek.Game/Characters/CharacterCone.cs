/*
 * Prepares a character's view cone in two steps: VisionSetup tunes the cone, then the floor
 * renderer gets materials coloured by whether the character is a bot or the human.
 */
using HideSeek.Game.Vision;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Characters;

/// <summary>Fits a character's own view cone from content: the cone's tuning, then the floor looks its kind wears.</summary>
public static class CharacterCone
{
    /// <summary>Tunes <paramref name="player"/>'s cone and dresses its floor shape.</summary>
    public static void Fit(Player player, VisionContent vision, LayerData layers)
    {
        // Both parts are checked before anything is changed, so a character lacking either throws
        // without being half fitted.
        var fov = player._fov ?? throw new InvalidOperationException($"{player.name} has no view cone");
        var renderer = player._fovMeshRenderer ?? throw new InvalidOperationException($"{player.name} has no view-cone renderer");
        VisionSetup.FitCone(fov, player, player._bodyCollider, renderer, vision, layers, CharacterTemplate.OriginHeight);

        // Fitting the same character again adds no second ConeContrast.
        if (player.GetComponent<ConeContrast>() == null) player.gameObject.AddComponent<ConeContrast>().renderer = renderer;
        var cone = vision.cone;
        switch (player)
        {
            case Enemy bot:
                bot._viewSeekMaterial = VisionSetup.ConeMaterial(cone.seekColor, "Seek view cone");
                bot._viewHideMaterial = VisionSetup.ConeMaterial(cone.hideColor, "Hide view cone");
                // Both looks are stored on the bot, but it leaves here wearing the hide one
                // whatever its role.
                renderer.material = bot._viewHideMaterial;
                break;
            case MainPlayer human:
                human._viewMaterial = VisionSetup.ConeMaterial(cone.humanColor, "View cone");
                renderer.material = human._viewMaterial;
                break;
        }
    }
}
