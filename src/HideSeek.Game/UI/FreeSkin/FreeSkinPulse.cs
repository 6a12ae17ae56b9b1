using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Game.UI.FreeSkin;

/// <summary>The bar's "Free skin" caption breathes, so the eye finds it (unless the player asks for reduced motion); the claim panel scales it to zero meanwhile.</summary>
public sealed class FreeSkinPulse : Behaviour
{
    /// <summary>How far the caption grows at the top of a breath.</summary>
    public const float Swell = 0.08f;

    /// <summary>Seconds of one breath.</summary>
    public float period = 1f;
    private float _phase;

    protected override void Update()
    {
        // Held at zero while the claim panel is open.
        if (transform.localScale.X <= 0f) return;
        if (Options.PlayerOptions.Of(scene).reducedMotion)
        {
            transform.localScale = Vector3.One; // reduced motion: it stands still
            return;
        }
        _phase = (_phase + Time.deltaTime / period) % 1f;
        transform.localScale = new Vector3(1f + Swell * MathF.Sin(_phase * MathF.Tau));
    }
}
