using System.Numerics;
using HideSeek.Engine.Animation;
using HideSeek.Engine.Audio;
using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.Rendering.Particles;
using HideSeek.Game.Characters.Effects;
using HideSeek.Game.Match.Collectibles;
using HideSeek.Game.Vision;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Characters;

/// <summary>
/// The base of every character, hider or seeker, human or bot: its role and kind, free or caught,
/// hidden or not, warned or not, what it carries, its skin and boxes, cone, cage and labels. Its
/// virtual operations are how the match, the cones, the map objects and the UI act on a character.
/// </summary>
public class Player : Behaviour, IConeOwner
{
    /// <summary>Tag of the human character's body.</summary>
    public const string PlayerTag = CharacterTags.Human;
    /// <summary>Tag of a bot's body.</summary>
    public const string EnemyTag = CharacterTags.Bot;
    /// <summary>The skin's integer animation parameter (an AnimationIndex).</summary>
    public const string StateParameter = "state";
    /// <summary>The skin's boolean animation parameter: arms up, carrying.</summary>
    public const string CarryParameter = "carry";
    /// <summary>Seconds painted footprints last.</summary>
    public const float PaintSeconds = 5f;
    /// <summary>Where the next carried collectible goes when nothing is carried.</summary>
    public static readonly Vector3 EmptyCarryAnchor = new(0f, 0f, 1f);

    /// <summary>Plays a boss's footstep clip.</summary>
    public AudioSource? bossSound;

    /// <summary>The character's slot in the level roster.</summary>
    public int indexCharacter;
    /// <summary>Speeds, warning time and the skin and box templates.</summary>
    public PlayerData playerData = null!;
    /// <summary>In play and not caged.</summary>
    public bool _isFree;
    /// <summary>Number of collectibles carried.</summary>
    public int _numberOfObjectsCarry;
    /// <summary>The carried collectibles, in pick-up order.</summary>
    public List<ObjectScript> _listObjectsCarry = new();
    /// <summary>Hidden under the open box.</summary>
    public bool _isHideUnderBox;
    /// <summary>Seen by a seeker's cone.</summary>
    public bool _isWarning;
    /// <summary>On an active orange path or in the reach of a lurking purple pad.</summary>
    public bool _isWarningWhenInOrangePath;
    /// <summary>Revealed for a while after freeing a teammate, popping a balloon or leaving paint.</summary>
    public bool _isWarningWhenSaveOrBalloon;
    /// <summary>Inside a lurking purple pad; its bite catches it.</summary>
    public bool _purpleTargeting;
    /// <summary>Current skin instance.</summary>
    public GameObject? _skin;
    /// <summary>Open box shown while hiding.</summary>
    public GameObject? _box;
    /// <summary>Closed box carried while not hiding.</summary>
    public GameObject? _boxClosed;
    /// <summary>Icon shown over a warned hider.</summary>
    public GameObject? _warningIcon;
    /// <summary>Hide, Seek or UnKnown.</summary>
    public Role _role = Role.UnKnown;
    /// <summary>Player for hiders, the boss colour for seekers.</summary>
    public TypePlayer _typePlayer;
    /// <summary>Human or bot.</summary>
    public TypeController _typeController;
    /// <summary>The view cone.</summary>
    public FieldOfView? _fov;
    /// <summary>Renderer of the view-cone mesh.</summary>
    public MeshRenderer? _fovMeshRenderer;
    /// <summary>The current skin's animation state machine.</summary>
    public Animator? _anim;
    /// <summary>Shown while caught.</summary>
    public GameObject? _cage;
    /// <summary>Body collider; its object carries the relay and the tag.</summary>
    public Collider? _bodyCollider;
    /// <summary>Parents of the skin, open-box and closed-box instances.</summary>
    public GameObject _skinHolder = null!, _boxHolder = null!, _boxBeforeHideHolder = null!;
    /// <summary>An Orange seeker is asleep.</summary>
    public bool _isSleeping;
    /// <summary>Sleep time left.</summary>
    public float _timeSleep;
    /// <summary>Length of one sleep.</summary>
    public float _defaultTimeSleep;
    /// <summary>Time left of the save/balloon warning.</summary>
    public float _timeWarning;
    /// <summary>A Purple seeker may teleport at the next pad.</summary>
    public bool _canTeleAgain_Purple = true;
    /// <summary>Revealed by the human seeker's x-ray.</summary>
    public bool _xRay;
    /// <summary>Invisible.</summary>
    public bool _isInvisible;
    /// <summary>Display name.</summary>
    public string namePlayer = "";
    /// <summary>Holder of the name label.</summary>
    public GameObject? textHolder;
    /// <summary>The name label.</summary>
    public WorldLabel? textNamePlayer;
    /// <summary>Anchor of the next carried collectible.</summary>
    public Transform positionToCarryObj = null!;
    /// <summary>False only while the hide animation plays.</summary>
    public bool isNotHiding = true;
    /// <summary>Footprint emitter.</summary>
    public ParticleEffect? foot;
    /// <summary>The footprints' renderer; painting gives it the paint's material.</summary>
    public ParticleRenderer? footRenderer;
    /// <summary>Position at the last footprint.</summary>
    public Vector3 lastEmit;
    /// <summary>Side of the next footprint, +1 or −1.</summary>
    public int _dir = 1;
    /// <summary>Footprint particles per emission: 1 while painting.</summary>
    public int _emit;
    /// <summary>Leaves painted footprints.</summary>
    public bool _paint;
    /// <summary>Lights carried by hiders on dark maps.</summary>
    public GameObject? spotLight, pointLight;
    /// <summary>Call-for-help marker over a caught hider.</summary>
    public GameObject? helpMe;
    /// <summary>The current player skin's look swapper; none for a boss skin.</summary>
    public Effect? effect;
    /// <summary>Sleep marker over an Orange seeker; may be absent.</summary>
    public GameObject? sleepZZZ;
    /// <summary>Inside a safe area.</summary>
    public bool inSafeArea;


