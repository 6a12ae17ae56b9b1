using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Options;

namespace HideSeek.Game.Characters;

/// <summary>
/// High contrast for a character's view cone: while the player asks for it the cone is drawn far less
/// see-through, so it stands out from any floor. The cone's own colour (whatever set it last) is kept and
/// comes back when the option is off.
/// </summary>
public sealed class ConeContrast : Behaviour
{
    /// <summary>The least opacity of a cone under high contrast.</summary>
    public const float StrongAlpha = 0.72f;

    /// <summary>The cone's renderer.</summary>
    public MeshRenderer renderer = null!;

    private Material? _material;
    private Color _own, _set;

    protected override void LateUpdate()
    {
        var material = renderer.material;
        if (material == null) return;
        // A new material, or a colour someone else gave it since: that is the cone's own colour now.
        if (material != _material || material.color != _set)
        {
            _material = material;
            _own = material.color;
        }
        _set = PlayerOptions.Of(scene).highContrast ? Strong(_own) : _own;
        material.color = _set;
    }

    /// <summary><paramref name="c"/> under high contrast.</summary>
    public static Color Strong(Color c) => c.WithAlpha(MathF.Max(StrongAlpha, c.a));
}
