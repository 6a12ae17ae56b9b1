using HideSeek.Engine.Core;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Vision;

/// <summary>
/// A character as the cones see it: the owner a cone looks and acts for, or a seeker the human hider's fog
/// shows or hides. The characters implement it; the cones never learn their types.
/// </summary>
public interface IConeOwner
{
    /// <summary>Where the character stands.</summary>
    Transform transform { get; }
    /// <summary>True when its body carries <paramref name="tag"/>.</summary>
    bool CompareTag(string tag);
    /// <summary>Seeker colour.</summary>
    TypePlayer Type_Player { get; }
    /// <summary>Seeking or hiding.</summary>
    Role GetRole { get; }
    /// <summary>The human or a bot.</summary>
    TypeController Type_Controller { get; }
    /// <summary>True while a hider is out of the cage.</summary>
    bool IsFree { get; }
    /// <summary>True while an orange boss sleeps.</summary>
    bool IsSleeping { get; }
    /// <summary>True while a rescue or a balloon has revealed it; a rescuer is revealed when it frees a hider.</summary>
    bool IsWarningWhenSaveOrBalloon { get; set; }

    /// <summary>Starts the attack pose of a chase.</summary>
    void AttackAnim();
    /// <summary>Ends the attack pose.</summary>
    void StopAttackAnim();
    /// <summary>A bot seeker heads for the body <paramref name="target"/>.</summary>
    void SetTarget(Transform target);
    /// <summary>A Blue bot seeker with nobody to chase walks on.</summary>
    void MoveAfterDetect_Blue();
    /// <summary>An awake Orange bot seeker with nobody to chase walks on.</summary>
    void MoveAfterDetect_Orange();
    /// <summary>Shows or hides its skin and its cone in the human hider's fog.</summary>
    void ShowInFog(bool skin, bool cone);
}
