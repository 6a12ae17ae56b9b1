using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Game.Characters.Models;

/// <summary>On an open box: grows back to full size on its own after a hide sets it to zero scale.</summary>
public sealed class BoxGrow : Behaviour
{
    /// <summary>Seconds from zero to full size.</summary>
    public const float GrowSeconds = 0.25f;

    protected override void Update()
    {
        var scale = transform.localScale;
        if (scale.X >= 1f) return;
        float next = MathF.Min(1f, scale.X + Time.deltaTime / GrowSeconds);
        transform.localScale = new Vector3(next);
    }
}
