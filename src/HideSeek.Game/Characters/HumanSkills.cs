using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Characters.Effects;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Characters;

/// <summary>
/// The human's timed skills: what each start and end does, the timer ring and the x-ray sphere's growth.
/// Ends are delayed calls by name on the human, so a restart of the human cancels them all.
/// </summary>
internal sealed class HumanSkills
{
    /// <summary>A speed skill multiplies the speeds by this; its end divides the speed in use back.</summary>
    public const float SpeedFactor = 1.5f, SpeedEndFactor = 0.6666667f;
    /// <summary>Seconds of the fixed rewards (after half time, after a revive).</summary>
    public const float RewardSeconds = 15f;
    /// <summary>The x-ray sphere's growth per second and full scale; its shell's; and its shrink per second.</summary>
    public const float XrayGrow = 25f, XrayFull = 100f, ShellFull = 50f, XrayShrink = 50f, ShellShrink = 25f;
    /// <summary>Seconds of shrinking at the end of an x-ray.</summary>
    public const float XrayShrinkSeconds = 2f;
    /// <summary>The ring's scale and place for a seeker and for a hider.</summary>
    public static readonly Vector3 HiderRingAt = new(0f, 0f, 0.5f);
    public const float HiderRingScale = 0.5f;

    private readonly MainPlayer _h;

    public HumanSkills(MainPlayer human) => _h = human;

    private ICharacterLevel level => _h.level;

    public void Speedup(SkillInfor r)
    {
        var h = _h;
        Ring(level._mode == GameMode.Seek ? TypeSkill.SpeedupForBoss : TypeSkill.Speedup, r.timeActive);
        if (h._defaultSpeed > h.playerData.defaultSpeed) h.CancelInvoke(nameof(MainPlayer.EndSkill_Speed));
        else
        {
            h._defaultSpeed *= SpeedFactor;
            h._hideSpeed *= SpeedFactor;
            h._moveSpeed *= SpeedFactor;
            Show(level._mode == GameMode.Seek ? h.speedBossEffect : h.speedEffect, true);
            Burst(TypeSkill.Speedup);
        }
        h.Invoke(nameof(MainPlayer.EndSkill_Speed), r.timeActive);
    }

    public void EndSpeed()
    {
        var h = _h;
        h._defaultSpeed = h.playerData.defaultSpeed;
        h._hideSpeed = h.playerData.hideSpeed;
        h._moveSpeed *= SpeedEndFactor;
        Show(h.speedEffect, false);
        Show(h.speedBossEffect, false);
    }

    public void Invisible(float t)
    {
        var h = _h;
        h.effect?.Effect_Invisible();
        Burst(TypeSkill.Invisible);
        if (h._isInvisible) h.CancelInvoke(nameof(MainPlayer.EndSkill_Invisible));
        h._isInvisible = true;
        h._warningIcon?.SetActive(false);
        Ring(TypeSkill.Invisible, t);
        h.Invoke(nameof(MainPlayer.EndSkill_Invisible), t);
    }

    public void EndInvisible()
    {
        _h.effect?.Effect_Default();
        _h._isInvisible = false;
    }

    public void TrueView(SkillInfor r)
    {
        Burst(TypeSkill.TrueView);
        level.trueView = true;
        Ring(TypeSkill.TrueView, r.timeActive);
        _h.Invoke(nameof(MainPlayer.EndSkill_TrueView), r.timeActive);
    }

    public void ThroughWall(SkillInfor r)
    {
        Burst(TypeSkill.ThroughtWall);
        Walls(ignore: true);
        Ring(level._mode == GameMode.Seek ? TypeSkill.ThroughtWallForBoss : TypeSkill.ThroughtWall, r.timeActive);
        _h.Invoke(nameof(MainPlayer.EndSkill_ThroughtWall), r.timeActive);
    }

    /// <summary>Switches the human's collisions with walls and decoration off or back on.</summary>
    public void Walls(bool ignore)
    {
        var h = _h;
        h.Physics.IgnoreLayerCollision(h._character, h._wall, ignore);
        h.Physics.IgnoreLayerCollision(h._character, h._decor, ignore);
        Show(h.throughWallEffect, ignore);
    }

    public void Xray(float t)
    {
        var h = _h;
        Burst(TypeSkill.Xray);
        if (h.x_ray != null && h.x_ray.isChecking)
        {
            h.CancelInvoke(nameof(MainPlayer.EndSkill_OffXray));
            h.CancelInvoke(nameof(MainPlayer.EndSkill_Xray));
        }
        h.is_x_ray = StateXray.Begin;
        if (h.x_ray != null) h.x_ray.isChecking = true;
        Ring(TypeSkill.Xray, t);
        h.Invoke(nameof(MainPlayer.EndSkill_OffXray), t - XrayShrinkSeconds);
    }

