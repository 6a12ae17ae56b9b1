using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.UI;

/// <summary>
/// The camera moves around a level: the menu intro glide, the mode-selection move to the play view, the
/// Seek waiting zoom and the slow zoom on the human after a delivery win. Every step scales with the
/// frame's game time, so a paused game freezes them.
/// </summary>
public sealed class MenuCameraMoves
{
    /// <summary>Field of view of the menu view.</summary>
    public const float MenuFieldOfView = 100f;
    /// <summary>Intro: degrees per second of zoom, the share of the distance per second, the rotation rate, and its end.</summary>
    public const float IntroZoomRate = 25f, IntroMoveRate = 0.5f, IntroTurnRate = 2f, IntroEndFieldOfView = 50f;
    /// <summary>Seek waiting zoom: degrees per second and its upper bound.</summary>
    public const float SeekZoomRate = 7.5f, SeekZoomMax = 42.5f;
    /// <summary>The zoom on the human at the end of a delivery win, degrees per second.</summary>
    public const float FollowZoomRate = 15f;
    /// <summary>The shortest mode-selection move, and its rotation share.</summary>
    public const float ModeMoveSeconds = 0.75f, ModeTurnShare = 0.75f * 0.75f;

    private readonly FollowCamera _camera;

    public MenuCameraMoves(FollowCamera camera) => _camera = camera;

    /// <summary>Length of the move in progress.</summary>
    public float distance;
    /// <summary>Target rotation of the move in progress.</summary>
    public Quaternion rotate = Quaternion.Identity;
    /// <summary>The menu intro is running.</summary>
    public bool _isBeforePlay;
    /// <summary>The end zoom on the human is running.</summary>
    public bool _followToMainPlayer;
    /// <summary>The mode-selection move is running.</summary>
    public bool _dancing;
    /// <summary>How long the intro has run, capped at 1.</summary>
    public float _timeDancePharse1;
    /// <summary>Duration of the mode-selection move.</summary>
    public float _coEfficient = ModeMoveSeconds;
    /// <summary>Field of view the mode-selection move removes.</summary>
    public float _curFOV;

    /// <summary>The camera rig.</summary>
    public FollowCamera camera => _camera;

    /// <summary>The field of view of the camera.</summary>
    public float fieldOfView { get => _camera.fieldOfView; set => _camera.fieldOfView = value; }

    /// <summary>Aims the intro from where the camera is at <paramref name="target"/>.</summary>
    public void AimIntro(Transform target)
    {
        distance = Vector3.Distance(_camera.transform.position, target.position);
        rotate = target.rotation;
    }

    /// <summary>Moves the play view's spot <paramref name="spot"/> so that <paramref name="target"/> is seen in the
    /// middle of <paramref name="frame"/> and the view stays over <paramref name="area"/> in this window, the way
    /// the follow camera keeps it, so the move ends where the follow starts.</summary>
    public void ConfinePlayView(Transform spot, Vector3 target, float playFieldOfView, ViewConfine area, ViewFrame frame)
    {
        var input = _camera.Input;
        float aspect = input.screenWidth / (float)input.screenHeight;
        var eye = ViewConfiner.Aim(spot.position, target, spot.rotation, playFieldOfView, aspect, frame);
        spot.position = ViewConfiner.Confine(eye, spot.rotation, playFieldOfView, aspect, area, frame);
    }

    /// <summary>Starts the mode-selection move to <paramref name="target"/>, ending at <paramref name="playFieldOfView"/>.</summary>
    public void BeginModeMove(Transform target, float playFieldOfView)
    {
        _isBeforePlay = false;
        distance = Vector3.Distance(_camera.transform.position, target.position);
        rotate = target.rotation;
        _coEfficient = 1f - _timeDancePharse1 + ModeMoveSeconds;
        _curFOV = fieldOfView - playFieldOfView;
        _dancing = true;
    }

    /// <summary>The Seek waiting zoom, one frame.</summary>
    public void SeekWaitingZoom(float dt) => fieldOfView = MathF.Min(fieldOfView + SeekZoomRate * dt, SeekZoomMax);

    /// <summary>The menu intro, one frame, toward <paramref name="target"/>.</summary>
    public void Intro(float dt, Transform target)
    {
        fieldOfView -= IntroZoomRate * dt;
        _timeDancePharse1 = MathF.Min(_timeDancePharse1 + dt, 1f);
        Glide(target, IntroMoveRate * distance * dt, IntroTurnRate * dt);
        if (fieldOfView <= IntroEndFieldOfView) _isBeforePlay = false;
    }

    /// <summary>The end zoom on the human, one frame.</summary>
    public void FollowZoom(float dt) => fieldOfView -= FollowZoomRate * dt;

    /// <summary>The mode-selection move, one frame; true once the play field of view is reached.</summary>
    public bool ModeMove(float dt, Transform target, float playFieldOfView)
    {
        fieldOfView -= _curFOV * dt / _coEfficient;
        Glide(target, distance * dt / _coEfficient, ModeTurnShare * dt / _coEfficient);
        return fieldOfView <= playFieldOfView;
    }

    /// <summary>Ends the mode-selection move at <paramref name="playFieldOfView"/>.</summary>
    public void EndModeMove(float playFieldOfView)
    {
        _dancing = false;
        _coEfficient = ModeMoveSeconds;
        fieldOfView = playFieldOfView;
    }

    /// <summary>Back to the wide menu view with the intro to play again.</summary>
    public void RestartIntro()
    {
        fieldOfView = MenuFieldOfView;
        _timeDancePharse1 = 0f;
        _isBeforePlay = true;
    }

    private void Glide(Transform target, float maxStep, float turn)
    {
        var t = _camera.transform;
        t.position = GameMath.MoveTowards(t.position, target.position, maxStep);
        t.rotation = GameMath.Slerp(t.rotation, rotate, turn);
    }

    /// <summary>Re-seats the camera behind <paramref name="trans"/> at its own height and follows it.</summary>
    public void ResetCamera(Transform trans)
    {
        _camera.follow = null;
        var p = trans.position;
        _camera.transform.position = new Vector3(p.X, _camera.transform.position.Y, p.Z - ResetBehind);
        _camera.gameObject.SetActive(true);
        _camera.follow = trans;
    }

    /// <summary>How far behind its target a re-seated camera sits.</summary>
    public const float ResetBehind = 15f;

    /// <summary>The play field of view of a mode.</summary>
    public static float PlayFieldOfView(GameMode mode, ScreenTuning tuning) =>
        mode == GameMode.Seek ? tuning.defaultSizeModeSeek : tuning.defaultSizeModeHide;
}
