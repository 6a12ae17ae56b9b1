using System.Numerics;
using HideSeek.Engine.Animation;
using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;
using HideSeek.Game.Characters;
using HideSeek.Game.UI;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Tests.Characters;

/// <summary>Skill pick-ups and drain pads laid on a character level where a test needs them.</summary>
public static class SkillGame
{
    /// <summary>The level's screens.</summary>
    public static UIManager Screens(this CharacterGame g) => g.game.screens;

    /// <summary>The human holds <paramref name="tickets"/> tickets.</summary>
    public static void SetTickets(this CharacterGame g, int tickets) => g.Screens().UpdateTicket(tickets - g.Screens().ticket);

    /// <summary>The "check your internet" popup's message while it shows, else null.</summary>
    public static string? PopupMessage(this CharacterGame g) => g.Screens().popup.gameObject.activeSelf ? g.Screens().popup.message : null;

    /// <summary>The advertisement's loading overlay shows.</summary>
    public static bool LoadingAds(this CharacterGame g) => g.Screens().loadingAdsPanel.activeSelf;

    /// <summary>A pick-up of <paramref name="skill"/> at <paramref name="at"/>, with the level's durations.</summary>
    public static Skill PickUp(this CharacterGame g, TypeSkill skill, Vector3 at)
    {
        var go = g.host.scene.CreateGameObject("Skill");
        go.layer = g.host.scene.physics.layers.NameToLayer(Game.Vocabulary.Records.LayerData.Trigger);
        go.transform.position = at;
        go.AddComponent<SphereCollider>().isTrigger = true;
        go.GetComponent<SphereCollider>()!.radius = 0.8f;
        var pickUp = go.AddComponent<Skill>();
        pickUp.skill = skill;
        pickUp.skillData = g.gc.skillData;
        pickUp.level = g.gc;
        return pickUp;
    }

    /// <summary>A drain pad with its clips (timed as shipped unless <paramref name="timing"/> says otherwise) at
    /// <paramref name="at"/>, a purple lurking in it.</summary>
    public static Purple LurkingPad(this CharacterGame g, Vector3 at, DrainPadTiming? timing = null)
    {
        var pad = g.Pad(at);
        g.host.scene.CreateGameObject(DrainPadAnimations.Lurker, pad.transform);
        pad.anim = pad.gameObject.AddComponent<Animator>();
        pad.anim.controller = DrainPadAnimations.Controller(timing ?? GameHost.ShippedContent.drainPad);
        pad.PurpleHideIn();
        return pad;
    }

    /// <summary>Walks the human along x by <paramref name="dx"/> metres with the stick, then lets go.</summary>
    public static void WalkX(this CharacterGame g, float dx)
    {
        float seconds = MathF.Abs(dx) / g.human._moveSpeed;
        g.Hold(MathF.Sign(dx), 0f, seconds);
        g.Release();
        g.host.Step();
    }
}
