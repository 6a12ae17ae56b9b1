using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match;

/// <summary>Every 15 seconds of play, on maps whose boss is not the Purple, a purple lurks in another drain pad.</summary>
public sealed class DrainPadSwitch
{
    /// <summary>Seconds between two switches of the drain pads.</summary>
    public const float DrainPadPeriod = 15f;

    /// <summary>Countdown to the next switch of the drain pads.</summary>
    public float timeChangeOtherPort = DrainPadPeriod;

    private readonly GameController _gc;

    /// <summary>The pad switch of <paramref name="gc"/>.</summary>
    public DrainPadSwitch(GameController gc) => _gc = gc;

    /// <summary>A fresh level: the full period before the next switch.</summary>
    public void Rearm() => timeChangeOtherPort = DrainPadPeriod;

    /// <summary>Counts down; at 0, unless a pad is biting, empties every pad and fills one at random.</summary>
    public void Tick(float deltaTime)
    {
        var gc = _gc;
        var pads = gc._listPurples;
        if (pads.Count == 0 || gc._typeBossPerMap == TypeBossPerMap.Purple) return;
        timeChangeOtherPort -= deltaTime;
        if (timeChangeOtherPort > 0f) return;
        foreach (var pad in pads)
            if (pad.isAttacking) return;
        foreach (var pad in pads) pad.PurpleDontHideIn();
        timeChangeOtherPort = DrainPadPeriod;
        pads[gc.Random.Range(0, pads.Count)].PurpleHideIn();
        gc.services.sound.PlayPurpleSound();
    }
}
