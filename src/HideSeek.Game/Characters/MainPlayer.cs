using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.Characters.Effects;
using HideSeek.Game.Match.Collectibles;
using HideSeek.Game.Vision;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Characters;

/// <summary>
/// The character the person plays, slot 0: a rigid body steered by the on-screen joystick (mouse drag,
/// keys and gamepad all feed it). As a hider it carries its box, hides under it at the hide button,
/// fetches collectibles and gold and calls the bots when caged; as a seeker it is the map's boss.
/// </summary>
public sealed class MainPlayer : Player
{
    /// <summary>Seconds a human Orange stays awake, and the length of its sleep.</summary>
    public const float OrangeAwakeSeconds = 30f, OrangeSleepSeconds = 3f;
    /// <summary>Seconds after a release before another capture calls the bots.</summary>
    public const float CallBotsDelay = 5f;
    /// <summary>With this many seconds or fewer left, no bot is called to free the human.</summary>
    public const int NoRescueSeconds = 5;
    /// <summary>A human Green walks slower.</summary>
    public const float GreenSpeedFactor = 0.75f;
    /// <summary>Length of the downward ray of the ground check.</summary>
    public const float GroundRay = 1.5f;

    /// <summary>The view-cone material.</summary>
    public Material? _viewMaterial;
    /// <summary>The body physics moves.</summary>
    public Rigidbody? _rigidbody;
    /// <summary>Velocity from the joystick, applied at each physics step.</summary>
    public Vector3 _velocity;
    /// <summary>Walking speed.</summary>
    public float _defaultSpeed;
    /// <summary>Speed under the box.</summary>
    public float _hideSpeed;
    /// <summary>The speed in use.</summary>
    public float _moveSpeed;
    /// <summary>The on-screen stick.</summary>
    public Joystick? _fixedJoystick;
    /// <summary>The body that turns towards the stick; carried objects sit on it.</summary>
    public GameObject _body = null!;
    /// <summary>Awake time left of a human Orange.</summary>
    public float _timeRunning = OrangeAwakeSeconds;
    /// <summary>Wait after a capture before the bots are called.</summary>
    public float timeIgnoreSave;
    /// <summary>A capture waits for the bots to be called.</summary>
    public bool ignoreSave;
    // Time left of the first second in the cage, when a teammate's touch frees no one (as for a bot): a rescuer
    // standing by the seeker would otherwise free the human the frame it is caught, over and over.
    private float _cageLock;
    /// <summary>Arrow to the base.</summary>
    public GameObject? targetBase;
    /// <summary>Arrow to a free collectible.</summary>
    public IndicatorScript? targetSup;
    /// <summary>One arrow per collectible for true view.</summary>
    public List<IndicatorScript> targetIndicator = new();
    /// <summary>Time left and total of the last started skill with a duration (the ring shows them).</summary>
    public float timeActiveSkill, timeActiveBegin;
    /// <summary>The skill whose time the ring shows, or none.</summary>
    public TypeSkill ringSkill = TypeSkill.None;
    /// <summary>The skill ring's frame, its fill and the dot turning with the fill.</summary>
    public GameObject? fillBounder;
    /// <inheritdoc cref="fillBounder"/>
    public RingFill? skillFill;
    /// <inheritdoc cref="fillBounder"/>
    public Transform? toggleDot;
    /// <summary>The x-ray sphere's phase.</summary>
    public StateXray is_x_ray;
    /// <summary>Current scales of the x-ray sphere and of its shell.</summary>
    public float time_x_ray, time_x_ray_Display;
    /// <summary>The x-ray trigger sphere.</summary>
    public Xray? x_ray;
    /// <summary>The x-ray sphere's visible shell.</summary>
    public GameObject? x_ray_Display;
    /// <summary>Speed trails of a hider and of a seeker.</summary>
    public GameObject? speedEffect, speedBossEffect;
    /// <summary>The pale mist around the human while it walks through walls.</summary>
    public GameObject? throughWallEffect;
    /// <summary>Layer numbers of the characters, the walls and the decoration (walking through walls).</summary>
    public int _character, _wall, _decor;
    /// <summary>The end-of-level fireworks.</summary>
    public FireworkEffect? fireworkEffect;