    /// <summary>The level this character plays in; the match hands it over when it adopts the character.</summary>
    public ICharacterLevel level = null!;

    private readonly WarningDisplay _warnings;
    private readonly Footsteps _steps;
    private readonly Wardrobe _wardrobe;
    private protected readonly CarriedObjects _carried;
    private readonly CharacterLifecycle _lifecycle;

    /// <summary>This hider was caught.</summary>
    public event Action? caught;
    /// <summary>This hider was freed from its cage.</summary>
    public event Action? freed;
    /// <summary>This hider handed collectibles to the base, with how many.</summary>
    public event Action<int>? delivered;

    internal void RaiseCaught() => caught?.Invoke();
    internal void RaiseFreed() => freed?.Invoke();
    internal void RaiseDelivered(int count) => delivered?.Invoke(count);

    public Player()
    {
        _warnings = new WarningDisplay(this);
        _steps = new Footsteps(this);
        _wardrobe = new Wardrobe(this);
        _carried = new CarriedObjects(this);
        _lifecycle = new CharacterLifecycle(this, _carried);
    }

    /// <summary>The base capture; false when its guard refused.</summary>
    private protected bool TryCapture(TypePlayer typeSeeker) => _lifecycle.Capture(typeSeeker);

    /// <summary>The base release; false when its guard refused.</summary>
    private protected bool TryRelease(IConeOwner helper) => _lifecycle.Release(helper);

    /// <summary>Shows the hider only while warned or x-rayed in Seek mode (after a release).</summary>
    private protected void HideFromSeeker() => _warnings.HideFromSeeker();

    protected override void Start() => lastEmit = transform.position;

    // Properties ------------------------------------------------------------------------------------

