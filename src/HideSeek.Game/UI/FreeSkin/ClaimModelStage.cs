using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;

namespace HideSeek.Game.UI.FreeSkin;

/// <summary>
/// Stands the claim panel's model in front of the camera, facing it, in the panel's clear middle, with a dark
/// curtain just behind it that dims the level. The screens are drawn over the world, so a screen dim would
/// cover the model too; and the main canvas is hidden while a model shows and back when it goes.
/// </summary>
public sealed class ClaimModelStage : Behaviour
{
    /// <summary>Metres ahead of the camera where the model stands, and how far its feet hang below the line of sight.</summary>
    public const float Distance = 8f, Drop = 1.3f;
    /// <summary>Metres behind the model where the curtain hangs, and its side: far wider than any view at that distance.</summary>
    public const float CurtainBehind = 3f, CurtainSize = 200f;
    /// <summary>How dark the curtain makes the level.</summary>
    public static readonly Color CurtainColor = new(0.05f, 0.04f, 0.12f, 0.62f);

    /// <summary>What covers the middle of the screen (the main canvas).</summary>
    public GameObject? cover;
    /// <summary>The model standing, if any.</summary>
    public GameObject? model { get; private set; }
    /// <summary>The curtain behind the model, made on the first show.</summary>
    public GameObject? curtain { get; private set; }

    /// <summary>Stands <paramref name="shown"/> in front of the camera, or clears the stage when null.</summary>
    public void Show(GameObject? shown)
    {
        model = shown;
        cover?.SetActive(shown == null);
        if (shown != null && curtain == null) curtain = MakeCurtain();
        curtain?.SetActive(shown != null);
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
        // Flat side to the camera: the plane's up turned towards it.
        curtain?.transform.SetPositionAndRotation(eye.position + eye.forward * (Distance + CurtainBehind), GameMath.LookRotation(eye.up, -eye.forward));
    }

    private GameObject MakeCurtain()
    {
        var go = scene.CreateGameObject("ClaimCurtain");
        go.AddComponent<MeshFilter>().mesh = MeshBuilder.Plane(CurtainSize, CurtainSize);
        go.AddComponent<MeshRenderer>().material = new Material(Shader.Translucent, "Claim curtain") { color = CurtainColor };
        return go;
    }
}
