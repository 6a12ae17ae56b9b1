using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;

namespace HideSeek.Game.UI.FreeSkin;

/// <summary>
/// Stands the claim panel's model in front of the camera, facing it, in the panel's clear middle. The screens
/// are drawn over the world, so the main canvas is hidden while a model shows and back when it goes.
/// </summary>
public sealed class ClaimModelStage : Behaviour
{
    /// <summary>Metres ahead of the camera, and below its line of sight, where the model stands.</summary>
    public const float Distance = 6f, Drop = 1.2f;

    /// <summary>What covers the middle of the screen (the main canvas).</summary>
    public GameObject? cover;
    /// <summary>The model standing, if any.</summary>
    public GameObject? model { get; private set; }

    /// <summary>Stands <paramref name="shown"/> in front of the camera, or clears the stage when null.</summary>
    public void Show(GameObject? shown)
    {
        model = shown;
        cover?.SetActive(shown == null);
        Place();
    }

    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (model == null || Camera.FindMain(scene) is not { } camera) return;
        var eye = camera.transform;
        var ahead = eye.forward with { Y = 0f };
        ahead = ahead.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(ahead);
        var foot = eye.position + eye.forward * Distance - Vector3.UnitY * Drop;
        model.transform.SetPositionAndRotation(foot, GameMath.LookRotation(-ahead));
    }
}
