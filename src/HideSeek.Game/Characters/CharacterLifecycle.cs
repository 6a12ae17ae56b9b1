using HideSeek.Game.Vision;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Characters;

/// <summary>
/// A character's passage through a level: set up for its role at the start, caught and freed in play,
/// and put out of play between levels.
/// </summary>
internal sealed class CharacterLifecycle
{
    /// <summary>Local height of a collectible dropped at a capture.</summary>
    public const float CaughtDropHeight = 1f;
    /// <summary>A hider's cone: rescue reach and circle, view radius.</summary>
    public const float HiderCatchDistance = 3f, HiderCircle = 1.5f, HiderViewRadius = 3f;
    /// <summary>The cone's shape between levels.</summary>
    public const float RestViewRadius = 3f, RestViewAngle = 90f, RestCatchDistance = 3f, RestCircle = 1.2f;

    private readonly Player _p;
    private readonly CarriedObjects _carried;

    public CharacterLifecycle(Player owner, CarriedObjects carried)
    {
        _p = owner;
        _carried = carried;
    }

    private ICharacterLevel level => _p.level;

    /// <summary>Start-of-level set-up for the role.</summary>
    public void Init()
    {
        var p = _p;
        p._numberOfObjectsCarry = 0;
        p._fovMeshRenderer?.mesh?.Clear();
        p._paint = false;
        p._emit = 0;
        p.helpMe?.SetActive(false);
        p.sleepZZZ?.SetActive(false);

        bool dark = level.curMap != null && level.curMap.isLightOff;
        if (dark && p._role == Role.Hide) p.spotLight?.SetActive(true);
        // On a dark map the human's own character glows whatever it plays, so the player never loses it.
        if (dark && (p._role == Role.Hide || p is MainPlayer)) p.pointLight?.SetActive(true);

        if (p._role == Role.UnKnown) return;
        p._isFree = true;
        if (p._fov != null)
        {
            p._fov.isSeek = p._role;
            p._fov.isFree = true;
            if (p._role == Role.Hide)
            {
                // A hider's cone is only a rescue circle around it.
                p._fov.distanceToTarget = HiderCatchDistance;
                p._fov.dstCircleToTarget = HiderCircle;
                p._fov.viewRadius = HiderViewRadius;
                p._fov.viewAngle = 0f;
            }
        }

        p._box?.SetActive(false);
        p._boxClosed?.SetActive(p._role == Role.Hide);
        p._warningIcon?.SetActive(false);
    }

    /// <summary>Out of play: caged, warned, hidden, sleeping and painting all cleared, carried objects dropped.</summary>
    public void Restart()
    {
        var p = _p;
        if (p.bossSound != null)
        {
            p.bossSound.Stop();
            p.bossSound.clip = null;
        }
        p.sleepZZZ?.SetActive(false);
        p._isFree = false;
        if (p._fov != null)
        {
            p._fov.viewRadius = RestViewRadius;
            p._fov.viewAngle = RestViewAngle;
            p._fov.distanceToTarget = RestCatchDistance;
            p._fov.dstCircleToTarget = RestCircle;
        }
        p._cage?.SetActive(false);
        p._warningIcon?.SetActive(false);
        p.helpMe?.SetActive(false);

        p._isSleeping = false;
        p._isHideUnderBox = false;
        p._isWarning = false;
        p._isWarningWhenInOrangePath = false;
        p._isWarningWhenSaveOrBalloon = false;
        p._purpleTargeting = false;
        p._isInvisible = false;
        p._xRay = false;
        p._canTeleAgain_Purple = true;
        p.isNotHiding = true;

        p.DropAllObjs();
        p.spotLight?.SetActive(false);
        p.pointLight?.SetActive(false);
        p.CancelInvoke(nameof(Player.NotPaint));
        p._paint = false;
        p._emit = 0;
    }

    /// <summary>
    /// Catches a free hider: caged, its carried objects dropped, pulled out of its box. False (nothing done)
    /// for a seeker, a caught hider, or a Blue, Purple or Pink seeker catching an unwarned hider.
    /// </summary>
    public bool Capture(TypePlayer typeSeeker)
    {
        var p = _p;
        if (p._role != Role.Hide || !p._isFree) return false;
        bool needsWarning = typeSeeker is TypePlayer.Blue or TypePlayer.Purple or TypePlayer.Pink;
        if (needsWarning && !p._isWarning && !p._isWarningWhenSaveOrBalloon && !p._isWarningWhenInOrangePath) return false;

        p._isFree = false;
        if (p._fov != null) p._fov.isFree = false;
        p._cage?.SetActive(true);
        p.SetFOVRendererEnabled(false);

        level.services.screens.SetHiderFoundedText(p.namePlayer, p._typeController);
        if (p._typeController == TypeController.MainPlayer) level.services.screens.ReviveOrNot();

        _carried.Drop(CaughtDropHeight);

        if (!p._isHideUnderBox)
        {
            p.AnimCarry = false;
            if (p.AnimState is AnimationIndex.Run or AnimationIndex.Hide) p.AnimState = AnimationIndex.Idle;
        }
        p._isHideUnderBox = false;
        p.isNotHiding = true;
        p._box?.SetActive(false);
        p._boxClosed?.SetActive(true);
        p._skin?.SetActive(true);

        p.RaiseCaught();
        return true;
    }

    /// <summary>Frees a caught hider; a rescuer other than itself is revealed. False for a seeker or a free hider.</summary>
    public bool Release(IConeOwner helper)
    {
        var p = _p;
        if (p._role != Role.Hide || p._isFree) return false;
        p._isFree = true;
        if (p._fov != null) p._fov.isFree = true;
        p._cage?.SetActive(false);
        if (helper != p) helper.IsWarningWhenSaveOrBalloon = true;
        if (level._mode == GameMode.Hide) p.SetFOVRendererEnabled(true);
        p.RaiseFreed();
        return true;
    }
}
