namespace HideSeek.Game.App.Autoplay;

/// <summary>Which side the autoplayer takes: always hiding, always seeking, or each in turn.</summary>
public enum AutoplayMode
{
    Hide,
    Seek,
    Mixed,
}
