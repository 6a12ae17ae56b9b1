namespace HideSeek.Game.Vision;

/// <summary>The screen-edge warning of the orange seeker.</summary>
public interface IOrangeWarning
{
    /// <summary>Shows or hides the warning.</summary>
    void ActiveWarning(bool isActive);
}
