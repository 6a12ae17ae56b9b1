namespace HideSeek.Game.Characters;

/// <summary>Tags of the map's trigger objects that characters react to.</summary>
public static class MapTags
{
    /// <summary>A collectible.</summary>
    public const string Object = "Object";
    /// <summary>The base where collectibles are delivered.</summary>
    public const string Base = "Base";
    /// <summary>A purple drain pad.</summary>
    public const string Purple = "Purple";
    /// <summary>A marker of the orange seeker's path.</summary>
    public const string Path = "Path";
    /// <summary>A balloon.</summary>
    public const string Balloon = "Balloon";
    /// <summary>A safe area for hiders.</summary>
    public const string SafeArea = "SafeArea";
    /// <summary>A gold coin.</summary>
    public const string Gold = "Gold";
}
