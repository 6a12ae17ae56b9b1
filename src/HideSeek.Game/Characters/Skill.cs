using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;
using HideSeek.Game.Ads;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Characters;

/// <summary>
/// A skill pick-up on the map. The map controller deals it a skill each level and shows that skill's
/// icon; the human's touch pays for it with a ticket, or without tickets with a rewarded video, and
/// hands the skill to the human.
/// </summary>
public sealed class Skill : Behaviour
{
    /// <summary>The rewarded video's placement.</summary>
    public const string Placement = "Active Skill";
    /// <summary>The popup's message when no video could be shown.</summary>
    public const string CheckInternetMessage = "Please check your internet!";

    /// <summary>The pick-up's skill.</summary>
    public TypeSkill skill = TypeSkill.None;
    /// <summary>Skill durations.</summary>
    public SkillData? skillData;
    /// <summary>The icon over the pick-up; its sprite name comes from the skill icons.</summary>
    public SkillImage? skillImg;
    /// <summary>Reacts to the next touch.</summary>
    public bool isCanActive = true;

    /// <summary>The level this pick-up lies in; the match hands it over when it makes the map.</summary>
    public ICharacterLevel level = null!;

    /// <summary>The icon turned upright, whatever the pick-up's tilt.</summary>
    public void InitSkillImg()
    {
        if (skillImg == null) return;
        var q = transform.rotation;
        skillImg.transform.rotation = GameMath.Euler(0f, 0f, -q.Z);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.tag != Player.PlayerTag || level._gameState != GameState.Playing || !isCanActive) return;
        var player = other.GetComponent<MainPlayerSkin>();
        if (player == null) return;
        isCanActive = false;
        var human = player._mainPlayer;
        bool seeker = human._role == Role.Seek;
        // A caged hider gets nothing; the pick-up waits for it to walk out.
        if (!seeker && !human._isFree) return;
        // Nothing to give this side: no ticket and no video for it.
        if (!Gives(seeker)) return;
        var ui = level.services.screens;
        ui.SetActive_CheckInternet(false, "");
        if (ui.ticket > 0)
        {
            Activate(player, seeker);
            return;
        }
        ui.SetActive_LoadingAds(true);
        Ads.ShowRewardedVideo(Placement, result =>
        {
            ui.SetActive_LoadingAds(false);
            if (result == ShowResult.Finished) Activate(player, seeker);
            else if (result == ShowResult.Failed) ui.SetActive_CheckInternet(true, CheckInternetMessage);
        });
    }

    /// <summary>True when the pick-up holds a skill of the seeker's side (<paramref name="seeker"/>) or of the hider's.</summary>
    public bool Gives(bool seeker) => seeker
        ? skill is >= TypeSkill.SpeedupForBoss and <= TypeSkill.ThroughtWallForBoss
        : skill is >= TypeSkill.Speedup and <= TypeSkill.ThroughtWall;

    protected override void OnTriggerExit(Collider other)
    {
        if (other.tag == Player.PlayerTag && level._gameState == GameState.Playing) isCanActive = true;
    }

    private IAdsClient Ads => level.services.ads ?? MediationAdsClient.In(scene);

    private void Activate(MainPlayerSkin player, bool seeker)
    {
        if (seeker) SeekerActive(player);
        else HiderActive(player);
    }

    /// <summary>A hider's skill is started, paid, and the pick-up goes.</summary>
    public void HiderActive(MainPlayerSkin player)
    {
        ActiveSkill_Hider(player);
        Consume();
    }

    /// <summary>A seeker's skill is started, paid, and the pick-up goes.</summary>
    public void SeekerActive(MainPlayerSkin player)
    {
        ActiveSkill_Seeker(player);
        Consume();
    }

    // One ticket when any is held (after a video none is), the skill clip, and the pick-up hidden.
    private void Consume()
    {
        level.services.screens.UpdateTicket();
        level.services.sound.PlaySkillSound(transform.position);
        gameObject.SetActive(false);
    }

    /// <summary>Starts the pick-up's hider skill; a seeker's skill or none only logs.</summary>
    public void ActiveSkill_Hider(MainPlayerSkin player)
    {
        if (player._mainPlayer is not MainPlayer human) return;
        switch (skill)
        {
            case TypeSkill.Speedup: human.Skill_Speedup(Record(TypeSkill.Speedup)); break;
            case TypeSkill.SaveAll: human.Skill_SaveAll(); break;
            case TypeSkill.Invisible: human.Skill_Invisible(Record(TypeSkill.Invisible).timeActive); break;
            case TypeSkill.DelayOrange: human.Skill_DelayOrange(Record(TypeSkill.DelayOrange)); break;
            case TypeSkill.TrueView: human.Skill_TrueView(Record(TypeSkill.TrueView)); break;
            case TypeSkill.ThroughtWall: human.Skill_ThroughtWall(Record(TypeSkill.ThroughtWall)); break;
            default: Log.Info("Other Hider Skill"); break;
        }
    }

    /// <summary>Starts the pick-up's seeker skill; a hider's skill or none only logs.</summary>
    public void ActiveSkill_Seeker(MainPlayerSkin player)
    {
        if (player._mainPlayer is not MainPlayer human) return;
        switch (skill)
        {
            case TypeSkill.SpeedupForBoss: human.Skill_Speedup(Record(TypeSkill.SpeedupForBoss)); break;
            case TypeSkill.BonusTime: human.Skill_BonusTime(Record(TypeSkill.BonusTime)); break;
            case TypeSkill.Xray: human.Skill_Xray(Record(TypeSkill.Xray).timeActive); break;
            case TypeSkill.ThroughtWallForBoss: human.Skill_ThroughtWall(Record(TypeSkill.ThroughtWallForBoss)); break;
            default: Log.Info("Other Seeker Skill"); break;
        }
    }

    private SkillInfor Record(TypeSkill type) =>
        (skillData ?? level.skillData ?? throw new InvalidOperationException("the skill pick-up has no skill data")).listSkillData[(int)type];
}
