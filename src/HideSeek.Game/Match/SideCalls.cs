using HideSeek.Game.Characters;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match;

/// <summary>Actions a character or skill triggers for a whole side: rescue calls, rescue-all, the orange delay, x-ray, drops, pointers, targets.</summary>
public sealed class SideCalls
{
    private readonly GameController _gc;

    /// <summary>The side calls of <paramref name="gc"/>.</summary>
    public SideCalls(GameController gc) => _gc = gc;

    /// <summary>The caught human calls free, empty-handed bot hiders to its rescue.</summary>
    public void SavePlayer()
    {
        var players = _gc._listPlayers;
        for (int slot = 1; slot < players.Count; slot++)
            if (IsFreeIdleHider(players[slot])) players[slot].SavePlayer(players[0].transform);
    }

    /// <summary>The human is free again: the rescue errands end.</summary>
    public void SavePlayerSucceed()
    {
        var players = _gc._listPlayers;
        for (int slot = 1; slot < players.Count; slot++)
            if (IsFreeIdleHider(players[slot])) players[slot].SavePlayerSucceed();
    }

    private static bool IsFreeIdleHider(Player player) => player.GetRole == Role.Hide && player.IsFree && player.NumberOfObjs == 0;

    /// <summary>Frees every caught hider.</summary>
    public void SaveAllCharacter()
    {
        if (_gc._gameState != GameState.Playing) return;
        foreach (var player in _gc._listPlayers)
            if (player.GetRole == Role.Hide && !player.IsFree) player.Saved(_gc._listPlayers[0]);
    }

    /// <summary>Sets the Orange seekers' sleep time.</summary>
    public void DelayOrange(float time)
    {
        if (_gc._gameState != GameState.Playing) return;
        foreach (var player in _gc._listPlayers)
            if (player.Type_Player == TypePlayer.Orange) player.DelayOrange(time);
    }

    /// <summary>Reveals every free hider character.</summary>
    public void Xray()
    {
        if (_gc._gameState != GameState.Playing) return;
        foreach (var player in _gc._listPlayers)
        {
            if (player.Type_Player != TypePlayer.Player || !player.IsFree) continue;
            player.Xray = true;
            bool hidden = player.IsHideUnderBox;
            if (!hidden) player.Skin?.SetActive(true);
            if (hidden) player.Box?.SetActive(true);
            player.SetFOVRendererEnabled(!hidden);
        }
    }

    /// <summary>Every character drops what it carries.</summary>
    public void DropAllObjs()
    {
        foreach (var player in _gc._listPlayers) player.DropAllObjs();
    }

    /// <summary>Hands the collectibles to the human's pointers.</summary>
    public void SetIndicatorObject()
    {
        if (_gc._listPlayers.Count > 0) _gc._listPlayers[0].SetIndicatorObject(_gc._listObjects);
    }

    /// <summary>Every hider drops its target.</summary>
    public void ResetTarget()
    {
        foreach (var player in _gc._listPlayers)
            if (player.GetRole == Role.Hide) player.ResetTarget();
    }
}
