using HideSeek.Engine.Core;
using HideSeek.Game.Match;

namespace HideSeek.Game.Characters;

/// <summary>
/// A skill pick-up on the map. The map controller deals it a skill each level and shows that skill's
/// icon; the human's touch (paid with a ticket or an advertisement) is handled by the skills' own code.
/// </summary>
public sealed class Skill : Behaviour
{
    /// <summary>The pick-up's skill.</summary>
    public TypeSkill skill = TypeSkill.None;
    /// <summary>Skill durations.</summary>
    public SkillData? skillData;
    /// <summary>The icon over the pick-up; its sprite name comes from the skill icons.</summary>
    public SkillImage? skillImg;
    /// <summary>Reacts to the next touch.</summary>
    public bool isCanActive = true;

    /// <summary>The icon turned upright, whatever the pick-up's tilt.</summary>
    public void InitSkillImg()
    {
        if (skillImg == null) return;
        var q = transform.rotation;
        skillImg.transform.rotation = GameMath.Euler(0f, 0f, -q.Z);
    }
}
