using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Navigation;
using HideSeek.Engine.Physics;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Vision;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Characters;

/// <summary>
/// A bot: a character walked by its navigation agent. As a hider it wanders between hiding spots, fetches
/// collectibles to the base, hides when a seeker is near and in sight, and runs to free the caged human;
/// as a seeker it patrols (an Orange runs its path and sleeps), and its cone decides chases and captures.
/// </summary>
public sealed class Enemy : Player
{
    /// <summary>Seconds a caught bot cannot be freed.</summary>
    public const float IgnoreSaveSeconds = 1f;
    /// <summary>Seconds of a bot Orange's sleep unless the level changes it.</summary>
    public const float BotSleepSeconds = 10f;
    /// <summary>The navigation areas a boss may walk (the first three).</summary>
    public const int BossAreaMask = 7;
    /// <summary>Gold for the human seeker's capture, or for the human freeing a bot.</summary>
    public const int RescueGold = 10;
    /// <summary>Speed factors of a Green and an Orange boss.</summary>
    public const float GreenSpeedFactor = 0.75f, OrangeSpeedFactor = 1.5f;

    /// <summary>Where the agent is heading: a route point, a collectible, the base, a chased hider or the human to free.</summary>
    public Transform? _target;
    /// <summary>Moves the bot.</summary>
    public NavAgent? _agent;
    /// <summary>The route: shuffled hiding spots, or the Orange's current path.</summary>
    public List<Transform> _listPoss = new();
    /// <summary>Index of the current route point.</summary>
    public int _indexMove;
    /// <summary>Countdown to the next hide decision.</summary>
    public float timeToCheckBoss = BotHideDecision.Period;
    /// <summary>Cone materials of a hider and a seeker.</summary>
    public Material? _viewHideMaterial, _viewSeekMaterial;
    /// <summary>After a capture, time left before the bot can be freed.</summary>
    public float timeIgnoreSave = IgnoreSaveSeconds;
    /// <summary>The bot can be freed.</summary>
    public bool canSave = true;

    private readonly BotRoute _route;
    private readonly BotHideDecision _hiding;
    private readonly BotContacts _contacts;

    public Enemy()
    {
        _route = new BotRoute(this);
        _hiding = new BotHideDecision(this);
        _contacts = new BotContacts(this, _carried);
    }

    private bool AgentOn => _agent != null && _agent.enabled;

    // The per-frame step ----------------------------------------------------------------------------

    protected override void Update()
    {
        FootprintStep(transform);
        var state = level._gameState;
        if (state == GameState.BeginGame && _role == Role.Hide && _target != null && AgentOn)
        {
            if (AnimState == AnimationIndex.Idle) AnimState = AnimationIndex.Run;
            RandomMoveBeforeGame();
        }
        if (state == GameState.Playing) PlayingStep(Time.deltaTime);
        if (state is GameState.BeginGame or GameState.Playing) KeepLabelUpright();
    }

