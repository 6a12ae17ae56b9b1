namespace HideSeek.Game.Vocabulary;

/// <summary>Which of the three ends decided a level, so the end screen can say why.</summary>
public enum LevelEndCause
{
    /// <summary>The level is not decided.</summary>
    None = 0,
    /// <summary>Every hider was caught.</summary>
    EveryoneCaught = 1,
    /// <summary>The hiders delivered every collectible of the quota.</summary>
    AllDelivered = 2,
    /// <summary>The timer ran out.</summary>
    TimeOut = 3,
}
