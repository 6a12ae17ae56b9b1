using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match;

/// <summary>
/// Where the level stands, how it came out and which level it is: the one place these change, so that every
/// turn of the level is a call here rather than a write from wherever it happens.
/// </summary>
public sealed class LevelState
{
    /// <summary>The level's state.</summary>
    public GameState gameState { get; private set; } = GameState.RestartGame;
    /// <summary>Outcome of the current level (<see cref="Result.Unknown"/> until one is decided).</summary>
    public Result result { get; private set; }
    /// <summary>Zero-based level number.</summary>
    public int level { get; private set; }

    /// <summary>The level moves on to <paramref name="state"/>.</summary>
    public void Enter(GameState state) => gameState = state;

    /// <summary>The level's outcome is <paramref name="outcome"/>.</summary>
    public void Decide(Result outcome) => result = outcome;

    /// <summary>The level number kept in the saved progress.</summary>
    public void Load(int savedLevel) => level = savedLevel;

    /// <summary>A won level: the next one, never past <paramref name="lastLevel"/>.</summary>
    public void Advance(int lastLevel) => level = level < lastLevel ? level + 1 : lastLevel;
}
