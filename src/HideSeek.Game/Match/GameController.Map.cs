using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Game.App;
using HideSeek.Game.Characters;

namespace HideSeek.Game.Match;

// Choosing, making and populating the map of a level.
public sealed partial class GameController
{
    /// <summary>Attempts of every random placement loop.</summary>
    public const int PlacementAttempts = 10000;
    /// <summary>Start-grid columns, height and z offset.</summary>
    public const int GridColumns = 3;
    /// <summary>Start-grid height (local y) and grid offset in z.</summary>
    public const float GridHeight = 1.5f, GridOffsetZ = -3f;
    /// <summary>Start-grid spacing at map creation and at level start.</summary>
    public const float GridSpaceMenu = 2f, GridSpaceLevel = 3f;
    /// <summary>Collectible placement: keep-out radius, least spacing, least horizontal distance to the base.</summary>
    public const float ObjectKeepOut = 2f, ObjectSpacing = 3f, ObjectBaseDistance = 15f;
    /// <summary>Balloon placement: keep-out radius, least distance to the base, height.</summary>
    public const float BalloonKeepOut = 3f, BalloonBaseDistance = 10f, BalloonHeight = 1f;
    /// <summary>Hiding spot placement: keep-out radius, least horizontal distance to the base, height.</summary>
    public const float HideSpotKeepOut = 3f, HideSpotBaseDistance = 5f, HideSpotHeight = 1.5f;
    /// <summary>Seeker start height when there is no map.</summary>
    public const float BossHeightWithoutMap = 1.5f;
    /// <summary>Third camera position: height and z offsets.</summary>
    public const float Camera3Height = 23.5f, Camera3OffsetSeek = -22f, Camera3OffsetHide = -25f;
    /// <summary>Ambient light on a dark map and otherwise.</summary>
    public const float DarkAmbient = 0.65f, DayAmbient = 1f;
    /// <summary>Where a collectible or balloon that found no spot is put.</summary>
    public static readonly Vector3 UnplacedPosition = new(0f, 1f, 0f);
    /// <summary>Characters present on a map before the level starts (of the eight listed).</summary>
    public const int MenuCharacters = 6;

    // Rotation --------------------------------------------------------------------------------------

    /// <summary>Shuffles the rotation; a stored map (not −1) goes first.</summary>
    public void SufferListMapIndex(int firstElement)
    {
        list_Map_Indexs = Random.Shuffle(list_Map_Indexs);
        if (firstElement == -1) return;
        for (int p = 0; p < list_Map_Indexs.Count; p++)
        {
            if (list_Map_Indexs[p] != firstElement) continue;
            if (p == 0) return;
            list_Map_Indexs[p] = list_Map_Indexs[0];
            list_Map_Indexs[0] = firstElement;
            return;
        }
    }

    // Map instance ----------------------------------------------------------------------------------