    private readonly HumanSteering _steering;
    private readonly HumanContacts _contacts;
    private readonly GuidanceArrows _arrows;
    private readonly HumanSkills _skills;

    public MainPlayer()
    {
        _steering = new HumanSteering(this);
        _contacts = new HumanContacts(this, _carried);
        _arrows = new GuidanceArrows(this);
        _skills = new HumanSkills(this);
    }

    protected override void Start()
    {
        lastEmit = _body.transform.position;
        _character = gameObject.layer;
        _wall = System.Numerics.BitOperations.TrailingZeroCount(level._wall);
        _decor = System.Numerics.BitOperations.TrailingZeroCount(level._decor);
    }

    // The per-frame and physics steps ---------------------------------------------------------------

    protected override void Update()
    {
        float dt = Time.deltaTime;
        FootprintStep(_body.transform);
        _steering.Frame(dt);
        _skills.Frame(dt);
        if (level._gameState != GameState.Playing) return;
        if (_typePlayer == TypePlayer.Orange) OrangeStep(dt);
        helpMe?.SetActive(_role == Role.Hide && !_isFree && !_isInvisible);
        _arrows.Frame();
        if (_cageLock > 0f) _cageLock -= dt;
        if (ignoreSave)
        {
            timeIgnoreSave -= dt;
            if (timeIgnoreSave <= 0f)
            {
                timeIgnoreSave = CallBotsDelay;
                ignoreSave = false;
                InvokeSavePlayer();
            }
        }
        SetActiveObjects(_skin != null && _skin.activeSelf);
        if (_isWarningWhenSaveOrBalloon)
        {
            _timeWarning -= dt;
            if (_timeWarning <= 0f)
            {
                IsWarningWhenSaveOrBalloon = false;
                _timeWarning = playerData.timeWarning;
            }
        }
    }

    // Awake for half a minute, then a short sleep that darkens the path and changes it.
    private void OrangeStep(float dt)
    {
        if (_isSleeping)
        {
            _timeSleep -= dt;
            if (_timeSleep > 0f) return;
            _isSleeping = false;
            SetFOVRendererEnabled(true);
            _timeSleep = _defaultTimeSleep;
            level.OrangePath(true);
            level.services.sound.PlayOrangeWarningSound();
            return;
        }
        _timeRunning -= dt;
        if (_timeRunning > 0f) return;
        _isSleeping = true;
        _timeRunning = OrangeAwakeSeconds;
        SetFOVRendererEnabled(false);
        level.OrangePath(false);
        level.ChangeOrangePath();
    }

    protected override void FixedUpdate() => _steering.PhysicsStep();

    protected override void OnTriggerStay(Collider other) => _contacts.Stay(other);

    protected override void OnTriggerExit(Collider other) => _contacts.Exit(other);

    // Hiding ----------------------------------------------------------------------------------------

    /// <summary>The hide button: ducks under the box, or comes out of it; only a free hider in play, never mid-animation.</summary>
    public override void HideUnderBox()
    {
        if (level._gameState != GameState.Playing || !_isFree || _role != Role.Hide || !isNotHiding) return;
        if (!_isHideUnderBox)
        {
            level.services.sound.PlayHideUnderBoxSound(transform.position);
            isNotHiding = false;
            _boxClosed?.SetActive(false);
            AnimState = AnimationIndex.Hide;
            if (_box != null)
            {
                _box.transform.localPosition = new Vector3(0f, BotHideDecision.BoxStartHeight, 0f);
                _box.transform.localScale = Vector3.Zero;
            }
            _moveSpeed = _hideSpeed;
            SetFOVRendererEnabled(false);
            return;
        }
        _isHideUnderBox = false;
        _box?.SetActive(false);
        _skin?.SetActive(true);
        _boxClosed?.SetActive(true);
        AnimCarry = _numberOfObjectsCarry > 0;
        _moveSpeed = _defaultSpeed;
        SetFOVRendererEnabled(true);
    }

    /// <summary>The hide animation ended: under the box.</summary>
    public override void HideComplete()
    {
        isNotHiding = true;
        if (level._gameState != GameState.Playing) return;
        _isHideUnderBox = true;
        _skin?.SetActive(false);
    }

