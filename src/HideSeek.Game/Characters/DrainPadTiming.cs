namespace HideSeek.Game.Characters;

/// <summary>The drain pad's attack clip, from content/data/DrainPad.json: how long it runs and when the bite lands.</summary>
public sealed class DrainPadTiming
{
    /// <summary>The file, under the content folder.</summary>
    public const string File = "data/DrainPad.json";

    /// <summary>Seconds of the attack clip.</summary>
    public required float attackSeconds { get; init; }
    /// <summary>Seconds into the attack when the bite catches whoever stands in the pad.</summary>
    public required float biteAt { get; init; }
}