    /// <summary>Makes (or, for a replayed level, resets) the map of <paramref name="index"/> and puts the characters on it.</summary>
    public void CreateMap(int index)
    {
        var tuning = mapValue.listMaps[index];
        maxUp = tuning.maxUp;
        maxDown = tuning.maxDown;
        maxLeft = tuning.maxLeft;
        maxRight = tuning.maxRight;
        _typeBossPerMap = tuning.typeBossperMap;
        maxObjects = tuning.maxObjects;

        if (skyBoxs.Count > 0) RenderSettings.Of(scene).skybox = skyBoxs[Random.Range(0, skyBoxs.Count)];

        bool replay = _result == Result.Lose && curMap != null;
        var map = replay ? curMap! : Instantiate(templates.Get(TemplateCatalog.Map, maps.listMapObjects[index]), mapContainer).GetComponent<MapObject>()
            ?? throw new InvalidOperationException($"map template '{maps.listMapObjects[index]}' has no MapObject on its root");

        if (followCamera != null) followCamera.transform.SetPositionAndRotation(map.cameraPosition_1.position, map.cameraPosition_1.rotation);
        ui.SetupMenuCamera(map.cameraPosition_1, map.cameraPosition_2);

        basePosition = map.basePosition;
        centerPosition = map.centerPosition;
        objectsParent = map.objectParent;
        ui.SetObjectImage(tuning.objectSprite);

        _listPurples = new List<Purple>(map.listPurples);
        _listPositionToHides = new List<Transform>(map.listPositionToHides);
        _listObjects = new List<ObjectScript>(map.listObjects);
        _listBalloons = new List<GameObject>(map.listBalloons);
        _listOrangePositions = new List<Transform>();
        _listOrangePaths = new List<GameObject>();

        map.SetActiveWall(true);
        map.SetupMap();
        listBossPositions = Random.Shuffle(map.listPositionForBoss);

        ui.SetLevelText(level + 1, tuning.typeBossperMap);
        foreach (var obj in _listObjects) obj.gameObject.SetActive(false);
        SetupPlayerWhenCreateMap();
        SetupPosWhenBeginGame(GridSpaceMenu);
        SpawnPositionObject(map.typeObj);
        SpawnPositionBalloons();

        for (int slot = 0; slot < _listPlayers.Count; slot++)
        {
            var player = _listPlayers[slot];
            player.SetNavMesh(false);
            player.SetRole(Role.Hide);
            player.SetRotation(LevelFacing);
            if (slot == 0)
            {
                player.SetSkin(ui.indexSkinPlayer, TypeSkin.Player);
                player.SetSkinBox(ui.indexSkinBox);
            }
            else
            {
                player.SetSkin(RandomBotSkin(), TypeSkin.Player);
            }
            player.NamePlayer = "";
            player.transform.position = _listPositionToHides[slot].position;
            player.SetFOVRendererEnabled(false);
            player.SetNavMesh(true);
        }

        SetupLighting(map);

        if (replay) return;
        prevMap = curMap;
        curMap = map;
        DeletePreviousMap();
    }

    private void SetupLighting(MapObject map)
    {
        var render = RenderSettings.Of(scene);
        if (theLight != null) theLight.enabled = true;
        render.ambientIntensity = DayAmbient;
        if (theCamera != null) theCamera.clearFlags = CameraClearFlags.Skybox;
        map.spotLightBase?.SetActive(false);
        if (!map.isLightOff) return;
        map.spotLightBase?.SetActive(true);
        if (theLight != null) theLight.enabled = false;
        render.ambientIntensity = DarkAmbient;
        if (theCamera != null) theCamera.clearFlags = CameraClearFlags.SolidColor;
    }

    /// <summary>Destroys the map instance before the current one.</summary>
    public void DeletePreviousMap()
    {
        if (prevMap != null) Destroy(prevMap.gameObject);
    }

    // Rosters ---------------------------------------------------------------------------------------

    /// <summary>All eight characters listed; six shown in the menu.</summary>
    public void SetupPlayerWhenCreateMap()
    {
        _listPlayers.Clear();
        foreach (var player in _listMaxPlayers)
        {
            player.RestartPlayer();
            player.gameObject.SetActive(false);
        }
        for (int slot = 0; slot < _listMaxPlayers.Count; slot++)
        {
            _listPlayers.Add(_listMaxPlayers[slot]);
            if (slot < MenuCharacters) _listMaxPlayers[slot].gameObject.SetActive(true);
        }
    }

    /// <summary>The level's characters: slots 0 to numberOfSeekers + 5.</summary>
    public void SetupPlayers()
    {
        _listPlayers.Clear();
        foreach (var player in _listMaxPlayers)
        {
            player.StopGame();
            player.RestartPlayer();
            player.gameObject.SetActive(false);
        }
        for (int slot = 0; slot < numberOfSeekers + HidersPerLevel && slot < _listMaxPlayers.Count; slot++)
        {
            _listMaxPlayers[slot].gameObject.SetActive(true);
            _listPlayers.Add(_listMaxPlayers[slot]);
        }
    }

