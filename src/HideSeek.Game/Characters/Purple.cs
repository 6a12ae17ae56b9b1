using HideSeek.Engine.Animation;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering.Particles;
using HideSeek.Game.Match;

namespace HideSeek.Game.Characters;

/// <summary>A purple drain pad on the map: empty, lurked in by a purple, or attacking.</summary>
public sealed class Purple : Behaviour
{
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
    public ParticleEffect? teleportParticle;

    /// <summary>Where a teleport to this pad lands.</summary>
    public System.Numerics.Vector3 TeleportPoint => (positionTele ?? transform).position;

    /// <summary>The arrival puff.</summary>
    public void PlayParticle_Teleport() => teleportParticle?.Play();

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
}
