using HideSeek.Engine.Core;
using HideSeek.Game.Match;
using HideSeek.Game.Save;
using HideSeek.Game.UI;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.RandomPlay;

/// <summary>
/// What must hold after every frame of random play: balances never below zero, no character at a NaN
/// position, the saved balances equal the shown ones, and a level ends within its time plus the bonus
/// time it was given (and the few seconds the end of a level takes to show).
/// </summary>
public sealed class PlayChecks
{
    /// <summary>Game seconds a level may run past its timer: the found message and the end screen's delay, and a margin.</summary>
    public const float EndGrace = UIManager.FoundSeconds + UIManager.EndScreenDelay + 2f;

    private bool _playing;
    private float _played, _bonus;
    private int _lastTimer;

    /// <summary>Levels that reached their end.</summary>
    public int levelsEnded { get; private set; }
    /// <summary>The longest level so far, in game seconds of play, and the time it was allowed.</summary>
    public float longestLevel { get; private set; }

    /// <summary>What is wrong after this frame, or null.</summary>
    public string? Check(Scene scene)
    {
        var ui = UIManager.instance;
        var gc = GameController.instance;
        var data = DataController.instance;
        // The singletons of an earlier game in this process stay until this one's game scene opens.
        if (ui?.wallet == null || gc == null || data == null || ui.gameObject.scene != scene) return null;

        if (ui.wallet.gold < 0 || ui.wallet.ticket < 0) return $"a negative balance: gold {ui.wallet.gold}, tickets {ui.wallet.ticket}";
        int storedGold = data.Load_Gold_Amount(), storedTickets = data.Load_Ticket_Amount();
        if (storedGold != ui.wallet.gold || storedTickets != ui.wallet.ticket)
            return $"the store holds gold {storedGold}, tickets {storedTickets}; the game shows gold {ui.wallet.gold}, tickets {ui.wallet.ticket}";

        foreach (var player in gc._listPlayers)
            if (!IsFinite(player.transform.position)) return $"{player.gameObject.name} is at {player.transform.position}";

        return CheckLevelTime(scene, gc, ui);
    }

    private string? CheckLevelTime(Scene scene, GameController gc, UIManager ui)
    {
        int timer = ui.timer.minute * 60 + ui.timer.second;
        bool playing = gc._gameState == GameState.Playing;
        if (playing && !_playing)
        {
            _played = _bonus = 0f;
            _lastTimer = timer;
        }
        else if (!playing && _playing) levelsEnded++;
        _playing = playing;
        if (!playing) return null;

        if (timer > _lastTimer) _bonus += timer - _lastTimer;
        _lastTimer = timer;
        _played += scene.time.deltaTime;
        float allowed = LevelTimer.LevelMinutes * 60f + _bonus + EndGrace;
        longestLevel = MathF.Max(longestLevel, _played);
        return _played > allowed ? $"level {gc.level + 1} has played {_played:0.0} s, more than its {allowed - EndGrace:0} s and {EndGrace:0} s to end" : null;
    }

    private static bool IsFinite(System.Numerics.Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
