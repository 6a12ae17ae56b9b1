using System.Numerics;
using HideSeek.Engine.Audio;
using HideSeek.Engine.Core;
using HideSeek.Engine.Navigation;
using HideSeek.Engine.Physics;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.Rendering.Particles;
using HideSeek.Game.Characters.Effects;
using HideSeek.Game.Characters.Models;
using HideSeek.Game.Match.Collectibles;
using HideSeek.Game.Vision;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Characters;

/// <summary>
/// Builds the character: the component (human or bot) on a body that takes part in contacts, the holders
/// of skin and boxes, the cage, the icons and markers, the name label, the dark-map lights, the footprint
/// emitter, the boss footstep source, the view cone and the tagged body collider with its relay.
/// The origin sits 1.5 above the floor, where the start grid puts it.
/// </summary>
public sealed class CharacterTemplate
{
    /// <summary>Height of the origin above the floor.</summary>
    public const float OriginHeight = 1.5f;
    /// <summary>True-view arrows the human carries: more than any map's collectibles.</summary>
    public const int TrueViewArrows = 24;
    /// <summary>The body capsule: radius, height, and its gap above the floor (so it never rests on the ground).</summary>
    public const float BodyRadius = 0.5f, BodyHeight = 2.1f, BodyFloorGap = 0.1f;
    /// <summary>The box a character is drawn in, relative to its origin: its skin stands on the floor, so
    /// the box reaches down past the capsule's gap to the feet.</summary>
    public static readonly Vector3 DrawnCenter = new(0f, -OriginHeight + (BodyFloorGap + BodyHeight) * 0.5f, 0f),
        DrawnSize = new(2f * BodyRadius, BodyFloorGap + BodyHeight, 2f * BodyRadius);
    /// <summary>Footprints: size, seconds they stay, the most alive at once.</summary>
    public const float FootprintSize = 0.35f, FootprintSeconds = 4f;
    /// <summary>The most footprints alive at once.</summary>
    public const int FootprintMax = 64;
    /// <summary>A bot's turning speed in degrees per second and its acceleration.</summary>
    public const float BotTurnSpeed = 540f, BotAcceleration = 20f;

    private readonly ModelParts _parts;
    private readonly PlayerData _playerData;
    private readonly int _characterLayer;

    /// <summary>A builder of characters tuned by <paramref name="playerData"/>, bodies on <paramref name="characterLayer"/>.</summary>
    public CharacterTemplate(ModelParts parts, PlayerData playerData, int characterLayer)
    {
        _parts = parts;
        _playerData = playerData;
        _characterLayer = characterLayer;
    }

    /// <summary>The human character's template.</summary>
    public Template Human() => new("MainPlayer", root => Fill<MainPlayer>(root, TypeController.MainPlayer, Player.PlayerTag));

    /// <summary>A bot's template.</summary>
    public Template Bot() => new("Enemy", root => Fill<Enemy>(root, TypeController.Bot, Player.EnemyTag));

