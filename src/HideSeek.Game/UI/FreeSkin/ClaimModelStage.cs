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
    /// <summary>Metres ahead of the camera where the model stands, and how far its feet hang below the line of sight.</summary>
    public const float Distance = 8f, Drop = 1.3f;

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
        // Upright on the screen whatever the camera's pitch: a portrait facing the viewer.
        var eye = camera.transform;
        var foot = eye.position + eye.forward * Distance - eye.up * Drop;
        model.transform.SetPositionAndRotation(foot, GameMath.LookRotation(-eye.forward, eye.up));
    }
}
