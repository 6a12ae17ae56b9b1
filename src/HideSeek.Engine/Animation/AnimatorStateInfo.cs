namespace HideSeek.Engine.Animation;

/// <summary>What a layer is playing: the state, how far into it and how long one pass is.</summary>
public readonly record struct AnimatorStateInfo(string name, string fullPath, float normalizedTime, float length, bool loop, float speed)
{
    /// <summary>True when the state is <paramref name="stateName"/> (its own name or "Layer.State").</summary>
    public bool IsName(string stateName) => stateName == name || stateName == fullPath;
}