    // Placement -------------------------------------------------------------------------------------

    /// <summary>Lays the spots out as a three-column grid around the centre; the human's spot is the middle of the first block.</summary>
    public void SetupPosWhenBeginGame(float space)
    {
        if (centerPosition == null) return;
        var c = centerPosition.localPosition;
        for (int i = 0; i < _listPositionToHides.Count; i++)
        {
            _listPositionToHides[i].localPosition = new Vector3(
                c.X + (i % GridColumns) * space - space,
                GridHeight,
                c.Z + (i / GridColumns) * space - space + GridOffsetZ);
        }
        if (_listPositionToHides.Count > 4)
        {
            var spot0 = _listPositionToHides[0].localPosition;
            _listPositionToHides[0].localPosition = _listPositionToHides[4].localPosition;
            _listPositionToHides[4].localPosition = spot0;
        }
    }

    /// <summary>Moves the hiding spots to random places on the map's edges.</summary>
    public void SetupRandomPosToHide()
    {
        int attempts = 0;
        for (int i = 0; i < _listPositionToHides.Count; i++)
        {
            var spot = _listPositionToHides[i];
            bool placed = false;
            while (!placed && attempts < PlacementAttempts)
            {
                attempts++;
                Span<Vector3> edges =
                [
                    new(Random.Range(maxLeft, maxRight), HideSpotHeight, maxUp),
                    new(Random.Range(maxLeft, maxRight), HideSpotHeight, maxDown),
                    new(maxRight, HideSpotHeight, Random.Range(maxDown, maxUp)),
                    new(maxLeft, HideSpotHeight, Random.Range(maxDown, maxUp)),
                ];
                spot.localPosition = edges[Random.Range(0, edges.Length)];
                placed = !Blocked(spot.position, HideSpotKeepOut, _wall | _decor) && HorizontalDistanceToBase(spot.position) > HideSpotBaseDistance;
            }
            if (!placed) return;
        }
    }

    /// <summary>Scatters the collectibles over the map, apart from each other and away from the base.</summary>
    public void SpawnPositionObject(TypeObject typeObj)
    {
        foreach (var obj in _listObjects) obj.gameObject.SetActive(true);
        if (_listObjects.Count == 0) return;
        float height = HeightObject(typeObj);
        int attempts = 0;
        for (int i = 0; i < _listObjects.Count; i++)
        {
            var obj = _listObjects[i];
            bool placed = false;
            while (!placed && attempts < PlacementAttempts)
            {
                attempts++;
                obj.transform.localPosition = new Vector3(Random.Range(maxLeft, maxRight), height, Random.Range(maxDown, maxUp));
                placed = CheckObjectSetup(obj, i)
                    && !Blocked(obj.transform.position, ObjectKeepOut, _wall | _decor)
                    && HorizontalDistanceToBase(obj.transform.position) > ObjectBaseDistance;
            }
            if (placed) continue;
            for (int j = i; j < _listObjects.Count; j++) _listObjects[j].transform.localPosition = UnplacedPosition;
            return;
        }
    }

    /// <summary>Spawn and drop height of a collectible kind.</summary>
    public float HeightObject(TypeObject T_obj) => T_obj switch
    {
        TypeObject.Cube => 1.2f,
        TypeObject.Food => 1f,
        TypeObject.Light or TypeObject.Battery => 0.75f,
        _ => 1f,
    };

    /// <summary>True when <paramref name="obj"/> is far enough from every collectible placed before it.</summary>
    public bool CheckObjectSetup(ObjectScript obj, int index)
    {
        for (int j = 0; j < index; j++)
            if (Vector3.Distance(obj.transform.position, _listObjects[j].transform.position) < ObjectSpacing) return false;
        return true;
    }

