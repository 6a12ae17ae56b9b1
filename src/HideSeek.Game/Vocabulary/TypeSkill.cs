namespace HideSeek.Game.Vocabulary;

/// <summary>The kind of a skill pick-up: 0 to 5 hider skills, 6 to 9 seeker skills; the value indexes the three skill lists.</summary>
public enum TypeSkill
{
    None = -1,
    Speedup = 0,
    SaveAll = 1,
    Invisible = 2,
    DelayOrange = 3,
    TrueView = 4,
    ThroughtWall = 5,
    SpeedupForBoss = 6,
    BonusTime = 7,
    Xray = 8,
    ThroughtWallForBoss = 9,
}