    // Capture and release ---------------------------------------------------------------------------

    /// <summary>Caught (never while invisible): the revive offer opens and the bots are called after a wait.</summary>
    public override void Caughted(TypePlayer typeSeeker, IConeOwner? seeker)
    {
        if (_isInvisible || !TryCapture(typeSeeker)) return;
        _moveSpeed = _defaultSpeed;
        DisableWarningIcon();
        ignoreSave = true;
        _cageLock = Enemy.IgnoreSaveSeconds;
    }

    /// <summary>Freed (by a teammate only after the first second in the cage): the revive offer closes and the bots go back to their routes.</summary>
    public override void Saved(IConeOwner helper)
    {
        if (_role == Role.Seek || _isFree || (helper != this && _cageLock > 0f)) return;
        TryRelease(helper);
        level.services.screens.Revive(false);
        ignoreSave = false;
        timeIgnoreSave = CallBotsDelay;
        level.SavePlayerSucceed();
    }

    /// <summary>Calls the free, empty-handed bot hiders, unless the level is about to end.</summary>
    public void InvokeSavePlayer()
    {
        if (level.services.screens.CheckNSecondsLeft(NoRescueSeconds)) return;
        level.SavePlayer();
    }

    // Level flow ------------------------------------------------------------------------------------

    /// <summary>Set up for the role: speeds, and a boss's cone.</summary>
    public override void InitPlayer()
    {
        base.InitPlayer();
        if (_fovMeshRenderer != null && _viewMaterial != null) _fovMeshRenderer.material = _viewMaterial;
        _moveSpeed = _defaultSpeed = playerData.defaultSpeed;
        _hideSpeed = playerData.hideSpeed;
        _velocity = Vector3.Zero;
        ignoreSave = false;
        _skills.SizeRing();
        if (_typePlayer == TypePlayer.Player || _fov == null) return;
        _fov.FitBoss(_typePlayer);
        if (_typePlayer == TypePlayer.Green) _moveSpeed = _defaultSpeed * GreenSpeedFactor;
        if (_typePlayer == TypePlayer.Orange) _isSleeping = false;
    }

    /// <summary>Out of play: arrows reset, timers back, schedules cancelled.</summary>
    public override void RestartPlayer()
    {
        base.RestartPlayer();
        _timeSleep = _defaultTimeSleep = OrangeSleepSeconds;
        _arrows.Reset();
        spotLight?.SetActive(false);
        _timeRunning = OrangeAwakeSeconds;
        CancelInvoke();
        _cageLock = 0f;
        _skills.EndAll();
        _moveSpeed = _defaultSpeed;
        _velocity = Vector3.Zero;
        if (_rigidbody != null) _rigidbody.velocity = Vector3.Zero;
    }

    // Skills --------------------------------------------------------------------------------------

