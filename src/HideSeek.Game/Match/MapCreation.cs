using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Characters;
using HideSeek.Game.Match.Collectibles;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match;

/// <summary>
/// Makes the map of a level for <see cref="GameController"/>: every map is built once, while the game loads,
/// and reset for each level on it; copies its lists, places the characters on its start grid, lights it.
/// </summary>
public sealed class MapCreation
{
    /// <summary>Ambient light on a dark map and otherwise.</summary>
    public const float DarkAmbient = 0.65f, DayAmbient = 1f;
    /// <summary>Start-grid spacing at map creation.</summary>
    public const float GridSpaceMenu = 2f;

    /// <summary>The current map's base.</summary>
    public GameObject? basePosition { get; private set; }
    /// <summary>The current map's centre.</summary>
    public Transform? centerPosition { get; private set; }
    /// <summary>The current map's parent for collectibles lying on the floor.</summary>
    public GameObject? objectsParent { get; private set; }
    /// <summary>The current map's teleports.</summary>
    public List<Teleport> _listTeleports { get; private set; } = new();
    /// <summary>The current map's paint puddles.</summary>
    public List<Paint> _listPaints { get; private set; } = new();
    /// <summary>The current map's drain pads.</summary>
    public List<Purple> _listPurples { get; private set; } = new();
    /// <summary>The current map's skill pick-ups.</summary>
    public List<Skill> _listSkills { get; private set; } = new();
    /// <summary>The current map's collectibles.</summary>
    public List<ObjectScript> _listObjects { get; private set; } = new();
    /// <summary>The current map's balloons.</summary>
    public List<GameObject> _listBalloons { get; private set; } = new();
    /// <summary>The current map's start and hiding spots, one per slot.</summary>
    public List<Transform> _listPositionToHides { get; private set; } = new();
    /// <summary>The current map's seeker start spots, in random order.</summary>
    public List<Transform> listBossPositions { get; private set; } = new();
    /// <summary>The current map instance.</summary>
    public MapObject? curMap { get; private set; }
    /// <summary>The current map's bounds.</summary>
    public float maxUp { get; private set; }
    /// <inheritdoc cref="maxUp"/>
    public float maxDown { get; private set; }
    /// <inheritdoc cref="maxUp"/>
    public float maxLeft { get; private set; }
    /// <inheritdoc cref="maxUp"/>
    public float maxRight { get; private set; }

    private readonly GameController _gc;
    private MapObject?[] _built = Array.Empty<MapObject?>();

    /// <summary>Map creation for <paramref name="gc"/>.</summary>
    public MapCreation(GameController gc) => _gc = gc;

    /// <summary>Builds every map, hidden, so that no level start has to.</summary>
    public void BuildMaps()
    {
        var names = _gc.maps.listMapObjects;
        if (_built.Length != names.Count) Array.Resize(ref _built, names.Count);
        // Building puts each map's navigation in play; a level's map puts its own back.
        for (int index = 0; index < names.Count; index++)
            if (Built(index) != curMap) Built(index).gameObject.SetActive(false);
    }

