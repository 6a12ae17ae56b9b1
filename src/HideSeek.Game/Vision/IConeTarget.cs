using System.Numerics;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Vision;

/// <summary>
/// The relay on a character's body collider as the cones see it: through it a cone catches, frees and asks
/// whether the hider may be chased. The characters' body relays implement it.
/// </summary>
public interface IConeTarget
{
    /// <summary>True on a bot's body, false on the human's.</summary>
    bool isBot { get; }
    /// <summary>Where the character behind the relay stands.</summary>
    Vector3 position { get; }
    /// <summary>Caught by <paramref name="seeker"/>, a seeker of colour <paramref name="typeSeeker"/>.</summary>
    void Caughted(TypePlayer typeSeeker, IConeOwner seeker);
    /// <summary>Freed by <paramref name="helper"/>.</summary>
    void Saved(IConeOwner helper);
    /// <summary>True when a warning lets a seeker of <paramref name="type"/> chase and catch the target.</summary>
    bool IsWarning(TypePlayer type);
}
