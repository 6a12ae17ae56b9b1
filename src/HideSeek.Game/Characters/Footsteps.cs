using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering.Particles;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Characters;

/// <summary>A character's steps: painted footprints left at every stride while painting, and a boss's footstep sound.</summary>
internal sealed class Footsteps
{
    /// <summary>Footprints: distance walked between two, sideways offset of each foot, depth below the origin.</summary>
    public const float FootprintStride = 1f, FootprintSide = 0.25f, FootprintDrop = 1f;
    /// <summary>Boss footsteps: distance to the human heard at full loudness, and over which they fade out.</summary>
    public const float FootstepFullDistance = 5f, FootstepFadeDistance = 30f;
    /// <summary>Boss footstep volumes by colour.</summary>
    public const float BlueFootVolume = 0.75f, GreenFootVolume = 0.3f, OrangeFootVolume = 0.5f;

    private readonly Player _owner;

    public Footsteps(Player owner) => _owner = owner;

    /// <summary>Once <paramref name="reference"/> has walked a stride from the last print while painting, a print on the next foot's side.</summary>
    public void Footprint(Transform reference)
    {
        var p = _owner;
        var at = reference.position;
        if (!p._paint || Vector3.Distance(at, p.lastEmit) <= FootprintStride) return;
        int d = p._dir;
        p._dir = -d;
        if (p.foot != null)
        {
            var print = new ParticleEmitParams
            {
                position = at + reference.right * (FootprintSide * d) - new Vector3(0f, FootprintDrop, 0f),
                rotation = reference.eulerAngles.Y,
            };
            p.foot.Emit(print, p._emit);
        }
        p.lastEmit = at;
    }

    /// <summary>A boss's footstep, fading with a bot's distance from the human character.</summary>
    public void Sound()
    {
        var p = _owner;
        var source = p.bossSound;
        if (source == null || source.isPlaying) return;
        if (p._typePlayer == TypePlayer.Orange && p._isSleeping) return;

        var level = p.level;
        float factor = 1f;
        if (p._typeController == TypeController.Bot && p._typePlayer != TypePlayer.Player && level._listPlayers.Count > 0)
        {
            float d = Vector3.Distance(p.transform.position, level._listPlayers[0].transform.position);
            if (d > FootstepFullDistance) factor = MathF.Max(0f, 1f - (d - FootstepFullDistance) / FootstepFadeDistance);
        }

        var sound = level.services.sound;
        var (clip, volume) = p._typePlayer switch
        {
            TypePlayer.Blue or TypePlayer.Purple => (sound.blueFootClip, BlueFootVolume),
            TypePlayer.Green => (sound.greenFootClip, GreenFootVolume),
            TypePlayer.Orange => (sound.orangeFootClip, OrangeFootVolume),
            _ => (null, 0f),
        };
        // A step too far away to hear is not played at all.
        if (clip == null || factor <= 0f) return;
        source.clip = clip;
        source.volume = volume * factor;
        source.Play();
    }
}
