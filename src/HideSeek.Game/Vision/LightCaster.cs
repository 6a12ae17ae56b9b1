using HideSeek.Engine.Core;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Vision;

/// <summary>
/// The level light's caster: in a Hide level it draws, after every frame, a disc of
/// <see cref="distanceToTarget"/> around its object with every ray cut at the first wall, and shows its
/// <see cref="shadow"/>; it stays on until the level is left.
/// </summary>
public sealed class LightCaster : ViewCaster, ILightCaster
{
    /// <summary>Shown while the caster is on.</summary>
    public GameObject? shadow;
    /// <summary>The disc is drawn after every frame while true.</summary>
    public bool casting;

    /// <inheritdoc/>
    public override ConeRays rays => ConeRays.Disc(meshResolution, edgeResolveIterations, edgeDstThreshold, _wall, distanceToTarget);

    protected override void LateUpdate()
    {
        if (casting) DrawFieldOfView();
    }

    /// <summary>Switches the caster on for a Hide level; a Seek level has no light to cast.</summary>
    public void StartFOV(GameMode mode)
    {
        if (mode == GameMode.Seek) return;
        casting = true;
        shadow?.SetActive(true);
    }

    /// <summary>Switches the caster off and empties the disc.</summary>
    public void ClearFOV()
    {
        casting = false;
        ClearMesh();
        shadow?.SetActive(false);
    }
}
