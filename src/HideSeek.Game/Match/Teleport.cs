using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;
using HideSeek.Engine.Rendering.Particles;
using HideSeek.Game.Characters;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match;

/// <summary>One of a pair of teleports: a character stepping on it comes out on its partner, which stays
/// disarmed until the character walks out of the partner's arrival zone (<see cref="Zone3"/>).</summary>
public sealed class Teleport : Behaviour
{
    /// <summary>How far above the partner a character arrives.</summary>
    public const float ArrivalRise = 0.5f;

    /// <summary>The partner.</summary>
    public Teleport otherTeleport = null!;
    /// <summary>The beam both pads play when one is used.</summary>
    public ParticleEffect? beamUp;
    /// <summary>Reacts to the next character stepping on it.</summary>
    public bool canActive = true;

    protected override void OnTriggerEnter(Collider other)
    {
        var gc = GameController.instance!;
        if (gc._gameState != GameState.Playing || !canActive) return;
        PlayParticle();
        otherTeleport.PlayParticle();

        var character = ContactCharacter.Of(other);
        // On the partner, at the character's own standing height: a body whose origin sits above its feet
        // put lower would be in the floor, and the physics would push it out sideways, off the map.
        var partner = otherTeleport.transform.position;
        var arrival = character != null ? new Vector3(partner.X, character.transform.position.Y, partner.Z) : partner + new Vector3(0f, ArrivalRise, 0f);
        if (character != null && other.gameObject.CompareTag(Player.PlayerTag))
        {
            otherTeleport.canActive = false;
            character.transform.position = arrival;
            gc.services.screens.ResetCamera(character.transform);
        }
        else if (character != null)
        {
            otherTeleport.canActive = false;
            character.SetNavMesh(false);
            character.transform.position = arrival;
            character.SetNavMesh(true);
            character.ResetTarget();
        }
        gc.services.sound.PlayTeleportSound(otherTeleport.transform.position);
        gc.services.sound.PlayTeleportSound(transform.position);
    }

    /// <summary>Restarts the beam unless it is playing already.</summary>
    public void PlayParticle()
    {
        if (beamUp == null || beamUp.isPlaying) return;
        beamUp.Clear();
        beamUp.Play();
    }
}
