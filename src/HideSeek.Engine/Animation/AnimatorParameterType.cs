namespace HideSeek.Engine.Animation;

/// <summary>The kind of value an animator parameter holds.</summary>
public enum AnimatorParameterType
{
    /// <summary>A whole number (the skins' "state").</summary>
    Int,
    /// <summary>A real number.</summary>
    Float,
    /// <summary>A flag that stays as set (the skins' "carry").</summary>
    Bool,
    /// <summary>A flag that a transition using it clears again.</summary>
    Trigger,
}
