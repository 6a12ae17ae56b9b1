using HideSeek.Engine.Core;
using HideSeek.Game.Match;

namespace HideSeek.Game.App;

/// <summary>
/// The screens' state while the game scene runs without its UI: it keeps what the match reads and
/// writes (phase, flags, counters, the opened end screen) and draws nothing. The UI manager replaces it.
/// </summary>
public sealed class ScreenState : IMatchScreens
{
    /// <inheritdoc/>
    public UIGameState state { get; set; } = UIGameState.MainMenu;
    /// <inheritdoc/>
    public bool isInvisible { get; set; }
    /// <inheritdoc/>
    public bool _followToMainPlayer { get; set; }
    /// <inheritdoc/>
    public bool _isBeforePlay { get; set; }
    /// <inheritdoc/>
    public int _maxTimeRevive { get; set; }
    /// <inheritdoc/>
    public int indexSkinPlayer { get; set; }
    /// <inheritdoc/>
    public int indexSkinBox { get; set; }

    /// <summary>Free hiders last shown.</summary>
    public int hidersShown { get; private set; }
    /// <summary>Deliveries last shown.</summary>
    public int deliveredShown { get; private set; }
    /// <summary>The end screen opened, with its result, or null.</summary>
    public bool? endScreen { get; private set; }
    /// <summary>Seconds of bonus time added.</summary>
    public float bonusSeconds { get; private set; }
    /// <summary>The seeker count the switch shows.</summary>
    public int numberOfSeekers { get; private set; }

    /// <inheritdoc/>
    public void CountDownWaiting() { }
    /// <inheritdoc/>
    public void UpdateNumberOfHiderUI(int count) => hidersShown = count;
    /// <inheritdoc/>
    public void SetObjectText(int delivered, int maxObjects) => deliveredShown = delivered;
    /// <inheritdoc/>
    public void SetObjectImage(string sprite) { }
    /// <inheritdoc/>
    public void SetLevelText(int level, TypeBossPerMap boss) { }
    /// <inheritdoc/>
    public void ResetHalfTime() { }
    /// <inheritdoc/>
    public void BonusTime(float seconds) => bonusSeconds += seconds;
    /// <inheritdoc/>
    public void EndGame(bool isWin)
    {
        endScreen = isWin;
        state = UIGameState.EndGame;
    }
    /// <inheritdoc/>
    public void SetHiderFoundedText(string name, TypeController controller) { }
    /// <inheritdoc/>
    public void ReviveOrNot() { }
    /// <inheritdoc/>
    public void TurnOffRevivePanel() { }
    /// <inheritdoc/>
    public void SetNumberOfSeekers(int count) => numberOfSeekers = count;
    /// <inheritdoc/>
    public void SetupMenuCamera(Transform start, Transform target) { }
}