    /// <summary>Number of collectibles carried.</summary>
    public int NumberOfObjs { get => _numberOfObjectsCarry; set => _numberOfObjectsCarry = value; }
    /// <summary>The view cone.</summary>
    public FieldOfView? FOV { get => _fov; set => _fov = value; }
    /// <summary>In play and not caged.</summary>
    public bool IsFree { get => _isFree; set => _isFree = value; }
    /// <summary>Hidden under the open box.</summary>
    public bool IsHideUnderBox { get => _isHideUnderBox; set => _isHideUnderBox = value; }
    /// <summary>Invisible.</summary>
    public bool IsInvisible { get => _isInvisible; set => _isInvisible = value; }
    /// <summary>Inside a safe area.</summary>
    public bool InSafeArea { get => inSafeArea; set => inSafeArea = value; }
    /// <summary>Icon shown over a warned hider.</summary>
    public GameObject? WarningIcon { get => _warningIcon; set => _warningIcon = value; }
    /// <summary>Closed box instance.</summary>
    public GameObject? BoxClosed { get => _boxClosed; set => _boxClosed = value; }
    /// <summary>Body collider.</summary>
    public Collider? BodyCollider { get => _bodyCollider; set => _bodyCollider = value; }
    /// <summary>Inside a lurking purple pad.</summary>
    public bool PurpleTarget { get => _purpleTargeting; set => _purpleTargeting = value; }
    /// <summary>Revealed by x-ray.</summary>
    public bool Xray { get => _xRay; set => _xRay = value; }
    /// <summary>Current skin instance.</summary>
    public GameObject? Skin { get => _skin; set => _skin = value; }
    /// <summary>Open box instance.</summary>
    public GameObject? Box { get => _box; set => _box = value; }
    /// <summary>The character's kind.</summary>
    public TypePlayer Type_Player { get => _typePlayer; set => _typePlayer = value; }
    /// <summary>The character's role.</summary>
    public Role GetRole { get => _role; set => _role = value; }
    /// <summary>An Orange seeker is asleep.</summary>
    public bool IsSleeping { get => _isSleeping; set => _isSleeping = value; }
    /// <summary>Human or bot.</summary>
    public TypeController Type_Controller { get => _typeController; set => _typeController = value; }
    /// <summary>The name label.</summary>
    public WorldLabel? TextName { get => textNamePlayer; set => textNamePlayer = value; }

    /// <summary>Display name; also written on the label.</summary>
    public string NamePlayer
    {
        get => namePlayer;
        set
        {
            namePlayer = value;
            if (textNamePlayer != null) textNamePlayer.text = value;
        }
    }

    /// <summary>Seen by a seeker's cone now.</summary>
    public bool IsWarning { get => _isWarning; set => _warnings.SetSeen(value); }
    /// <summary>On an active orange path or in the reach of a lurking pad.</summary>
    public bool IsWarningWhenInOrangePath { get => _isWarningWhenInOrangePath; set => _warnings.SetOnPath(value); }
    /// <summary>Revealed after a rescue, a balloon or paint; the chasing bosses head here while it lasts.</summary>
    public bool IsWarningWhenSaveOrBalloon { get => _isWarningWhenSaveOrBalloon; set => _warnings.SetRevealed(value); }

    // Animation parameters --------------------------------------------------------------------------

    private bool Animates(string parameter) => _anim != null && _anim.HasParameter(parameter);

    /// <summary>The skin's "state" parameter.</summary>
    public AnimationIndex AnimState
    {
        get => Animates(StateParameter) ? (AnimationIndex)_anim!.GetInteger(StateParameter) : AnimationIndex.Idle;
        internal set { if (Animates(StateParameter)) _anim!.SetInteger(StateParameter, (int)value); }
    }

    /// <summary>The skin's "carry" parameter.</summary>
    public bool AnimCarry
    {
        get => Animates(CarryParameter) && _anim!.GetBool(CarryParameter);
        internal set { if (Animates(CarryParameter)) _anim!.SetBool(CarryParameter, value); }
    }

    // Virtual operations ----------------------------------------------------------------------------