    /// <summary>Speed × 1.5 for the record's time; a second speed skill extends the first.</summary>
    public void Skill_Speedup(SkillInfor r) => _skills.Speedup(r);
    /// <summary>The speed skill ends: the speed in use is scaled back, whatever it is.</summary>
    public void EndSkill_Speed() => _skills.EndSpeed();
    /// <summary>The half-time reward: freed, then 15 s of speed.</summary>
    public override void Skill_Speedup_AfterHalfTime()
    {
        Saved(this);
        Skill_Speedup(new SkillInfor { name = nameof(TypeSkill.Speedup), timeActive = (int)HumanSkills.RewardSeconds });
    }
    /// <summary>Every caught hider is freed by the human.</summary>
    public void Skill_SaveAll()
    {
        level.SaveAllCharacter();
        _skills.Burst(TypeSkill.SaveAll);
    }
    /// <summary>Invisible for <paramref name="timeActive"/> seconds: no seeker can catch it meanwhile.</summary>
    public void Skill_Invisible(float timeActive) => _skills.Invisible(timeActive);
    /// <inheritdoc cref="Skill_Invisible"/>
    public override void StartInvisible(float time) => Skill_Invisible(time);
    /// <summary>Freed after a capture, and with <paramref name="isTrue"/> invisible for 15 s.</summary>
    public override void Skill_Invisible_AfterCaught(bool isTrue)
    {
        Saved(this);
        if (isTrue) Skill_Invisible(HumanSkills.RewardSeconds);
    }
    /// <summary>Invisibility ends.</summary>
    public void EndSkill_Invisible() => _skills.EndInvisible();
    /// <summary>Visible again, look unchanged.</summary>
    public void EndSkill_Invisible_AfterCaught() => _isInvisible = false;
    /// <summary>Every Orange sleeps for the record's time.</summary>
    public void Skill_DelayOrange(SkillInfor r) => level.DelayOrange(r.timeActive);
    /// <summary>An arrow to every collectible for the record's time.</summary>
    public void Skill_TrueView(SkillInfor r) => _skills.TrueView(r);
    /// <summary>True view ends: every arrow hidden.</summary>
    public void EndSkill_TrueView()
    {
        level.trueView = false;
        foreach (var arrow in targetIndicator) arrow.gameObject.SetActive(false);
    }
    /// <summary>Walks through walls and decoration for the record's time.</summary>
    public void Skill_ThroughtWall(SkillInfor r) => _skills.ThroughWall(r);
    /// <summary>Walls and decoration are solid again.</summary>
    public void EndSkill_ThroughtWall() => _skills.Walls(ignore: false);
    /// <summary>The level timer gains the record's time.</summary>
    public void Skill_BonusTime(SkillInfor r)
    {
        _skills.Burst(TypeSkill.BonusTime);
        level.services.screens.BonusTime(r.timeActive);
    }
    /// <summary>The x-ray sphere for <paramref name="timeActive"/> seconds: it grows, holds and shrinks over the last two.</summary>
    public void Skill_Xray(float timeActive) => _skills.Xray(timeActive);
    /// <summary>The sphere starts shrinking.</summary>
    public void EndSkill_OffXray() => _skills.OffXray();
    /// <summary>The sphere is gone.</summary>
    public void EndSkill_Xray() => _skills.EndXray();
    /// <summary>The end-of-level offer: 15 s of x-ray (the UI adds the bonus seconds).</summary>
    public override void Skill_BonusTime_And_Xray_AfterEndGame() => Skill_Xray(HumanSkills.RewardSeconds);
    /// <summary>The skill's burst at the human.</summary>
    public void PlayParticle_SkillEffect(TypeSkill skill) => _skills.Burst(skill);

    /// <inheritdoc/>
    public override void PlayFireWork(GameMode mode)
    {
        // Bursts of light are the flashing that reduced motion leaves out.
        if (!Options.PlayerOptions.Of(scene).reducedMotion) fireworkEffect?.PlayParticle_Firework(mode);
    }
    /// <inheritdoc/>
    public override void StopFireWork() => fireworkEffect?.StopParticle_Firework();

    /// <summary>Turns the body (the character object itself does not turn).</summary>
    public override void SetRotation(Vector3 rotation) => _body.transform.rotation = GameMath.Euler(rotation);

    /// <summary>Attacks only while steering as a seeker.</summary>
    public override void AttackAnim()
    {
        if (_steering.OffCentre) base.AttackAnim();
    }

    /// <inheritdoc cref="AttackAnim"/>
    public override void StopAttackAnim()
    {
        if (_steering.OffCentre) base.StopAttackAnim();
    }

    /// <summary>Out of its box, at full speed, for the end of play.</summary>
    public override void StopGame()
    {
        _isHideUnderBox = false;
        isNotHiding = true;
        if (_role == Role.Hide) _boxClosed?.SetActive(true);
        _moveSpeed = _defaultSpeed;
        base.StopGame();
    }

    /// <summary>Arrow i of true view points at collectible i.</summary>
    public override void SetIndicatorObject(List<ObjectScript> listObjs) => _arrows.Assign(listObjs);

    /// <summary>True when a short ray down meets a wall or the ground.</summary>
    public bool CheckOnGround()
    {
        var down = new Vector3(0f, -1f, 0f);
        return Physics.Raycast(transform.position, down, GroundRay, level._wall) || Physics.Raycast(transform.position, down, GroundRay, level._ground);
    }
}
