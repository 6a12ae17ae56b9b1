namespace HideSeek.Engine.Animation;

/// <summary>
/// The definition of an animator as plain data: its parameters and its layers of states and transitions.
/// One controller may be shared by many animators; it is checked when an animator takes it.
/// </summary>
public sealed class AnimatorController
{
    /// <summary>A controller named <paramref name="name"/> (the name appears in error messages).</summary>
    public AnimatorController(string name) => this.name = name;

    /// <summary>The controller's name.</summary>
    public string name { get; }
    /// <summary>The parameters transitions test and game code sets.</summary>
    public List<AnimatorParameter> parameters { get; init; } = new();
    /// <summary>The layers, base layer first.</summary>
    public List<AnimatorLayer> layers { get; init; } = new();

    /// <summary>A one-layer controller, the common case.</summary>
    public static AnimatorController Single(string name, IEnumerable<AnimatorParameter> parameters,
        IEnumerable<AnimatorState> states, IEnumerable<AnimatorTransition> transitions, string? defaultState = null) =>
        new(name)
        {
            parameters = parameters.ToList(),
            layers = { new AnimatorLayer { states = states.ToList(), transitions = transitions.ToList(), defaultState = defaultState } },
        };
}
