namespace HideSeek.Engine.Animation;

/// <summary>
/// One state machine of a controller. Layers are applied in order; a later layer overrides, by its
/// <see cref="weight"/>, only the parts its current clips animate (an arms-up "carry" layer over running).
/// </summary>
public sealed class AnimatorLayer
{
    /// <summary>The name of a controller's first layer, used in full state paths ("Base Layer.Idle").</summary>
    public const string BaseLayerName = "Base Layer";

    /// <summary>A layer named <paramref name="name"/>.</summary>
    public AnimatorLayer(string name = BaseLayerName) => this.name = name;

    /// <summary>The layer's name.</summary>
    public string name { get; }
    /// <summary>The layer's states.</summary>
    public List<AnimatorState> states { get; init; } = new();
    /// <summary>The layer's transitions, tried in order (any-state ones first).</summary>
    public List<AnimatorTransition> transitions { get; init; } = new();
    /// <summary>The state the layer starts in; the first state when null.</summary>
    public string? defaultState { get; init; }
    /// <summary>How strongly the layer overrides the layers below it, 0 to 1.</summary>
    public float weight { get; init; } = 1f;
}
