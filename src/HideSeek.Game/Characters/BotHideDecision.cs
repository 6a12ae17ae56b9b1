using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Characters;

/// <summary>
/// A bot hider's choice, once every few seconds, to duck under its box when a seeker is near and in
/// clear sight, or to come out when none is; and the ducking and coming out themselves.
/// </summary>
internal sealed class BotHideDecision
{
    /// <summary>Seconds between two decisions.</summary>
    public const float Period = 5f;
    /// <summary>A seeker is a threat farther than the near and nearer than the far distance.</summary>
    public const float NearDistance = 6f, FarDistance = 15f;
    /// <summary>Local height of the open box as a hide starts.</summary>
    public const float BoxStartHeight = 1.5f;

    private readonly Enemy _bot;

    public BotHideDecision(Enemy bot) => _bot = bot;

    private ICharacterLevel level => _bot.level;

    /// <summary>Counts down to the next decision and takes it.</summary>
    public void Tick(float dt)
    {
        var bot = _bot;
        if (!bot._isFree)
        {
            bot.timeToCheckBoss = Period;
            return;
        }
        bot.timeToCheckBoss -= dt;
        if (bot.timeToCheckBoss > 0f) return;
        bot.timeToCheckBoss = Period;
        // Bot hiders never hide from the human seeker.
        if (bot._role == Role.Seek || level._mode == GameMode.Seek) return;
        // On the way to free the human it keeps going.
        bool rescuing = level._listPlayers.Count > 0 && bot._target == level._listPlayers[0].transform;
        if (!rescuing && ThreatInSight()) bot.Hide();
        else bot.DontHide();
    }

    // At most one ray per seeker in the band.
    private bool ThreatInSight()
    {
        var bot = _bot;
        Vector3 at = bot.transform.position;
        foreach (var other in level._listPlayers)
        {
            if (other._role == Role.Hide || other == bot) continue;
            Vector3 to = other.transform.position - at;
            float d = to.Length();
            if (d <= NearDistance || d >= FarDistance) continue;
            if (!bot.Physics.Raycast(at, to / d, d, level._wall)) return true;
        }
        return false;
    }

    /// <summary>Starts the hide animation: the closed box goes, the open box waits at zero scale, the bot stops.</summary>
    public void Hide()
    {
        var bot = _bot;
        if (bot._role != Role.Hide || !bot._isFree || bot._isHideUnderBox || !bot.isNotHiding) return;
        bot.isNotHiding = false;
        bot._boxClosed?.SetActive(false);
        bot.AnimState = AnimationIndex.Hide;
        if (bot._box != null)
        {
            bot._box.transform.localPosition = new Vector3(0f, BoxStartHeight, 0f);
            bot._box.transform.localScale = Vector3.Zero;
        }
        bot.SetAgentSpeed(0f);
        bot.SetFOVRendererEnabled(false);
    }

    /// <summary>Out of the box: skin and closed box back, walking at full speed.</summary>
    public void DontHide()
    {
        var bot = _bot;
        if (bot._role != Role.Hide || !bot._isFree || !bot._isHideUnderBox || !bot.isNotHiding) return;
        bot._isHideUnderBox = false;
        bot._box?.SetActive(false);
        bot._boxClosed?.SetActive(true);
        bot._skin?.SetActive(true);
        bot.AnimCarry = bot._numberOfObjectsCarry > 0;
        bot.SetAgentSpeed(bot.playerData.defaultSpeed);
        bot.SetFOVRendererEnabled(true);
    }
}