    private void PlayingStep(float dt)
    {
        // Walking bots run: a free hider out of its box, and an awake seeker.
        bool walks = _role == Role.Hide ? _isFree && !_isHideUnderBox : !(_typePlayer == TypePlayer.Orange && _isSleeping);
        if (walks && AnimState == AnimationIndex.Idle) AnimState = AnimationIndex.Run;
        FootStepSound();
        if (AgentOn)
        {
            if (_role == Role.Seek) TargetPlayer();
            else if (_isFree) DodgeEnemy();
        }
        helpMe?.SetActive(_role == Role.Hide && !_isFree && !_isInvisible);
        if (!canSave)
        {
            timeIgnoreSave -= dt;
            if (timeIgnoreSave <= 0f) canSave = true;
        }
        SetActiveObjects(_skin != null && _skin.activeSelf);
        CheckBossNear();
        CheckBugBox();
        if (_typePlayer == TypePlayer.Orange && _isSleeping) SleepStep(dt);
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

    private void SleepStep(float dt)
    {
        if (_isFree && !_isHideUnderBox && AnimState == AnimationIndex.Run) AnimState = AnimationIndex.Idle;
        _timeSleep -= dt;
        if (_timeSleep > 0f) return;
        _isSleeping = false;
        _timeSleep = _defaultTimeSleep;
        level.OrangePath(true);
        level.services.sound.PlayOrangeWarningSound();
        AnimState = AnimationIndex.Run;
        SetFOVRendererEnabled(true);
    }

    // Bots turn only about the vertical axis, so this leaves the label unturned while the bot turns.
    private void KeepLabelUpright()
    {
        if (textHolder != null) textHolder.transform.rotation = GameMath.Euler(0f, 0f, -transform.rotation.Z);
    }

    protected override void OnTriggerStay(Collider other) => _contacts.Stay(other);

    protected override void OnTriggerExit(Collider other) => _contacts.Exit(other);

    // Targets ---------------------------------------------------------------------------------------

    /// <inheritdoc/>
    public override Transform? GetTarget() => _target;

    /// <summary>Back to the current route point.</summary>
    public override void ResetTarget()
    {
        _target = _route.Current();
        if (_isFree || _role == Role.Seek) HeadForTarget();
    }

    /// <inheritdoc/>
    public override void SetTarget(Transform target)
    {
        _target = target;
        HeadForTarget();
    }

    /// <summary>Sends the agent to the target when both exist and the agent is on.</summary>
    internal void HeadForTarget()
    {
        if (_target != null && AgentOn) _agent!.SetDestination(_target.position);
    }

    /// <summary>The agent's speed.</summary>
    internal void SetAgentSpeed(float speed)
    {
        if (_agent != null) _agent.speed = speed;
    }

    /// <summary>Goes to free the caged human.</summary>
    public override void SavePlayer(Transform target) => SetTarget(target);

    /// <summary>Back to the route after the human was freed.</summary>
    public override void SavePlayerSucceed() => BackToRoute();

    /// <summary>A Blue seeker lost its hider: back to the route.</summary>
    public override void MoveAfterDetect_Blue() => BackToRoute();

    /// <summary>An Orange seeker lost its hider: back to its path.</summary>
    public override void MoveAfterDetect_Orange() => BackToRoute();

    private void BackToRoute()
    {
        var point = _route.Current();
        if (point != null) SetTarget(point);
    }

    /// <summary>Re-aims at a moving target (a chased hider, the human to free); route points stay where they are.</summary>
    public void RepeatTargetAgain()
    {
        if (Time.timeScale == 0f || _target == null || _listPoss.Contains(_target)) return;
        HeadForTarget();
    }

    /// <summary>A seeker's patrol step.</summary>
    public void TargetPlayer() => _route.Patrol();

    /// <summary>Before play a hider walks its route.</summary>
    public void RandomMoveBeforeGame() => _route.BeforePlay();

    /// <summary>A free hider's wandering step.</summary>
    public void DodgeEnemy() => _route.Wander();

    // Hiding ----------------------------------------------------------------------------------------

    /// <summary>The hide decision, once every few seconds.</summary>
    public void CheckBossNear() => _hiding.Tick(Time.deltaTime);

    /// <summary>Ducks under the box.</summary>
    public void Hide() => _hiding.Hide();

    /// <summary>Comes out of the box.</summary>
    public void DontHide() => _hiding.DontHide();

    /// <summary>The hide animation ended: under the box, walking on slowly.</summary>
    public override void HideComplete()
    {
        isNotHiding = true;
        if (level._gameState == GameState.Playing)
        {
            _skin?.SetActive(false);
            _isHideUnderBox = true;
        }
        SetAgentSpeed(playerData.hideSpeed);
    }

    /// <summary>The open box never shows beside a visible skin outside the hide animation.</summary>
    public void CheckBugBox()
    {
        if (_skin == null || !_skin.activeSelf || AnimState == AnimationIndex.Hide || _box == null || !_box.activeSelf) return;
        Log.Error("BOX BUG");
        _box.SetActive(false);
    }

    // Capture and release ---------------------------------------------------------------------------

    /// <summary>Caught: in the cage, its agent off, not to be freed for a second; the human seeker earns gold.</summary>
    public override void Caughted(TypePlayer typeSeeker, IConeOwner? seeker)
    {
        if (!TryCapture(typeSeeker)) return;
        if (seeker is MainPlayer) RescueReward();
        SetNavMesh(false);
        canSave = false;
        timeIgnoreSave = IgnoreSaveSeconds;
        SetAgentSpeed(playerData.defaultSpeed);
        DisableWarningIcon();
    }

    /// <summary>Freed, unless within its first second in the cage; walks on to its target.</summary>
    public override void Saved(IConeOwner helper)
    {
        if (_role == Role.Seek || _isFree || !canSave) return;
        if (!TryRelease(helper)) return;
        SetNavMesh(true);
        if (helper is MainPlayer && helper != this && helper.IsFree) RescueReward();
        if (!_isHideUnderBox && AnimState == AnimationIndex.Idle) AnimState = AnimationIndex.Run;
        HeadForTarget();
        // Free hiders are unseen by the human seeker again.
        if (level._mode == GameMode.Seek && !_xRay && !(_warningIcon?.activeSelf ?? false)) HideFromSeeker();
    }

    private void RescueReward()
    {
        level.goldRescues.Spawn(scene, transform.position);
        level.services.sound.PlayGoldSound(transform.position);
        level.services.screens.UpdateGold(RescueGold, TypeGold.Rescued);
    }

    // Level flow ------------------------------------------------------------------------------------

    /// <summary>Set up for the role: speed, a boss's cone and areas, the route, the cone's material and the first target.</summary>
    public override void InitPlayer()
    {
        base.InitPlayer();
        float speed = playerData.defaultSpeed;
        SetAgentSpeed(speed);
        timeToCheckBoss = BotHideDecision.Period;
        if (_typePlayer != TypePlayer.Player)
        {
            _fov?.FitBoss(_typePlayer);
            SetAgentSpeed(speed * _typePlayer switch
            {
                TypePlayer.Green => GreenSpeedFactor,
                TypePlayer.Orange => OrangeSpeedFactor,
                _ => 1f,
            });
            if (_typePlayer == TypePlayer.Orange)
            {
                _isSleeping = true;
                sleepZZZ?.SetActive(true);
            }
            if (_agent != null) _agent.areaMask = BossAreaMask;
        }

        _listPoss.Clear();
        SetNavMesh(true);
        if (_typePlayer == TypePlayer.Orange)
        {
            _listPoss = new List<Transform>(level._listOrangePositions);
            if (_listPoss.Count > 0)
            {
                SetNavMesh(false);
                transform.position = _listPoss[0].position;
                SetNavMesh(true);
            }
        }
        else
        {
            _listPoss = _route.ShuffledSpots();
        }

        if (_role == Role.Seek)
        {
            if (_fovMeshRenderer != null && _viewSeekMaterial != null) _fovMeshRenderer.material = _viewSeekMaterial;
            // Its own transform: the first patrol step moves on at once.
            _target = transform;
            return;
        }
        if (_fovMeshRenderer != null && _viewHideMaterial != null) _fovMeshRenderer.material = _viewHideMaterial;
        _target = _listPoss.Count > 0 ? _listPoss[0] : null;
        HeadForTarget();
    }

    /// <summary>Out of play: schedules cancelled, agent off on every area, counters back.</summary>
    public override void RestartPlayer()
    {
        base.RestartPlayer();
        CancelInvoke();
        _timeSleep = _defaultTimeSleep = BotSleepSeconds;
        if (_agent != null)
        {
            _agent.areaMask = NavAreas.AllMask;
            _agent.speed = playerData.defaultSpeed;
        }
        // No errand carries over: the menu's bots stand on their spots until the next level sends them.
        _target = null;
        SetNavMesh(false);
        _indexMove = 0;
        timeToCheckBoss = BotHideDecision.Period;
        timeIgnoreSave = IgnoreSaveSeconds;
        canSave = true;
    }

    /// <summary>Agent on or off (around every move by hand); switched on, it heads for its target again.</summary>
    public override void SetNavMesh(bool b)
    {
        if (_agent == null) return;
        _agent.enabled = b;
        if (b) HeadForTarget();
    }

    /// <inheritdoc/>
    public override void SetRotation(Vector3 rotation)
    {
        transform.rotation = GameMath.Euler(rotation);
        KeepLabelUpright();
    }

    /// <summary>Frozen at the end of play, out of its box.</summary>
    public override void StopGame()
    {
        _isHideUnderBox = false;
        if (_role == Role.Hide) _boxClosed?.SetActive(true);
        SetAgentSpeed(playerData.defaultSpeed);
        isNotHiding = true;
        base.StopGame();
        SetNavMesh(false);
    }

    /// <summary>Moving again after a revive or bonus time.</summary>
    public override void ContinueGame()
    {
        base.ContinueGame();
        SetNavMesh(true);
        bool seekerAwake = _role == Role.Seek && !(_typePlayer == TypePlayer.Orange && _isSleeping);
        if (seekerAwake || (_role == Role.Hide && _isFree)) HeadForTarget();
    }

    /// <summary>The end pose, always seen.</summary>
    public override void Dance(bool isWin)
    {
        if (_skin != null && !_skin.activeSelf) _skin.SetActive(true);
        base.Dance(isWin);
    }

    /// <summary>The x-ray look on a character skin (true) or back to its own look (false).</summary>
    public void XrayEffect(bool isTrue)
    {
        if (effect == null) return;
        if (!isTrue) effect.Effect_Default();
        else if (!effect.isApplyXray) effect.Effect_Xray();
    }
}
