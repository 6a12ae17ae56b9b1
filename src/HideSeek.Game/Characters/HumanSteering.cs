using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Characters;

/// <summary>
/// The human's movement: the joystick turns the body and sets the wanted velocity each frame (any
/// deflection means full speed), and each physics step hands that velocity to the rigid body.
/// </summary>
internal sealed class HumanSteering
{
    /// <summary>How fast the body turns towards the stick: the interpolation factor per second.</summary>
    public const float TurnRate = 50f;

    private readonly MainPlayer _human;

    public HumanSteering(MainPlayer human) => _human = human;

    private ICharacterLevel level => _human.level;

    /// <summary>The stick is off centre (either axis non-zero).</summary>
    public bool OffCentre
    {
        get
        {
            var stick = _human._fixedJoystick;
            if (stick == null) return false;
            var d = stick.Direction;
            return d.X != 0f || d.Y != 0f;
        }
    }

    // A hider may move during the countdown of a Hide level; a seeker waits for play.
    private bool StateAllows =>
        level._gameState == GameState.Playing || (level._mode == GameMode.Hide && level._gameState == GameState.BeginGame);

    private bool MaySteer => OffCentre && _human._isFree && StateAllows;

    private bool AsleepOrange => _human._typePlayer == TypePlayer.Orange && _human._isSleeping;

    /// <summary>The frame's steering: turn towards the stick and set the velocity.</summary>
    public void Frame(float dt)
    {
        var h = _human;
        if (!MaySteer) return;
        level.services.screens.DragToMove();
        if (AsleepOrange) return;
        var d = h._fixedJoystick!.Direction;
        // Stick up is +z, stick right is +x.
        float yaw = 90f - MathF.Atan2(d.Y, d.X) * GameMath.Rad2Deg;
        var body = h._body.transform;
        body.rotation = Quaternion.Normalize(Quaternion.Lerp(body.rotation, GameMath.Euler(0f, yaw, 0f), GameMath.Clamp01(dt * TurnRate)));
        var direction = new Vector3(d.X, h._velocity.Y, d.Y);
        h._velocity = direction == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(direction) * h._moveSpeed;
    }

    /// <summary>The physics step: the rigid body takes the velocity while steered, stops otherwise.</summary>
    public void PhysicsStep()
    {
        var h = _human;
        // During the hide animation the body keeps what it had.
        if (!h.isNotHiding) return;
        if (MaySteer)
        {
            if (AsleepOrange)
            {
                if (!h._isHideUnderBox && h.AnimState is AnimationIndex.Run or AnimationIndex.Attack) h.AnimState = AnimationIndex.Idle;
                // The body has no drag: left alone it would glide on through its whole sleep.
                if (h._rigidbody != null) h._rigidbody.velocity = Vector3.Zero;
                return;
            }
            if (h._rigidbody != null) h._rigidbody.velocity = h._velocity;
            h.FootStepSound();
            if (!h._isHideUnderBox && h.AnimState == AnimationIndex.Idle) h.AnimState = AnimationIndex.Run;
            return;
        }
        if (!OffCentre && !h._isHideUnderBox && h.AnimState is AnimationIndex.Run or AnimationIndex.Attack) h.AnimState = AnimationIndex.Idle;
        if (h._rigidbody != null) h._rigidbody.velocity = Vector3.Zero;
    }
}
