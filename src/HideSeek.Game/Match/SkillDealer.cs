using HideSeek.Game.Characters;

namespace HideSeek.Game.Match;

/// <summary>Deals the level's skills to the map's pick-ups: each kind of the mode at most once, the rest get none.</summary>
public sealed class SkillDealer
{
    /// <summary>The icon a pick-up without a skill shows.</summary>
    public const int NoSkillIcon = 9;

    /// <summary>Skills dealt in Hide mode (the orange delay is never dealt) and in Seek mode.</summary>
    public static readonly IReadOnlyList<TypeSkill> HidePool = [TypeSkill.Speedup, TypeSkill.SaveAll, TypeSkill.Invisible, TypeSkill.TrueView, TypeSkill.ThroughtWall],
        SeekPool = [TypeSkill.SpeedupForBoss, TypeSkill.BonusTime, TypeSkill.Xray, TypeSkill.ThroughtWallForBoss];

    private readonly GameController _gc;
    private readonly List<TypeSkill> _pool = new();

    /// <summary>The dealer of <paramref name="gc"/>.</summary>
    public SkillDealer(GameController gc) => _gc = gc;

    /// <summary>Shows every pick-up and gives it a random skill of the mode's pool, or none once the pool is empty.</summary>
    public void SpawnSkill()
    {
        var gc = _gc;
        _pool.Clear();
        _pool.AddRange(gc._mode == GameMode.Seek ? SeekPool : HidePool);
        foreach (var pickUp in gc._listSkills)
        {
            pickUp.gameObject.SetActive(true);
            pickUp.CancelInvoke();
        }
        foreach (var pickUp in gc._listSkills)
        {
            int icon = NoSkillIcon;
            pickUp.skill = TypeSkill.None;
            if (_pool.Count > 0)
            {
                int k = gc.Random.Range(0, _pool.Count);
                pickUp.skill = _pool[k];
                icon = (int)pickUp.skill;
                _pool.RemoveAt(k);
            }
            if (pickUp.skillImg != null && gc.skillDisplay != null) pickUp.skillImg.Show(gc.skillDisplay.listSkillImgs[icon], gc.skillDisplay);
            pickUp.InitSkillImg();
        }
    }
}
