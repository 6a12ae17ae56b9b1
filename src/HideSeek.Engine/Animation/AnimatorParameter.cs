namespace HideSeek.Engine.Animation;

/// <summary>A named parameter of a controller with the value it starts at.</summary>
public sealed record AnimatorParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
{
    /// <summary>An integer parameter.</summary>
    public static AnimatorParameter Int(string name, int defaultValue = 0) => new(name, AnimatorParameterType.Int, defaultValue);
    /// <summary>A float parameter.</summary>
    public static AnimatorParameter Float(string name, float defaultValue = 0f) => new(name, AnimatorParameterType.Float, defaultValue);
    /// <summary>A boolean parameter.</summary>
    public static AnimatorParameter Bool(string name, bool defaultValue = false) => new(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);
    /// <summary>A trigger parameter (starts cleared).</summary>
    public static AnimatorParameter Trigger(string name) => new(name, AnimatorParameterType.Trigger);
}
