namespace HideSeek.Engine.Animation;

/// <summary>Which clock an animator follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Game time: a time scale of 0 freezes it.</summary>
    Normal,
    /// <summary>Real time: keeps playing under a paused game (modal panels).</summary>
    UnscaledTime,
}
