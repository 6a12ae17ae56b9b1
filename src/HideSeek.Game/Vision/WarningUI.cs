using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;

namespace HideSeek.Game.Vision;

/// <summary>Keeps its object (an overlay) where the camera is and turned as it is, after every frame's updates.</summary>
public sealed class WarningUI : Behaviour
{
    /// <summary>The camera the overlay follows.</summary>
    public Camera? _camera;

    protected override void LateUpdate()
    {
        if (_camera == null) return;
        var from = _camera.transform;
        transform.SetPositionAndRotation(from.position, from.rotation);
    }
}