    /// <summary>Where a bot is heading; none for the base.</summary>
    public virtual Transform? GetTarget() => null;
    /// <summary>Drops the bot's target.</summary>
    public virtual void ResetTarget() { }
    /// <summary>A boss's footstep, fading with a bot's distance from the human character.</summary>
    public virtual void FootStepSound() => _steps.Sound();
    /// <summary>A seeker of <paramref name="typeSeeker"/> (none for a pad's bite) catches this hider.</summary>
    public virtual void Caughted(TypePlayer typeSeeker, IConeOwner? seeker) => TryCapture(typeSeeker);
    /// <summary>A teammate (or the character itself) frees this hider.</summary>
    public virtual void Saved(IConeOwner helper) => TryRelease(helper);
    /// <summary>Puts on a character skin or a boss skin.</summary>
    public virtual void SetSkin(int index, TypeSkin typeSkin) => _wardrobe.PutOn(index, typeSkin);
    /// <summary>The hide animation ended.</summary>
    public virtual void HideComplete() { }
    /// <summary>Ducks under the box.</summary>
    public virtual void HideUnderBox() { }
    /// <summary>The hide animation shows the box.</summary>
    public virtual void BoxAppear()
    {
        if (level._gameState == GameState.Playing) _box?.SetActive(true);
    }

    /// <summary>Invisibility after a capture (the base frees the character).</summary>
    public virtual void Skill_Invisible_AfterCaught(bool isTrue) => Saved(this);
    /// <summary>Speed-up after half time (the base frees the character).</summary>
    public virtual void Skill_Speedup_AfterHalfTime() => Saved(this);
    /// <summary>Turns invisible for <paramref name="time"/> seconds.</summary>
    public virtual void StartInvisible(float time) { }
    /// <summary>Bonus time and x-ray bought at the end.</summary>
    public virtual void Skill_BonusTime_And_Xray_AfterEndGame() { }
    /// <summary>Shows the hider's spot light.</summary>
    public virtual void TurnOnLight() => spotLight?.SetActive(true);
    /// <summary>Leaves painted footprints in <paramref name="mat"/> for a while.</summary>
    public virtual void Painting(Material mat)
    {
        _paint = true;
        _emit = 1;
        if (footRenderer != null) footRenderer.material = mat;
        Invoke(nameof(NotPaint), PaintSeconds);
    }

    /// <summary>Stops painting.</summary>
    public virtual void NotPaint()
    {
        _paint = false;
        _emit = 0;
    }

    /// <summary>Turns the character to Euler angles in degrees.</summary>
    public virtual void SetRotation(Vector3 rotation) { }
    /// <summary>Switches navigation on or off.</summary>
    public virtual void SetNavMesh(bool b) { }
    /// <summary>Start-of-level set-up for the role.</summary>
    public virtual void InitPlayer() => _lifecycle.Init();
    /// <summary>Hands the collectibles to the human's pointers.</summary>
    public virtual void SetIndicatorObject(List<ObjectScript> listObjs) { }
    /// <summary>Hides the warning icon.</summary>
    public virtual void DisableWarningIcon() => _warningIcon?.SetActive(false);
    /// <summary>Gives a bot somewhere to go.</summary>
    public virtual void SetTarget(Transform target) { }
    /// <summary>Shows a skill's effect.</summary>
    public virtual void SetSkillEffect() { }
    /// <summary>Heads for the caught human to free it.</summary>
    public virtual void SavePlayer(Transform target) { }
    /// <summary>The rescue errand ends.</summary>
    public virtual void SavePlayerSucceed() { }
    /// <summary>A Blue seeker resumes patrolling.</summary>
    public virtual void MoveAfterDetect_Blue() { }
    /// <summary>An Orange seeker resumes its path.</summary>
    public virtual void MoveAfterDetect_Orange() { }
    /// <summary>A running or idle seeker attacks.</summary>
    public virtual void AttackAnim()
    {
        if (_role == Role.Seek && AnimState is AnimationIndex.Idle or AnimationIndex.Run) AnimState = AnimationIndex.Attack;
    }

    /// <summary>An attacking seeker runs again.</summary>
    public virtual void StopAttackAnim()
    {
        if (_role == Role.Seek && AnimState == AnimationIndex.Attack) AnimState = AnimationIndex.Run;
    }

    /// <summary>The end pose: a dance for the winners, idle for the others.</summary>
    public virtual void Dance(bool isWin)
    {
        SetFOVRendererEnabled(false);
        AnimState = isWin ? AnimationIndex.DanceWin : AnimationIndex.Idle;
    }

