namespace HideSeek.Game.Vocabulary.Records;

/// <summary>One named physics layer.</summary>
public sealed class PhysicsLayer
{
    /// <summary>The layer number, 0 to 31.</summary>
    public required int index { get; init; }
    /// <summary>The layer's name, as game code and map content refer to it.</summary>
    public required string name { get; init; }
}