    /// <summary>Scatters the balloons, clear of walls, decoration and collectibles and away from the base.</summary>
    public void SpawnPositionBalloons()
    {
        int attempts = 0;
        for (int i = 0; i < _listBalloons.Count; i++)
        {
            var balloon = _listBalloons[i].transform;
            bool placed = false;
            while (!placed && attempts < PlacementAttempts)
            {
                attempts++;
                balloon.localPosition = new Vector3(Random.Range(maxLeft, maxRight), BalloonHeight, Random.Range(maxDown, maxUp));
                placed = !Blocked(balloon.position, BalloonKeepOut, _wall | _decor | _object)
                    && (basePosition == null || Vector3.Distance(balloon.position, basePosition.transform.position) > BalloonBaseDistance);
            }
            if (placed) continue;
            for (int j = i; j < _listBalloons.Count; j++) _listBalloons[j].transform.localPosition = UnplacedPosition;
            return;
        }
    }

    /// <summary>Moves every seeker but a Hide-mode Orange to its start spot.</summary>
    public void SetupBossPosition()
    {
        for (int slot = 0; slot < _listPlayers.Count; slot++)
        {
            var player = _listPlayers[slot];
            if (player.GetRole != Role.Seek) continue;
            if (_mode == GameMode.Hide && player.Type_Player == TypePlayer.Orange) continue;
            player.SetNavMesh(false);
            if (curMap != null) player.transform.position = listBossPositions[slot].position;
            else if (basePosition != null)
            {
                var p = basePosition.transform.position;
                player.transform.position = new Vector3(p.X, BossHeightWithoutMap, p.Z);
            }
            player.SetNavMesh(true);
        }
    }

    /// <summary>Shuffles the names and hands them out by slot; seekers get none, the human hider is "Player".</summary>
    public void RandomBotName()
    {
        listName = Random.Shuffle(listName);
        for (int slot = 0; slot < _listPlayers.Count; slot++)
        {
            var player = _listPlayers[slot];
            player.textHolder?.SetActive(true);
            if (player.GetRole == Role.Seek) player.NamePlayer = "";
            else if (slot == 0) player.NamePlayer = "Player";
            else player.NamePlayer = listName[slot].Trim();
        }
    }

    /// <summary>A skin a bot may wear.</summary>
    public int RandomBotSkin() => skinIndexs[Random.Range(0, skinIndexs.Length)];

    /// <summary>A box a bot or seeker may carry.</summary>
    public int RandomBotBox() => boxIndexs[Random.Range(0, boxIndexs.Length)];

    /// <summary>Aims the mode-choice camera above the human's start.</summary>
    public void SetupCamera3Position(GameMode mode)
    {
        if (curMap == null) return;
        var anchor = mode == GameMode.Seek ? listBossPositions[0].localPosition : centerPosition!.localPosition;
        float offset = mode == GameMode.Seek ? Camera3OffsetSeek : Camera3OffsetHide;
        curMap.cameraPosition_3.localPosition = new Vector3(anchor.X, Camera3Height, anchor.Z + offset);
    }

    /// <summary>Shows or hides the orange path, the sleep markers and the screen-edge warning.</summary>
    public void OrangePath(bool isAwake)
    {
        foreach (var marker in _listOrangePaths) marker.SetActive(isAwake);
        for (int slot = 0; slot < 3 && slot < _listPlayers.Count; slot++)
            if (_listPlayers[slot].Type_Player == TypePlayer.Orange) _listPlayers[slot].SleepZ(!isAwake);
        if (_mode == GameMode.Hide) warningOrange?.ActiveWarning(isAwake);
    }

    /// <summary>The orange path after the current one, for the orange seeker to walk (a copy). A map without
    /// a path controller keeps its one path.</summary>
    public List<Transform> ChangeOrangePath() => new(_listOrangePositions);

    private bool Blocked(Vector3 position, float radius, int layerMask) => Physics.CheckSphere(position, radius, layerMask);

    private float HorizontalDistanceToBase(Vector3 position)
    {
        if (basePosition == null) return float.PositiveInfinity;
        var b = basePosition.transform.position;
        return new Vector2(position.X - b.X, position.Z - b.Z).Length();
    }
}
