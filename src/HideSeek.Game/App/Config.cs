namespace HideSeek.Game.App;

/// <summary>Build constants; nothing in the game reads them.</summary>
public static class Config
{
    /// <summary>The icon setting's name.</summary>
    public const string settingLogo = "GAME_ICON";
    /// <summary>The event id.</summary>
    public const int EventID = 1;
    /// <summary>The build's version code.</summary>
    public const int versionCode = 1;
    /// <summary>The build's version name, with its leading space.</summary>
    public const string versionName = " 1.0";
    /// <summary>The settings screen's version code.</summary>
    public const int settingVersionCode = 1;
    /// <summary>The settings screen's version name.</summary>
    public const string settingVersionName = "1.0";
}
