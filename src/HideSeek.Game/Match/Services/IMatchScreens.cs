using HideSeek.Engine.Core;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match.Services;

/// <summary>
/// What the match asks of the screens around a level: the HUD, the timer, the end screen and its offers,
/// the menu camera. The UI manager fills it; the match never draws anything itself.
/// </summary>
public interface IMatchScreens
{
    /// <summary>The UI's phase; the level timer runs only in PlayGame.</summary>
    UIGameState state { get; set; }
    /// <summary>Invisibility taken at the mode choice, to start when play begins.</summary>
    bool isInvisible { get; set; }
    /// <summary>The end camera zooms in on the human character.</summary>
    bool _followToMainPlayer { get; set; }
    /// <summary>The menu camera glides over the map before play.</summary>
    bool _isBeforePlay { get; set; }
    /// <summary>The caged human hider's revive offer is on screen or waits its turn: the level waits for the answer.</summary>
    bool isReviveOffered { get; }
    /// <summary>The skin chosen in the shop for the human character.</summary>
    int indexSkinPlayer { get; }
    /// <summary>The box chosen in the shop for the human character.</summary>
    int indexSkinBox { get; }

    /// <summary>Shows the five-second countdown before play.</summary>
    void CountDownWaiting();
    /// <summary>Shows how many hiders are still free.</summary>
    void UpdateNumberOfHiderUI(int count);
    /// <summary>Shows delivered collectibles out of the quota.</summary>
    void SetObjectText(int delivered, int maxObjects);
    /// <summary>Shows the map's collectible in the objective image.</summary>
    void SetObjectImage(string sprite);
    /// <summary>Shows the arena's number (the map's, counted from 1) and the coloured boss name.</summary>
    void SetLevelText(int arena, TypeBossPerMap boss);
    /// <summary>Withdraws the half-time offer of the level.</summary>
    void ResetHalfTime();
    /// <summary>Adds seconds to the level timer.</summary>
    void BonusTime(float seconds);
    /// <summary>Opens the end screen.</summary>
    void EndGame(bool isWin);
    /// <summary>The "has been found" line and the capture sound.</summary>
    void SetHiderFoundedText(string name, TypeController controller);
    /// <summary>Offers the caught human hider a revive.</summary>
    void ReviveOrNot();
    /// <summary>Closes the revive offer.</summary>
    void TurnOffRevivePanel();
    /// <summary>Sets the seeker-count switch (every launch starts with one seeker).</summary>
    void SetNumberOfSeekers(int count);
    /// <summary>True when the level timer shows 0:<paramref name="n"/> or less.</summary>
    bool CheckNSecondsLeft(int n);
    /// <summary>Hides the movement hint once the player steers.</summary>
    void DragToMove();
    /// <summary>Closes the revive offer (by its button, or because the human was freed).</summary>
    void Revive(bool isButton);
    /// <summary>Adds gold to the balance and to the level's counter of its kind.</summary>
    void UpdateGold(int amount, TypeGold type);
    /// <summary>Places the menu camera at the map's first camera position and aims its glide at the second.</summary>
    void SetupMenuCamera(Transform start, Transform target);
    /// <summary>Tickets held; a ticket pays for a skill pick-up without an advertisement.</summary>
    int ticket { get; }
    /// <summary>Spends one ticket when any is held and refreshes the ticket displays.</summary>
    void UpdateTicket();
    /// <summary>Shows (with its message) or hides the "check your internet" popup.</summary>
    void SetActive_CheckInternet(bool isTrue, string message);
    /// <summary>Shows or hides the overlay that waits for an advertisement.</summary>
    void SetActive_LoadingAds(bool isTrue);
    /// <summary>Re-centres the follow camera on <paramref name="target"/> at once (after a teleport).</summary>
    void ResetCamera(Transform target) { }
}
