namespace HideSeek.Engine.Input;

/// <summary>The keys that walk the two axes besides the arrows (which always do).</summary>
public readonly record struct AxisKeys(Key right, Key left, Key up, Key down)
{
    /// <summary>W, A, S and D.</summary>
    public static readonly AxisKeys Default = new(Key.D, Key.A, Key.W, Key.S);
}
