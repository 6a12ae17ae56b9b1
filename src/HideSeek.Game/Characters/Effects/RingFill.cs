using HideSeek.Engine.Core;

namespace HideSeek.Game.Characters.Effects;

/// <summary>The skill ring's radial fill: its segments, in clockwise order, show up to <see cref="fillAmount"/> of the ring.</summary>
public sealed class RingFill : Component
{
    private float _fill = 1f;

    /// <summary>The ring's segments, clockwise from the top.</summary>
    public List<GameObject> segments = new();

    /// <summary>The part of the ring shown, 0 to 1.</summary>
    public float fillAmount
    {
        get => _fill;
        set
        {
            _fill = Math.Clamp(value, 0f, 1f);
            int shown = (int)MathF.Ceiling(_fill * segments.Count);
            for (int i = 0; i < segments.Count; i++) segments[i].SetActive(i < shown);
        }
    }
}
