/*
 * Turns a bot's trigger contacts into actions, chosen by the other collider's tag. Stay picks up
 * and delivers collectibles through the shared CarriedObjects, uses purple pads, and raises
 * warning and safe-area flags on the Enemy; Exit lowers some of those flags again. No state is
 * kept here beyond the two references, so conditions are read afresh from the bot and level on
 * each call.
 */
using HideSeek.Engine.Physics;
using HideSeek.Game.Match.Collectibles;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Characters;

/// <summary>What a bot does with the map's triggers it stands in and leaves, by the other collider's tag.</summary>
internal sealed class BotContacts
{
    private readonly Enemy _bot;
    private readonly CarriedObjects _carried;

    public BotContacts(Enemy bot, CarriedObjects carried)
    {
        _bot = bot;
        _carried = carried;
    }

    private ICharacterLevel level => _bot.level;

    /// <summary>A collider stays in the bot's trigger; the first tag that matches decides.</summary>
    public void Stay(Collider other)
    {
        var bot = _bot;
        bool playing = level._gameState == GameState.Playing;
        // Gates pickup, delivery and balloons: a caught hider, a seeker or a bot outside play does
        // none of them.
        bool freeHider = bot._typePlayer == TypePlayer.Player && playing && bot._isFree;
        switch (other.tag)
        {
            case MapTags.Object:
                var obj = other.GetComponentInParent<ObjectScript>();
                // PickUp clears isFree, so further calls for the same collectible stop here
                // instead of stacking it twice.
                if (!freeHider || obj == null || !obj.isFree) return;
                _carried.PickUp(obj, bot._bodyCollider != null ? bot._bodyCollider.transform : bot.transform);
                if (level.basePosition != null) bot.SetTarget(level.basePosition.transform);
                return;
            case MapTags.Base:
                // Deliver zeroes the count, so staying on the base does not raise the delivered
                // event again with 0.
                if (!freeHider || bot._numberOfObjectsCarry == 0) return;
                _carried.Deliver();
                if (bot._listPoss.Count > 0) bot.SetTarget(bot._listPoss[0]);
                return;
            case MapTags.Purple:
                var pad = other.GetComponentInParent<Purple>();
                if (pad == null) return;
                // A hider returns before the jump, so only other roles teleport, and they drop
                // their target only when Jump returns true.
                if (bot._role == Role.Hide)
                {
                    if (playing && pad.isPurpleHideIn) bot._purpleTargeting = true;
                    return;
                }
                if (PurpleTeleport.Jump(bot, pad)) bot.ResetTarget();
                return;
            case MapTags.Path:
                if (playing) bot.IsWarningWhenInOrangePath = true;
                return;
            case MapTags.Balloon:
                if (!freeHider) return;
                other.gameObject.SetActive(false);
                bot.IsWarningWhenSaveOrBalloon = true;
                return;
            case MapTags.SafeArea:
                if (playing) bot.inSafeArea = true;
                return;
        }
    }

    /// <summary>A collider left the bot's trigger.</summary>
    public void Exit(Collider other)
    {
        var bot = _bot;
        // Outside play no flag is lowered, so one raised during play outlasts an exit that comes
        // after it.
        if (level._gameState != GameState.Playing) return;
        switch (other.tag)
        {
            case MapTags.Path:
                // In Hide mode the path warning stays after leaving it.
                if (level._mode == GameMode.Seek) bot.IsWarningWhenInOrangePath = false;
                return;
            case MapTags.Purple:
                bot._purpleTargeting = false;
                // In Hide mode a hider's path warning, kept on leaving the path, is lowered here
                // on leaving a purple pad.
                if (level._mode == GameMode.Hide && bot._role == Role.Hide) bot.IsWarningWhenInOrangePath = false;
                return;
            case MapTags.SafeArea:
                bot.inSafeArea = false;
                return;
        }
    }
}
