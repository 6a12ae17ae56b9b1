namespace HideSeek.Engine.Audio;

/// <summary>Which of the player's two volumes a sound follows.</summary>
public enum AudioGroup
{
    /// <summary>Interface and game sounds.</summary>
    Effects,
    /// <summary>Background music.</summary>
    Music,
}
