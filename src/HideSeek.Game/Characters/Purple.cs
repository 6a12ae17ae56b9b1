using HideSeek.Engine.Animation;
using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;
using HideSeek.Engine.Rendering.Particles;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Characters;

/// <summary>A purple drain pad on the map: empty, lurked in by a purple, or attacking.</summary>
public sealed class Purple : Behaviour, IAnimationEventReceiver
{
    /// <summary>The attack clip's event at the bite, and at its end.</summary>
    public const string CaughtEvent = "Caught", AttackCompleteEvent = "AttackComplete";
    /// <summary>Seconds after an attack before the pad may bite again.</summary>
    public const float RearmSeconds = 0.5f;

    /// <summary>A purple lurks in this pad.</summary>
    public bool isPurpleHideIn;
    /// <summary>The pad is biting.</summary>
    public bool isAttacking;
    /// <summary>The pad's position in the controller's pad list.</summary>
    public int index;

    /// <summary>The pad's animation parameter: empty, lurking, attacking.</summary>
    public const string DrainParameter = "drain";

    /// <summary>The pad's animation state machine.</summary>
    public Animator? anim;
    /// <summary>Where a Purple seeker arriving by teleport is put; the pad itself when not set.</summary>
    public Transform? positionTele;
    /// <summary>The puff shown where a Purple arrives.</summary>
    public ParticleEffect? teleportEffect;

    /// <summary>Where a teleport to this pad lands.</summary>
    public System.Numerics.Vector3 TeleportPoint => (positionTele ?? transform).position;

    /// <summary>The arrival puff, restarted.</summary>
    public void PlayParticle_Teleport()
    {
        if (teleportEffect == null) return;
        teleportEffect.Stop(true, clear: true);
        teleportEffect.Play();
    }

    /// <summary>The level this pad lies in; the match hands it over when it makes the map.</summary>
    public ICharacterLevel level = null!;

    /// <summary>The pad's "drain" parameter.</summary>
    public DrainAnimIndex drain
    {
        get => anim != null && anim.HasParameter(DrainParameter) ? (DrainAnimIndex)anim.GetInteger(DrainParameter) : DrainAnimIndex.DontHideIn;
        private set
        {
            if (anim != null && anim.HasParameter(DrainParameter)) anim.SetInteger(DrainParameter, (int)value);
        }
    }

    /// <summary>A purple lurks in the pad.</summary>
    public void PurpleHideIn()
    {
        drain = DrainAnimIndex.HideIn;
        isPurpleHideIn = true;
    }

    /// <summary>The pad is emptied at once, its pending re-arm cancelled.</summary>
    public void PurpleDontHideIn()
    {
        CancelInvoke();
        isPurpleHideIn = false;
        isAttacking = false;
        drain = DrainAnimIndex.DontHideIn;
    }

    // A hider standing in a lurking pad is warned, and a free, visible one sets the bite off.
    protected override void OnTriggerStay(Collider other)
    {
        if (level._gameState != GameState.Playing || level._mode != GameMode.Hide || !isPurpleHideIn) return;
        Player? character = other.tag switch
        {
            Player.PlayerTag => other.GetComponent<MainPlayerSkin>()?.character,
            Player.EnemyTag => other.GetComponent<EnemySkin>()?.character,
            _ => null,
        };
        if (character == null) return;
        character.IsWarningWhenInOrangePath = true;
        if (isAttacking || character._role != Role.Hide || !character._isFree || character._isInvisible) return;
        isAttacking = true;
        drain = DrainAnimIndex.Attack;
    }

    /// <summary>The bite: every character standing in a lurking pad is caught by the purple.</summary>
    public void Caught()
    {
        if (level._gameState != GameState.Playing) return;
        foreach (var player in level._listPlayers)
            if (player._purpleTargeting) player.Caughted(TypePlayer.Purple, null);
    }

    /// <summary>The attack is over: back to lurking, and biting again a little later.</summary>
    public void AttackComplete()
    {
        Invoke(nameof(AttackAgain), RearmSeconds);
        drain = DrainAnimIndex.HideIn;
    }

    /// <summary>The pad may bite again.</summary>
    public void AttackAgain() => isAttacking = false;

    void IAnimationEventReceiver.OnAnimationEvent(string name)
    {
        if (name == CaughtEvent) Caught();
        else if (name == AttackCompleteEvent) AttackComplete();
    }
}
