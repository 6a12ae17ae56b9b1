using HideSeek.Engine.Rendering;

namespace HideSeek.Game.Characters;

/// <summary>The human-controlled character.</summary>
public sealed class MainPlayer : Player
{
    /// <summary>View-cone look of the human character.</summary>
    public Material? _viewMaterial;

    /// <inheritdoc/>
    public override void InitPlayer()
    {
        base.InitPlayer();
        if (_fovMeshRenderer != null) _fovMeshRenderer.material = _viewMaterial;
    }
}