    private void Fill<T>(GameObject root, TypeController controller, string tag) where T : Player, new()
    {
        var scene = root.scene;
        var t = root.transform;
        root.tag = tag;
        root.layer = _characterLayer;

        // The human is steered by velocity and slides along walls; bots are moved by their agents.
        var rigidbody = root.AddComponent<Rigidbody>();
        rigidbody.isKinematic = controller == TypeController.Bot;
        rigidbody.constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;

        var player = root.AddComponent<T>();
        player._typeController = controller;
        player.playerData = _playerData;
        player._dir = 1;

        // What turns with the character sits on the body: the human turns only its body, a bot turns whole.
        var body = Child(scene, "Body", t, Vector3.Zero);
        var floor = new Vector3(0f, -OriginHeight, 0f);
        player._skinHolder = Child(scene, "SkinHolder", body.transform, floor);
        player._boxHolder = Child(scene, "BoxHolder", body.transform, floor);
        player._boxBeforeHideHolder = Child(scene, "BoxBeforeHideHolder", body.transform, new Vector3(0f, -0.35f, -0.5f));
        if (player is MainPlayer human) FillHuman(human, rigidbody, body);
        else if (player is Enemy bot) FillBot(bot);

        body.tag = tag;
        body.layer = _characterLayer;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.radius = BodyRadius;
        capsule.height = BodyHeight;
        capsule.center = new Vector3(0f, -OriginHeight + BodyFloorGap + BodyHeight * 0.5f, 0f);
        player._bodyCollider = capsule;
        if (controller == TypeController.MainPlayer) body.AddComponent<MainPlayerSkin>()._mainPlayer = player;
        else body.AddComponent<EnemySkin>()._enemy = player;

        player.positionToCarryObj = Child(scene, "CarryAnchor", body.transform, Player.EmptyCarryAnchor).transform;

        player._cage = Child(scene, "Cage", t, floor);
        var bars = new Color(0.55f, 0.58f, 0.62f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            _parts.Add(player._cage.transform, "Bar", "Cylinder", new Vector3(0.08f, 2.4f, 0.08f), new Vector3(MathF.Sin(a) * 0.8f, 1.2f, MathF.Cos(a) * 0.8f), bars);
        }
        _parts.Add(player._cage.transform, "Top", "Cylinder", new Vector3(1.8f, 0.1f, 1.8f), new Vector3(0f, 2.45f, 0f), bars);
        player._cage.SetActive(false);

        player._warningIcon = Child(scene, "WarningIcon", t, new Vector3(0f, 1.4f, 0f));
        var red = new Color(0.95f, 0.2f, 0.2f);
        _parts.Add(player._warningIcon.transform, "Bar", "RoundedBox", new Vector3(0.16f, 0.45f, 0.16f), new Vector3(0f, 0.3f, 0f), red);
        _parts.Add(player._warningIcon.transform, "Dot", "Sphere", new Vector3(0.17f), Vector3.Zero, red);
        player._warningIcon.SetActive(false);

        player.gameObject.AddComponent<BossMarker>().player = player;

        player.textHolder = Child(scene, "TextHolder", t, Vector3.Zero);
        player.textNamePlayer = player.textHolder.AddComponent<WorldLabel>();

        player.helpMe = Child(scene, "HelpMe", t, new Vector3(0f, 1.9f, 0f));
        _parts.Add(player.helpMe.transform, "Bubble", "Sphere", new Vector3(0.5f, 0.4f, 0.1f), Vector3.Zero, new Color(1f, 0.85f, 0.2f));
        player.helpMe.SetActive(false);

        player.sleepZZZ = Child(scene, "SleepZZZ", t, new Vector3(0.4f, 1.7f, 0f));
        var pale = new Color(0.75f, 0.85f, 1f);
        for (int i = 0; i < 3; i++)
            _parts.Add(player.sleepZZZ.transform, "Z", "Box", new Vector3(0.12f + 0.05f * i, 0.03f, 0.03f), new Vector3(0.15f * i, 0.22f * i, 0f), pale);
        player.sleepZZZ.SetActive(false);

        player.spotLight = Child(scene, "SpotLight", t, new Vector3(0f, 2f, 0f));
        player.spotLight.transform.localRotation = GameMath.Euler(50f, 0f, 0f);
        var spot = player.spotLight.AddComponent<Light>();
        spot.type = LightType.Spot;
        spot.spotAngle = 60f;
        spot.range = 12f;
        player.spotLight.SetActive(false);

        player.pointLight = Child(scene, "PointLight", t, new Vector3(0f, 1f, 0f));
        var point = player.pointLight.AddComponent<Light>();
        point.type = LightType.Point;
        point.range = 4f;
        player.pointLight.SetActive(false);

        var foot = Child(scene, "Foot", t, Vector3.Zero);
        foot.AddComponent<FootStep>().character = player;
        player.foot = foot.AddComponent<ParticleEffect>();
        player.foot.settings = new ParticleEmitterSettings
        {
            duration = FootprintSeconds,
            maxParticles = FootprintMax,
            lifetime = FootprintSeconds,
            speed = 0f,
            size = FootprintSize,
            simulationSpace = ParticleSimulationSpace.World,
            renderMode = ParticleRenderMode.HorizontalQuad,
            sizeOverLife = new ParticleCurve((0f, 1f), (0.8f, 1f), (1f, 0f)),
        };
        player.footRenderer = foot.AddComponent<ParticleRenderer>();

        // Heard the same everywhere: the footstep itself fades with the boss's distance from the human.
        player.bossSound = root.AddComponent<AudioSource>();

        // The cone casts from the bodies' height and turns with the body; its mesh is drawn by a child lowered to the floor.
        var cone = Child(scene, "ViewCone", body.transform, Vector3.Zero);
        player._fov = cone.AddComponent<FieldOfView>();
        var coneMesh = Child(scene, "ViewMesh", cone.transform, floor);
        coneMesh.AddComponent<MeshFilter>();
        player._fovMeshRenderer = coneMesh.AddComponent<MeshRenderer>();
        player._fovMeshRenderer.enabled = false;
    }

    private void FillHuman(MainPlayer human, Rigidbody rigidbody, GameObject body)
    {
        human._rigidbody = rigidbody;
        human._body = body;
        // The guidance arrows lie on the floor around the character and turn on their own.
        var scene = body.scene;
        var t = human.transform;
        human.targetBase = Arrow(scene, "TargetBase", t, new Color(0.3f, 0.85f, 0.4f));
        var sup = Arrow(scene, "TargetSup", t, new Color(1f, 0.8f, 0.2f));
        human.targetSup = sup.AddComponent<IndicatorScript>();
        // True view: one arrow per collectible of the level, each lit while its collectible is free.
        for (int i = 0; i < TrueViewArrows; i++)
            human.targetIndicator.Add(Arrow(scene, "TargetIndicator", t, new Color(0.45f, 0.95f, 0.55f)).AddComponent<IndicatorScript>());
        SkillGear.Build(human, _parts, new Vector3(0f, -OriginHeight, 0f));
        human.fireworkEffect = Fireworks.Build(human.transform);
        // No other character's name tag is drawn over the player's own body.
        var shield = human.gameObject.AddComponent<LabelShield>();
        shield.center = DrawnCenter;
        shield.size = DrawnSize;
    }

    private static void FillBot(Enemy bot)
    {
        var agent = bot.gameObject.AddComponent<NavAgent>();
        agent.angularSpeed = BotTurnSpeed;
        agent.acceleration = BotAcceleration;
        agent.baseOffset = OriginHeight;
        agent.enabled = false;
        bot._agent = agent;
    }

    private GameObject Arrow(Scene scene, string name, Transform parent, Color color)
    {
        var arrow = Child(scene, name, parent, new Vector3(0f, -OriginHeight + 0.08f, 0f));
        _parts.Add(arrow.transform, "Shaft", "Box", new Vector3(0.22f, 0.05f, 0.7f), new Vector3(0f, 0f, 1.5f), color);
        _parts.Add(arrow.transform, "Head", "Box", new Vector3(0.45f, 0.05f, 0.45f), new Vector3(0f, 0f, 1.95f), color).transform.localRotation = GameMath.Euler(0f, 45f, 0f);
        arrow.SetActive(false);
        return arrow;
    }

    private static GameObject Child(Scene scene, string name, Transform parent, Vector3 at)
    {
        var go = scene.CreateGameObject(name, parent);
        go.transform.localPosition = at;
        return go;
    }
}