    public void OffXray()
    {
        _h.is_x_ray = StateXray.End;
        _h.Invoke(nameof(MainPlayer.EndSkill_Xray), XrayShrinkSeconds);
    }

    public void EndXray()
    {
        var h = _h;
        h.is_x_ray = StateXray.None;
        if (h.x_ray != null) h.x_ray.isChecking = false;
        h.time_x_ray = h.time_x_ray_Display = 0f;
        SetSphereScales();
    }

    /// <summary>The skill's burst at the human, removed after a second.</summary>
    public void Burst(TypeSkill skill)
    {
        var effects = level.skillEffData;
        int i = (int)skill;
        if (effects == null || i < 0 || i >= effects.listSkillEffect.Count) return;
        string name = effects.listSkillEffect[i];
        if (effects.Burst(name) is not { } burst) return;
        var h = _h;
        var go = h.Instantiate(SkillBursts.Of(name, Color.FromHex(burst.color)), h.transform);
        go.transform.localPosition = new Vector3(0f, SkillBursts.Height, 0f);
        go.transform.localScale = new Vector3(SkillBursts.Scale);
        var effect = go.GetComponent<Engine.Rendering.Particles.ParticleEffect>();
        effect?.Stop(true, clear: true);
        effect?.Play();
        h.scene.Destroy(go, SkillBursts.Lifetime);
    }

    /// <summary>One frame: the ring's time left, and the x-ray sphere's growth or shrink.</summary>
    public void Frame(float dt)
    {
        var h = _h;
        if (h.timeActiveSkill > 0f)
        {
            h.fillBounder?.SetActive(true);
            h.timeActiveSkill -= dt;
            float fill = h.timeActiveBegin > 0f ? h.timeActiveSkill / h.timeActiveBegin : 0f;
            if (h.skillFill != null) h.skillFill.fillAmount = fill;
            if (h.toggleDot != null) h.toggleDot.localRotation = GameMath.Euler(0f, 0f, 360f * (1f - fill));
            if (h.timeActiveSkill <= 0f)
            {
                h.timeActiveSkill = 0f;
                h.ringSkill = TypeSkill.None;
                h.fillBounder?.SetActive(false);
            }
        }
        if (h.is_x_ray == StateXray.None) return;
        if (h.is_x_ray == StateXray.Begin)
        {
            h.time_x_ray = MathF.Min(XrayFull, h.time_x_ray + XrayGrow * dt);
            h.time_x_ray_Display = MathF.Min(ShellFull, h.time_x_ray_Display + XrayGrow * dt);
        }
        else
        {
            h.time_x_ray = MathF.Max(0f, h.time_x_ray - XrayShrink * dt);
            h.time_x_ray_Display = MathF.Max(0f, h.time_x_ray_Display - ShellShrink * dt);
        }
        SetSphereScales();
        if (h.x_ray_Display != null && h.x_ray?.pointXray != null) h.x_ray_Display.transform.position = h.x_ray.pointXray.position;
    }

    /// <summary>The ring sized for the role.</summary>
    public void SizeRing()
    {
        var h = _h;
        if (h.fillBounder == null) return;
        var t = h.fillBounder.transform.parent ?? h.fillBounder.transform;
        bool seeker = h._role == Role.Seek;
        t.localScale = new Vector3(seeker ? 1f : HiderRingScale);
        t.localPosition = new Vector3(t.localPosition.X, t.localPosition.Y, seeker ? 0f : HiderRingAt.Z);
    }

    /// <summary>Every skill ends at once: default look, normal speeds, true view off, walls solid, sphere gone, ring hidden.</summary>
    public void EndAll()
    {
        var h = _h;
        h.effect?.Effect_Default();
        h._isInvisible = false;
        h._defaultSpeed = h.playerData.defaultSpeed;
        h._hideSpeed = h.playerData.hideSpeed;
        Show(h.speedEffect, false);
        Show(h.speedBossEffect, false);
        h.EndSkill_TrueView();
        Walls(ignore: false);
        EndXray();
        h.timeActiveSkill = h.timeActiveBegin = 0f;
        h.ringSkill = TypeSkill.None;
        h.fillBounder?.SetActive(false);
    }

    private void SetSphereScales()
    {
        var h = _h;
        if (h.x_ray != null) h.x_ray.transform.localScale = new Vector3(h.time_x_ray);
        if (h.x_ray_Display != null) h.x_ray_Display.transform.localScale = new Vector3(h.time_x_ray_Display);
    }

    private void Ring(TypeSkill skill, float seconds)
    {
        _h.ringSkill = skill;
        _h.timeActiveSkill = _h.timeActiveBegin = seconds;
    }

    private static void Show(GameObject? effect, bool on)
    {
        if (effect == null) return;
        effect.SetActive(on);
        if (on) effect.GetComponent<Engine.Rendering.Particles.ParticleEffect>()?.Play();
    }
}
