/*
 * Turns the human's trigger contacts into game effects, chosen by the other collider's tag.
 * MainPlayer forwards its trigger-stay and trigger-exit callbacks here, and both act only while
 * the level is Playing. Stay runs again for as long as an overlap lasts, so its effects are either
 * plain assignments or guarded by a state check. Results are written straight to the human's
 * public fields, which steering and the frame update then read.
 */
using HideSeek.Engine.Physics;
using HideSeek.Game.Match.Collectibles;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Characters;

/// <summary>What the human character does with the map's triggers it stands in and leaves, by the other collider's tag.</summary>
internal sealed class HumanContacts
{
    /// <summary>Gold for a collected coin.</summary>
    public const int CoinGold = 5;
    /// <summary>Speed factor of a human Orange on its path.</summary>
    public const float OrangePathSpeedFactor = 1.5f;

    private readonly MainPlayer _human;
    /// <summary>
    /// Handed over by MainPlayer from its own field, so pick-ups and deliveries made here change
    /// the load the human itself holds.
    /// </summary>
    private readonly CarriedObjects _carried;

    public HumanContacts(MainPlayer human, CarriedObjects carried)
    {
        _human = human;
        _carried = carried;
    }

    private ICharacterLevel level => _human.level;

    /// <summary>A collider stays in the human's trigger; the first tag that matches decides.</summary>
    public void Stay(Collider other)
    {
        var h = _human;
        if (level._gameState != GameState.Playing) return;
        bool hider = h._typePlayer == TypePlayer.Player;
        switch (other.tag)
        {
            case MapTags.Object:
                var obj = other.GetComponentInParent<ObjectScript>();
                // A seeker, a caged hider or a collectible that is not free ends the contact
                // before any sound plays.
                if (!hider || !h._isFree || obj == null || !obj.isFree) return;
                level.services.sound.PlayPickUpSound(obj.transform.position);
                obj.gameObject.SetActive(true);
                _carried.PickUp(obj, h._body.transform);
                return;
            case MapTags.Base:
                if (hider && h._isFree && h._numberOfObjectsCarry > 0) _carried.Deliver();
                return;
            case MapTags.Purple:
                var pad = other.GetComponentInParent<Purple>();
                if (pad == null) return;
                // A hider on a pad with isPurpleHideIn set is only flagged; a seeker on that pad,
                // or anyone on another pad, jumps.
                if (hider && pad.isPurpleHideIn) h._purpleTargeting = true;
                else PurpleTeleport.Jump(h, pad);
                return;
            case MapTags.Path:
                // The boost is computed from _defaultSpeed, not from the current speed, so
                // repeated calls do not compound: a default of 4 gives 6 on each one.
                if (hider) h.IsWarningWhenInOrangePath = true;
                else if (h._typePlayer == TypePlayer.Orange) h._moveSpeed = h._defaultSpeed * OrangePathSpeedFactor;
                return;
            case MapTags.Balloon:
                if (!hider || !h._isFree) return;
                other.gameObject.SetActive(false);
                h.IsWarningWhenSaveOrBalloon = true;
                level.services.sound.PlayBalloonSound(other.transform.position);
                return;
            case MapTags.Gold:
                if (hider && !h._isFree) return;
                // A coin's collider may carry a GoldChild that links to its Gold; otherwise the
                // Gold is searched for upwards from the collider.
                var gold = other.GetComponent<GoldChild>()?.parent ?? other.GetComponentInParent<Gold>();
                if (gold == null || gold.isCollected) return;
                gold.Collect(level.goldRescues);
                level.services.screens.UpdateGold(CoinGold, TypeGold.Collected);
                level.services.sound.PlayGoldSound(gold.transform.position);
                return;
            case MapTags.SafeArea:
                h.inSafeArea = true;
                return;
        }
    }

    /// <summary>A collider left the human's trigger.</summary>
    public void Exit(Collider other)
    {
        var h = _human;
        if (level._gameState != GameState.Playing) return;
        switch (other.tag)
        {
            case MapTags.Path:
                // Leaving assigns _defaultSpeed instead of dividing by the factor, so a speed
                // skill already contained in that default is kept.
                if (h._typePlayer == TypePlayer.Player) h.IsWarningWhenInOrangePath = false;
                else if (h._typePlayer == TypePlayer.Orange) h._moveSpeed = h._defaultSpeed;
                return;
            case MapTags.Purple:
                h._purpleTargeting = false;
                if (h._role == Role.Hide) h.IsWarningWhenInOrangePath = false;
                return;
            case MapTags.SafeArea:
                h.inSafeArea = false;
                return;
        }
    }
}
