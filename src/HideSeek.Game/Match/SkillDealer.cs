using HideSeek.Game.Characters;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match;

/// <summary>Deals the level's skills to the map's pick-ups: each kind of the mode at most once; the rest get none and are not shown.</summary>
public sealed class SkillDealer
{
    /// <summary>Skills dealt in Hide mode (the orange delay is never dealt) and in Seek mode.</summary>
    public static readonly IReadOnlyList<TypeSkill> HidePool = [TypeSkill.Speedup, TypeSkill.SaveAll, TypeSkill.Invisible, TypeSkill.TrueView, TypeSkill.ThroughtWall],
        SeekPool = [TypeSkill.SpeedupForBoss, TypeSkill.BonusTime, TypeSkill.Xray, TypeSkill.ThroughtWallForBoss];

    private readonly GameController _gc;
    private readonly List<TypeSkill> _pool = new();

    /// <summary>The dealer of <paramref name="gc"/>.</summary>
    public SkillDealer(GameController gc) => _gc = gc;

    /// <summary>Gives each pick-up a random skill of the mode's pool and shows it with its icon; once the pool is
    /// empty the rest get none and stay hidden, since touching them would give nothing.</summary>
    public void SpawnSkill()
    {
        var gc = _gc;
        _pool.Clear();
        _pool.AddRange(gc._mode == GameMode.Seek ? SeekPool : HidePool);
        foreach (var pickUp in gc._listSkills)
        {
            pickUp.CancelInvoke();
            pickUp.skill = TypeSkill.None;
            if (_pool.Count > 0)
            {
                int k = gc.Random.Range(0, _pool.Count);
                pickUp.skill = _pool[k];
                _pool.RemoveAt(k);
            }
            pickUp.gameObject.SetActive(pickUp.skill != TypeSkill.None);
            if (pickUp.skill == TypeSkill.None) continue;
            if (pickUp.skillImg != null && gc.skillDisplay != null) pickUp.skillImg.Show(gc.skillDisplay.listSkillImgs[(int)pickUp.skill], gc.skillDisplay);
            pickUp.InitSkillImg();
        }
    }
}
