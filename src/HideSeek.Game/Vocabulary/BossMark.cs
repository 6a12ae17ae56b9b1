namespace HideSeek.Game.Vocabulary;

/// <summary>
/// The shape each boss carries besides its colour, so that a player who cannot tell the colours apart still
/// knows which boss hunts: on its head, along its cone's edge and beside its name.
/// </summary>
public enum BossMark
{
    None = 0,
    Circle,
    Triangle,
    Square,
    Diamond,
    Cross,
}

/// <summary>Which boss wears which mark, and the letter that draws it in a label.</summary>
public static class BossMarks
{
    /// <summary>The mark of a boss colour (none for a hider).</summary>
    public static BossMark Of(TypePlayer type) => type switch
    {
        TypePlayer.Blue => BossMark.Circle,
        TypePlayer.Orange => BossMark.Triangle,
        TypePlayer.Green => BossMark.Square,
        TypePlayer.Purple => BossMark.Diamond,
        TypePlayer.Pink => BossMark.Cross,
        _ => BossMark.None,
    };

    /// <summary>The mark of a map's boss.</summary>
    public static BossMark Of(TypeBossPerMap boss) => boss switch
    {
        TypeBossPerMap.Blue => BossMark.Circle,
        TypeBossPerMap.Orange => BossMark.Triangle,
        TypeBossPerMap.Green => BossMark.Square,
        TypeBossPerMap.Purple => BossMark.Diamond,
        TypeBossPerMap.Pink => BossMark.Cross,
        _ => BossMark.None,
    };

    /// <summary>The mark as one letter of the labels' font ("●", "▲", …), or "".</summary>
    public static string Symbol(BossMark mark) => mark switch
    {
        BossMark.Circle => "●",
        BossMark.Triangle => "▲",
        BossMark.Square => "■",
        BossMark.Diamond => "◆",
        BossMark.Cross => "✖",
        _ => "",
    };
}
