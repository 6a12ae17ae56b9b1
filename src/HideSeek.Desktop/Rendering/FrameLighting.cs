using System.Numerics;

namespace HideSeek.Desktop.Rendering;

/// <summary>The lighting of one frame, gathered from the scene before anything is drawn.</summary>
internal sealed class FrameLighting
{
    /// <summary>The most spot and point lights one frame lights with.</summary>
    public const int MaxLocalLights = 8;

    public Vector3 lightDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));
    public Vector3 lightColor;
    public Vector3 ambient;
    public Vector3 viewPosition;
    public float time;
    public int localCount;
    public readonly Vector4[] localPosition = new Vector4[MaxLocalLights];
    public readonly Vector4[] localAxis = new Vector4[MaxLocalLights];
    public readonly Vector4[] localTint = new Vector4[MaxLocalLights];
    /// <summary>The floor shade's colour and cover (alpha 0: none this frame).</summary>
    public Vector4 shadeColor;
    /// <summary>The floor shade's centre (its height is the top of what it darkens) and half its side.</summary>
    public Vector4 shadePlace;
}
