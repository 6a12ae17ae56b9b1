using System.Numerics;
using HideSeek.Engine.Animation;
using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match;

/// <summary>
/// A swing door: it opens away from a character coming near and closes once nobody stands at it. Its
/// animation tells it when it stands fully open and when it is shut again; it works in the menu and
/// after a level too, only not during the countdown.
/// </summary>
public sealed class Door : Behaviour, IAnimationEventReceiver
{
    /// <summary>The animator's parameters.</summary>
    public const string OpeningParameter = "isOpening", RightParameter = "isRight";
    /// <summary>The animation's events.</summary>
    public const string OpenMaxEvent = nameof(OpenMax), DontOpenMaxEvent = nameof(DontOpenMax), BeginPositionEvent = nameof(ToBeginPosition);
    /// <summary>A character this near counts as the one opening the door.</summary>
    private const float SameSpot = 0.00001f;

    /// <summary>Closed and ready to open.</summary>
    public bool inBeginPosition = true;
    /// <summary>Fully open.</summary>
    public bool isOpenMax;
    /// <summary>The door's animation state machine.</summary>
    public Animator animDoor = null!;
    /// <summary>Layers of characters.</summary>
    public int _player;
    /// <summary>The door leaf.</summary>
    public Transform door = null!;
    /// <summary>Nobody within this radius of the leaf: an open door closes.</summary>
    public float radiusCloseDoor = 1.5f;
    /// <summary>Somebody within this radius: a closed door opens.</summary>
    public float radiusOpenDoor = 2.5f;

    private readonly Collider[] _near = new Collider[8];

    protected override void Update()
    {
        if (GameController.instance!._gameState == GameState.BeginGame) return;
        var at = door.position;
        int close = Physics.OverlapSphereNonAlloc(at, radiusCloseDoor, _near, _player);
        if (close == 0 && isOpenMax) animDoor.SetBool(OpeningParameter, false);

        int open = Physics.OverlapSphereNonAlloc(at, radiusOpenDoor, _near, _player);
        if (open == 0 || !inBeginPosition) return;
        inBeginPosition = false;
        var d = _near[0].transform.position - at;
        if (d.Length() < SameSpot) d = Vector3.Zero;
        animDoor.SetBool(RightParameter, GameMath.Angle(d, transform.forward) >= 90f);
        animDoor.SetBool(OpeningParameter, true);
        GameController.instance.services.sound.PlayDoorSound(transform.position);
    }

    /// <summary>Shut and ready to open, as a new map has it.</summary>
    public void ResetDoor()
    {
        animDoor.Restart();
        inBeginPosition = true;
        isOpenMax = false;
    }

    /// <summary>The animation reached fully open.</summary>
    public void OpenMax() => isOpenMax = true;

    /// <summary>The animation started closing.</summary>
    public void DontOpenMax() => isOpenMax = false;

    /// <summary>The animation is shut again.</summary>
    public void ToBeginPosition() => inBeginPosition = true;

    /// <summary>Fully open now.</summary>
    public bool GetIsOpenMax() => isOpenMax;

    void IAnimationEventReceiver.OnAnimationEvent(string name)
    {
        if (name == OpenMaxEvent) OpenMax();
        else if (name == DontOpenMaxEvent) DontOpenMax();
        else if (name == BeginPositionEvent) ToBeginPosition();
    }
}