    /// <summary>Resets the map of <paramref name="index"/> (built on first use when not built yet), shows it
    /// and puts the characters on it.</summary>
    public void CreateMap(int index)
    {
        var gc = _gc;
        var ui = gc.services.screens;
        var tuning = gc.mapValue.listMaps[index];
        SetBounds(tuning.maxUp, tuning.maxDown, tuning.maxLeft, tuning.maxRight);
        gc._typeBossPerMap = gc.forcedBoss ?? tuning.typeBossperMap;
        gc.maxObjects = tuning.maxObjects;

        if (gc.skyBoxs.Count > 0) RenderSettings.Of(gc.scene).skybox = gc.skyBoxs[gc.Random.Range(0, gc.skyBoxs.Count)];

        var map = Built(index);
        bool replay = gc._result == Result.Lose && gc.curMap == map;
        // The outgoing map is hidden first: its walls and props would turn away the new map's collectibles
        // and balloons, which then stack at the fallback.
        if (gc.curMap != null && gc.curMap != map) gc.curMap.gameObject.SetActive(false);
        map.gameObject.SetActive(true);
        gc.scene.navigation.Use(map.navigation);
        if (!replay) map.RestartAnimations();

        if (gc.followCamera != null) gc.followCamera.transform.SetPositionAndRotation(map.cameraPosition_1.position, map.cameraPosition_1.rotation);
        ui.SetupMenuCamera(map.cameraPosition_1, map.cameraPosition_2);
        if (gc.followCamera != null) gc.followCamera.confine = map.playView;

        basePosition = map.basePosition;
        centerPosition = map.centerPosition;
        objectsParent = map.objectParent;
        ui.SetObjectImage(tuning.objectSprite);

        _listTeleports = new List<Teleport>(map.listTeleports);
        _listPaints = new List<Paint>(map.listPaints);
        _listPurples = new List<Purple>(map.listPurples);
        _listPositionToHides = new List<Transform>(map.listPositionToHides);
        _listObjects = new List<ObjectScript>(map.listObjects);
        _listBalloons = new List<GameObject>(map.listBalloons);
        _listSkills = new List<Skill>(map.listSkills);
        foreach (var pickUp in gc._listSkills)
        {
            pickUp.skillData = gc.skillData;
            pickUp.level = gc;
        }
        foreach (var pad in gc._listPurples) pad.level = gc;
        bool orange = gc._typeBossPerMap == TypeBossPerMap.Orange && map.orangePathController.listOrangePaths.Count > 0;
        gc.orangePaths.Take(orange ? map.orangePathController.listOrangePaths[0] : null);

        map.OnGold();
        map.SetActiveWall(true);
        map.TurnOffSkill();
        map.SetupMap();
        listBossPositions = gc.Random.Shuffle(map.listPositionForBoss);

        // The arena's number is the map's, as the map picker lists it.
        ui.SetLevelText(index + 1, gc._typeBossPerMap);
        foreach (var obj in gc._listObjects) obj.gameObject.SetActive(false);
        gc.SetupPlayerWhenCreateMap();
        gc.SetupPosWhenBeginGame(GridSpaceMenu);
        gc.SpawnPositionObject(map.typeObj);
        gc.SpawnPositionBalloons();
        gc.ClearStartGrid();
        PlaceCharacters();
        SetupLighting(map);
        curMap = map;
    }

    /// <summary>The current map's bounds are these.</summary>
    public void SetBounds(float up, float down, float left, float right) => (maxUp, maxDown, maxLeft, maxRight) = (up, down, left, right);

    private MapObject Built(int index)
    {
        if (_built.Length <= index) Array.Resize(ref _built, _gc.maps.listMapObjects.Count);
        if (_built[index] is { } built) return built;
        string name = _gc.maps.listMapObjects[index];
        return _built[index] = _gc.Instantiate(_gc.templates.Get(TemplateCatalog.Map, name), _gc.mapContainer).GetComponent<MapObject>()
            ?? throw new InvalidOperationException($"map template '{name}' has no MapObject on its root");
    }

    // Every listed character as a hider on its start spot, facing the camera, with its skin and box.
    private void PlaceCharacters()
    {
        var gc = _gc;
        for (int slot = 0; slot < gc._listPlayers.Count; slot++)
        {
            var player = gc._listPlayers[slot];
            player.SetNavMesh(false);
            player.SetRole(Role.Hide);
            player.SetRotation(GameController.LevelFacing);
            if (slot == 0)
            {
                player.SetSkin(gc.services.screens.indexSkinPlayer, TypeSkin.Player);
                player.SetSkinBox(gc.services.screens.indexSkinBox);
            }
            else player.SetSkin(gc.RandomBotSkin(), TypeSkin.Player);
            player.NamePlayer = "";
            player.transform.position = gc._listPositionToHides[slot].position;
            player.SetFOVRendererEnabled(false);
            player.SetNavMesh(true);
        }
    }

    /// <summary>Daylight, or on a dark map the map's own lights, a dimmer ambient and a solid clear colour.</summary>
    public void SetupLighting(MapObject map)
    {
        var gc = _gc;
        var render = RenderSettings.Of(gc.scene);
        if (gc.theLight != null) gc.theLight.enabled = true;
        render.ambientIntensity = DayAmbient;
        if (gc.theCamera != null) gc.theCamera.clearFlags = CameraClearFlags.Skybox;
        map.spotLightBase?.SetActive(false);
        if (!map.isLightOff) return;
        map.spotLightBase?.SetActive(true);
        if (gc.theLight != null) gc.theLight.enabled = false;
        render.ambientIntensity = DarkAmbient;
        if (gc.theCamera != null) gc.theCamera.clearFlags = CameraClearFlags.SolidColor;
    }

    /// <summary>Back to daylight (a dark map's level won by delivery).</summary>
    public void Daylight()
    {
        var gc = _gc;
        if (gc.theLight != null) gc.theLight.enabled = true;
        RenderSettings.Of(gc.scene).ambientIntensity = DayAmbient;
        if (gc.theCamera != null) gc.theCamera.clearFlags = CameraClearFlags.Skybox;
    }
}
