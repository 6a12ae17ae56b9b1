using HideSeek.Engine.Rendering;
using HideSeek.Game.Match;

namespace HideSeek.Game.Characters;

/// <summary>A bot character: hider or seeker driven by its navigation agent.</summary>
public sealed class Enemy : Player
{
    /// <summary>View-cone looks of a bot hider and of a bot seeker.</summary>
    public Material? _viewHideMaterial, _viewSeekMaterial;

    /// <inheritdoc/>
    public override void InitPlayer()
    {
        base.InitPlayer();
        if (_fovMeshRenderer != null && _role is Role.Seek or Role.Hide)
            _fovMeshRenderer.material = _role == Role.Seek ? _viewSeekMaterial : _viewHideMaterial;
    }
}
