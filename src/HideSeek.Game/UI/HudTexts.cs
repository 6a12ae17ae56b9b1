using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.UI;

/// <summary>The HUD's texts: level title, boss title, object counter and found message.</summary>
public static class HudTexts
{
    /// <summary>Deliveries at and above which the counter turns green (the Hide quota at time-out).</summary>
    public const int ObjectQuota = 6;

    /// <summary>"Arena 01" for the first map, as the map picker numbers them.</summary>
    public static string LevelTitle(int arena) => "Arena " + LevelTimer.TwoDigits(arena);

    /// <summary>The coloured name of a boss, after its mark when <paramref name="marked"/> ("▲ Orange"), or null for a value without a title.</summary>
    public static string? BossTitle(TypeBossPerMap boss, bool marked) =>
        BossTitle(boss) is { } title && marked ? BossMarks.Symbol(BossMarks.Of(boss)) + " " + title : BossTitle(boss);

    /// <summary>The coloured name of a boss, or null for a value without a title.</summary>
    public static string? BossTitle(TypeBossPerMap boss) => boss switch
    {
        TypeBossPerMap.Blue => "<color=#0000ff>Blue</color>",
        TypeBossPerMap.Orange => "<color=#ffa500>Orange</color>",
        TypeBossPerMap.Green => "<color=#00ff00>Green</color>",
        TypeBossPerMap.Purple => "<color=#800080>Purple</color>",
        TypeBossPerMap.Pink => "<color=#ff69b4>Pink</color>",
        _ => null,
    };

    /// <summary>"05 / 10" with the delivered count red below the quota and green from it.</summary>
    public static string ObjectCounter(int value, int max) =>
        (value < ObjectQuota ? "<color=red>" : "<color=green>") + LevelTimer.TwoDigits(value) + "</color> / " + LevelTimer.TwoDigits(max);

    /// <summary>The line shown when a hider is caught.</summary>
    public static string Found(string name) => "<color=red>" + name + "</color> \n has been found";

    /// <summary>Marker <paramref name="i"/> of <paramref name="markers"/> is lit when that many hiders are caught.</summary>
    public static bool MarkerShown(int i, int markers, int hidersLeft) => i < markers - hidersLeft;
}