    /// <summary>Shows or hides the sleep marker.</summary>
    public virtual void SleepZ(bool isSleep) => sleepZZZ?.SetActive(isSleep);
    /// <summary>Puts the character out of play between levels.</summary>
    public virtual void RestartPlayer() => _lifecycle.Restart();
    /// <summary>Sets the length of an Orange seeker's sleep.</summary>
    public virtual void DelayOrange(float time)
    {
        _timeSleep = time;
        _defaultTimeSleep = time;
    }

    /// <summary>The human's firework.</summary>
    public virtual void PlayFireWork(GameMode mode) { }
    /// <summary>Stops the human's firework.</summary>
    public virtual void StopFireWork() { }
    /// <summary>Stops animations and pulls a hider out of its box.</summary>
    public virtual void StopGame()
    {
        AnimState = AnimationIndex.Idle;
        if (_role == Role.Hide) AnimCarry = false;
        _skin?.SetActive(true);
        _box?.SetActive(false);
    }

    /// <summary>Resumes after a revive or bonus.</summary>
    public virtual void ContinueGame()
    {
        AnimState = AnimationIndex.Idle;
        if (_role == Role.Seek) SetFOVRendererEnabled(true);
    }

    // Plain operations ------------------------------------------------------------------------------

    /// <summary>Drops every carried collectible near the character at its kind's height.</summary>
    public void DropAllObjs()
    {
        if (_role == Role.Seek) return;
        _carried.Drop(CollectibleHeights.Of(level.curMap != null ? level.curMap.typeObj : TypeObject.Cube));
    }

    /// <summary>Shows or hides the carried collectibles with the skin.</summary>
    public void SetActiveObjects(bool isTrue) => _carried.SetShown(isTrue);
    /// <summary>Puts on the open and closed box of <paramref name="index"/>.</summary>
    public void SetSkinBox(int index) => _wardrobe.PutOnBox(index);
    /// <summary>A point within 2 of <paramref name="pos"/> clear of walls and decoration, else <paramref name="pos"/>.</summary>
    public Vector3 GetPosDrop(Vector3 pos) => _carried.DropPoint(pos);
    /// <summary>One footprint step measured at <paramref name="reference"/> (the bot itself, the human's body).</summary>
    public void FootprintStep(Transform reference) => _steps.Footprint(reference);
    /// <summary>Sets the kind from a skin index: Player for character skins, the boss colour for boss skins.</summary>
    public void SetTypePlayerByIndex(int index, TypeSkin type)
    {
        if (type == TypeSkin.Player) _typePlayer = TypePlayer.Player;
        else if (type == TypeSkin.Boss) _typePlayer = BossType(index);
    }

    /// <summary>The kind of a boss index (Blue, Orange, Green, Purple, Pink); Player beyond 4.</summary>
    public static TypePlayer BossType(int index) => index switch
    {
        0 => TypePlayer.Blue,
        1 => TypePlayer.Orange,
        2 => TypePlayer.Green,
        3 => TypePlayer.Purple,
        4 => TypePlayer.Pink,
        _ => TypePlayer.Player,
    };

    /// <summary>Leaves painted footprints.</summary>
    public bool IsPaint() => _paint;
    /// <summary>The skin object.</summary>
    public GameObject? GetMeshRenderer() => _skin;
    /// <summary>The view cone's renderer.</summary>
    public MeshRenderer? GetFOVMeshRenderer() => _fovMeshRenderer;

    /// <inheritdoc/>
    public void ShowInFog(bool skin, bool cone)
    {
        _skin?.SetActive(skin);
        if (_fovMeshRenderer != null) _fovMeshRenderer.enabled = cone;
    }

    /// <summary>Switches the view cone's renderer.</summary>
    public void SetFOVRendererEnabled(bool enabled)
    {
        if (_fovMeshRenderer != null) _fovMeshRenderer.enabled = enabled;
    }

    /// <summary>Sets the role; UnKnown also takes the cone out of play.</summary>
    public void SetRole(Role role)
    {
        _role = role;
        if (role == Role.UnKnown && _fov != null) _fov.isSeek = Role.UnKnown;
    }

    /// <summary>A Purple seeker may teleport again.</summary>
    public void TeleAgain() => _canTeleAgain_Purple = true;
}
