using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Game.Vision;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Characters;

/// <summary>
/// A character's relay on its body collider: what trigger contacts and view cones find, passing captures
/// and rescues on and telling a Blue or Orange cone whether the hider may be chased.
/// </summary>
public abstract class CharacterSkin : Behaviour, IConeTarget
{
    /// <summary>The character this body belongs to.</summary>
    public abstract Player character { get; }

    /// <inheritdoc/>
    public abstract bool isBot { get; }

    /// <inheritdoc/>
    public Vector3 position => character.transform.position;

    /// <summary>Passes a capture on.</summary>
    public void Caughted(TypePlayer typeSeeker, IConeOwner? seeker) => character.Caughted(typeSeeker, seeker);

    /// <summary>Passes a rescue on.</summary>
    public void Saved(IConeOwner helper) => character.Saved(helper);

    void IConeTarget.Caughted(TypePlayer typeSeeker, IConeOwner seeker) => Caughted(typeSeeker, seeker);

    /// <summary>True when a warning lets a Blue or Orange seeker chase and catch this free hider (the argument is not used).</summary>
    public bool IsWarning(TypePlayer type)
    {
        var p = character;
        if (p._role != Role.Hide || !p._isFree || p.inSafeArea || IsUnseen(p)) return false;
        return p._isWarning || p._isWarningWhenSaveOrBalloon || p._isWarningWhenInOrangePath;
    }

    /// <summary>True when the character cannot be warned at all, whatever its flags say.</summary>
    protected virtual bool IsUnseen(Player p) => false;
}
