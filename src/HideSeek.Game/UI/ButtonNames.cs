namespace HideSeek.Game.UI;

/// <summary>The names of the screens' buttons: what tests, the keyboard and the autoplay press.</summary>
public static class ButtonNames
{
    public const string Hide = "HideButton", Seek = "SeekButton", SeekerToggle = "SeekerToggle", Sound = "SoundButton",
        Maps = "MapButton", MapBack = "MapBackButton", Invisible = "InvisibleButton";
    public const string HideUnderBox = "HideUnderBoxButton";
    public const string Next = "NextButton", Skip = "SkipButton", PlayAgain = "PlayAgainButton", ExtraTime = "ExtraTimeButton",
        Bonus = "BonusButton";
    public const string Revive = "ReviveButton", ReviveDecline = "ReviveDeclineButton";
    public const string SecondChanceTime = "SecondChanceTimeButton", SecondChanceXray = "SecondChanceXrayButton",
        SecondChanceDecline = "SecondChanceDeclineButton";
    public const string SpeedUp = "SpeedUpButton", HalfTimeClose = "HalfTimeCloseButton";

    /// <summary>The map picker's button for map <paramref name="index"/>.</summary>
    public static string Map(int index) => "Map" + (index + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture) + "Button";
}
