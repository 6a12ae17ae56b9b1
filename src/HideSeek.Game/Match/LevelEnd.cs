using System.Numerics;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match;

/// <summary>The three ways a level ends, for <see cref="GameController"/>: characters stop and dance, the result is decided, the end sound plays.</summary>
public sealed class LevelEnd
{
    /// <summary>Delay of the end screen after an early end, and of the zoom on the human after a delivery win.</summary>
    public const float EndScreenDelay = 3f, FollowDelay = 2f;
    /// <summary>Time-out win thresholds: free hiders the human seeker may leave, deliveries the hiders need.</summary>
    public const int SeekWinMaxFreeHiders = 2, HideWinMinDelivered = 6;

    /// <summary>Which end decided the current level (<see cref="LevelEndCause.None"/> until one does).</summary>
    public LevelEndCause endCause { get; private set; }

    private readonly GameController _gc;
    private readonly Func<int, bool> _seekersDance, _hidersDance;

    /// <summary>The level ends of <paramref name="gc"/>.</summary>
    public LevelEnd(GameController gc)
    {
        _gc = gc;
        _seekersDance = slot => gc.IsSeekerSlot(gc._mode, slot);
        _hidersDance = slot => !gc.IsSeekerSlot(gc._mode, slot);
    }

    /// <summary>A fresh level: no end has decided it yet.</summary>
    public void ClearCause() => endCause = LevelEndCause.None;

    /// <summary>Every hider is caught.</summary>
    public void DanceAfterGame()
    {
        _gc.services.sound.StopWarningSound();
        BeginEnd(LevelEndCause.EveryoneCaught);
        if (_gc._mode == GameMode.Seek) FinishLevel(Result.Win, TypeSoundFor.Seeker, GameMode.Seek, _seekersDance);
        else FinishLevel(Result.Lose, TypeSoundFor.Hider, null, _seekersDance);
    }

    /// <summary>Every collectible is delivered.</summary>
    public void DanceAfterGame_CollectAllCoin()
    {
        var gc = _gc;
        gc.services.sound.StopWarningSound();
        BeginEnd(LevelEndCause.AllDelivered);
        if (gc._mode == GameMode.Seek)
        {
            FinishLevel(Result.Lose, TypeSoundFor.Seeker, null, _hidersDance);
            return;
        }
        if (gc.curMap != null && gc.curMap.isLightOff) gc.curMap.spotLightBase?.SetActive(true);
        if (gc.centerPosition != null)
        {
            // The centre marks a point on the floor; a character stood there with its body in the floor slab
            // is pushed out sideways, past the walls. The human keeps its own height, as a teleport does.
            var human = gc._listPlayers[0].transform;
            var centre = gc.centerPosition.position;
            human.position = new Vector3(centre.X, human.position.Y, centre.Z);
        }
        gc.Invoke(nameof(GameController.FollowToMainPlayer), FollowDelay);
        FinishLevel(Result.Win, TypeSoundFor.Hider, GameMode.Hide, _hidersDance);
    }

    /// <summary>The level timer ran out.</summary>
    public void DanceAfterTimeOut()
    {
        var gc = _gc;
        BeginEnd(LevelEndCause.TimeOut);
        if (gc._mode == GameMode.Seek)
        {
            if (gc.countHiders <= SeekWinMaxFreeHiders) FinishLevel(Result.Win, TypeSoundFor.Seeker, GameMode.Hide, _seekersDance);
            else FinishLevel(Result.Lose, TypeSoundFor.Seeker, null, _hidersDance);
            return;
        }
        if (gc.maxObjects - gc.countLeftObjects >= HideWinMinDelivered) FinishLevel(Result.Win, TypeSoundFor.Hider, GameMode.Hide, _hidersDance);
        else FinishLevel(Result.Lose, TypeSoundFor.Hider, null, _seekersDance);
    }

    private void BeginEnd(LevelEndCause cause)
    {
        endCause = cause;
        _gc.levelState.Enter(GameState.Endgame);
        _gc.services.screens.ResetHalfTime();
        foreach (var player in _gc._listPlayers)
        {
            player.StopGame();
            player.SetRotation(GameController.LevelFacing);
        }
    }

    private void FinishLevel(Result result, TypeSoundFor side, GameMode? firework, Func<int, bool> dancesToWin)
    {
        var gc = _gc;
        gc.levelState.Decide(result);
        gc.services.sound.PlayEndGameSound(side, result == Result.Win);
        if (firework is { } fireworkMode) gc._listPlayers[0].PlayFireWork(fireworkMode);
        for (int slot = 0; slot < gc._listPlayers.Count; slot++) gc._listPlayers[slot].Dance(dancesToWin(slot));
    }
}
