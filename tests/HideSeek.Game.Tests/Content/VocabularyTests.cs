/*
 * Writes each listed enumeration out as one line of name=number pairs and compares it with a line
 * typed by hand. Renaming, renumbering, adding or removing a member changes the line and fails
 * that enumeration's row.
 */
using HideSeek.Game.Match;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Content;

/// <summary>The enumerations' numbers are stored, written into animators and used as list indexes: they must not move.</summary>
public class VocabularyTests
{
    /// <summary>
    /// GetValues sorts by the unsigned value of the number, not by declaration, so None=-1 of
    /// TypeSkill comes last, after 9.
    /// </summary>
    private static string Table<T>() where T : struct, Enum =>
        string.Join(" ", Enum.GetValues<T>().Select(v => $"{v}={Convert.ToInt32(v)}"));

    /// <summary>
    /// The expected lines must follow that sorted order, with one space between pairs. A new
    /// enumeration is covered only once it has a row here.
    /// </summary>
    public static TheoryData<string, string> Enumerations() => new()
    {
        { Table<GameMode>(), "Hide=0 Seek=1" },
        { Table<GameState>(), "RestartGame=0 BeginGame=1 Playing=2 Endgame=3" },
        { Table<Result>(), "Unknown=0 Win=1 Lose=2" },
        { Table<Role>(), "Hide=0 Seek=1 UnKnown=2" },
        { Table<TypePlayer>(), "Default=0 Player=1 Blue=2 Green=3 Orange=4 Purple=5 Pink=6" },
        { Table<TypeController>(), "MainPlayer=0 Bot=1" },
        { Table<TypeSkin>(), "Player=0 Boss=1" },
        { Table<TypeBossPerMap>(), "Blue=0 Orange=1 Green=2 Purple=3 Pink=4" },
        { Table<TypeObject>(), "Cube=0 Food=1 Light=2 Battery=3" },
        { Table<TypeSkill>(), "Speedup=0 SaveAll=1 Invisible=2 DelayOrange=3 TrueView=4 ThroughtWall=5 SpeedupForBoss=6 BonusTime=7 Xray=8 ThroughtWallForBoss=9 None=-1" },
        { Table<TypeGold>(), "Rescued=0 Collected=1" },
        { Table<StateXray>(), "None=0 Begin=1 End=2" },
        { Table<UISkinState>(), "Purchase=0 Gold=1 Ads=2" },
        { Table<UIGameState>(), "PlayGame=0 MainMenu=1 EndGame=2" },
        { Table<TypeDetect>(), "All=0 Enemy=1" },
        { Table<TypeEffect>(), "Default=0 Invisible=1" },
        { Table<TypeSoundFor>(), "Hider=0 Seeker=1" },
        { Table<AnimationIndex>(), "Idle=0 Run=1 DanceWin=2 Attack=3 Hide=5 Show=6" },
        { Table<DrainAnimIndex>(), "DontHideIn=0 HideIn=1 Attack=2" },
    };

    /// <summary>
    /// Comparing whole strings shows the full actual line on failure, so the moved member can be
    /// read off.
    /// </summary>
    [Theory]
    [MemberData(nameof(Enumerations))]
    public void Every_enumeration_has_exactly_its_names_and_numbers(string actual, string expected) => Assert.Equal(expected, actual);
}
