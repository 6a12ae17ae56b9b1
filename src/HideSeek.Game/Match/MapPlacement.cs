using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;
using HideSeek.Game.Match.Collectibles;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match;

/// <summary>
/// Puts things on the current map for <see cref="GameController"/>: the start grid, the hiding spots on
/// the map's edges, the collectibles and balloons at random inside its bounds (tested against walls,
/// decoration and collectibles, kept away from the base), the seekers' start spots and the third camera.
/// </summary>
public sealed class MapPlacement
{
    /// <summary>Start-grid columns.</summary>
    public const int GridColumns = 3;
    /// <summary>Start-grid height (local y) and grid offset in z.</summary>
    public const float GridHeight = 1.5f, GridOffsetZ = -3f;
    /// <summary>Collectible placement: keep-out radius, least spacing (3D), least horizontal distance to the base.</summary>
    public const float ObjectKeepOut = 2f, ObjectSpacing = 3f, ObjectBaseDistance = 15f;
    /// <summary>Least horizontal distance of a collectible on the menu to a start-grid spot: a character stands
    /// on each, and a pick-up there would stand inside it.</summary>
    public const float GridKeepOut = 1.6f;
    /// <summary>Balloon placement: keep-out radius, least 3D distance to the base, height.</summary>
    public const float BalloonKeepOut = 3f, BalloonBaseDistance = 10f, BalloonHeight = 1f;
    /// <summary>Hiding spot placement: keep-out radius, least horizontal distance to the base, height.</summary>
    public const float HideSpotKeepOut = 3f, HideSpotBaseDistance = 5f, HideSpotHeight = 1.5f;
    /// <summary>Seeker start height when there is no map.</summary>
    public const float BossHeightWithoutMap = 1.5f;
    /// <summary>Third camera position: height and z offsets.</summary>
    public const float Camera3Height = 23.5f, Camera3OffsetSeek = -22f, Camera3OffsetHide = -25f;
    /// <summary>Where a collectible or balloon that found no spot is put.</summary>
    public static readonly Vector3 UnplacedPosition = new(0f, 1f, 0f);

    private readonly GameController _gc;
    private readonly Func<int, bool> _tryHideSpot, _tryObject, _tryBalloon;
    private readonly List<Vector3> _spotsBefore = new();
    private float _objectHeight;

    /// <summary>Placement for <paramref name="gc"/>'s current map.</summary>
    public MapPlacement(GameController gc)
    {
        _gc = gc;
        _tryHideSpot = TryHideSpot;
        _tryObject = TryObject;
        _tryBalloon = TryBalloon;
    }

    private GameRandom Random => _gc.Random;

    /// <summary>Lays the spots out as a three-column grid around the centre; the human's spot is the middle of the first block.</summary>
    public void SetupPosWhenBeginGame(float space)
    {
        if (_gc.centerPosition == null) return;
        var spots = _gc._listPositionToHides;
        var c = _gc.centerPosition.localPosition;
        for (int i = 0; i < spots.Count; i++)
            spots[i].localPosition = new Vector3(c.X + (i % GridColumns) * space - space, GridHeight, c.Z + (i / GridColumns) * space - space + GridOffsetZ);
        if (spots.Count <= 4) return;
        (spots[0].localPosition, spots[4].localPosition) = (spots[4].localPosition, spots[0].localPosition);
    }

    /// <summary>Moves the hiding spots to random places on the map's edges; the ones the budget leaves keep their places.</summary>
    public void SetupRandomPosToHide()
    {
        var spots = _gc._listPositionToHides;
        _spotsBefore.Clear();
        foreach (var spot in spots) _spotsBefore.Add(spot.localPosition);
        int first = PlacementLoop.Run(spots.Count, PlacementLoop.PlacementAttempts, _tryHideSpot);
        // The spot being tried when the budget ran out goes back too, not to its last rejected candidate (in a wall).
        for (int j = first; j < spots.Count; j++) spots[j].localPosition = _spotsBefore[j];
    }

    private bool TryHideSpot(int i)
    {
        var gc = _gc;
        var spot = gc._listPositionToHides[i];
        // One candidate on each edge (top, bottom, right, left); one of the four is tried.
        var top = new Vector3(Random.Range(gc.maxLeft, gc.maxRight), HideSpotHeight, gc.maxUp);
        var bottom = new Vector3(Random.Range(gc.maxLeft, gc.maxRight), HideSpotHeight, gc.maxDown);
        var right = new Vector3(gc.maxRight, HideSpotHeight, Random.Range(gc.maxDown, gc.maxUp));
        var left = new Vector3(gc.maxLeft, HideSpotHeight, Random.Range(gc.maxDown, gc.maxUp));
        spot.localPosition = Random.Range(0, 4) switch { 0 => top, 1 => bottom, 2 => right, _ => left };
        return !Blocked(spot.position, HideSpotKeepOut, gc._wall | gc._decor) && HorizontalDistanceToBase(spot.position) > HideSpotBaseDistance;
    }

    /// <summary>Scatters the collectibles, apart from each other and away from the base; the rest stack at the fallback.</summary>
    public void SpawnPositionObject(TypeObject typeObj)
    {
        var objects = _gc._listObjects;
        foreach (var obj in objects) obj.gameObject.SetActive(true);
        if (objects.Count == 0) return;
        _objectHeight = HeightObject(typeObj);
        int first = PlacementLoop.Run(objects.Count, PlacementLoop.PlacementAttempts, _tryObject);
        for (int j = first; j < objects.Count; j++) objects[j].transform.localPosition = UnplacedPosition;
    }

    private bool TryObject(int i)
    {
        var gc = _gc;
        var obj = gc._listObjects[i];
        obj.transform.localPosition = new Vector3(Random.Range(gc.maxLeft, gc.maxRight), _objectHeight, Random.Range(gc.maxDown, gc.maxUp));
        return CheckObjectSetup(obj, i)
            && !Blocked(obj.transform.position, ObjectKeepOut, gc._wall | gc._decor)
            && HorizontalDistanceToBase(obj.transform.position) > ObjectBaseDistance;
    }

    /// <summary>Spawn and drop height of a collectible kind.</summary>
    public static float HeightObject(TypeObject kind) => CollectibleHeights.Of(kind);

    /// <summary>True when <paramref name="obj"/> is at least the spacing from every collectible placed before it.</summary>
    public bool CheckObjectSetup(ObjectScript obj, int index)
    {
        var objects = _gc._listObjects;
        for (int j = 0; j < index; j++)
            if (Vector3.Distance(obj.transform.position, objects[j].transform.position) < ObjectSpacing) return false;
        return true;
    }

    /// <summary>Scatters the balloons, clear of walls, decoration and collectibles and away from the base.</summary>
    public void SpawnPositionBalloons()
    {
        var balloons = _gc._listBalloons;
        int first = PlacementLoop.Run(balloons.Count, PlacementLoop.PlacementAttempts, _tryBalloon);
        for (int j = first; j < balloons.Count; j++) balloons[j].transform.localPosition = UnplacedPosition;
    }

    private bool TryBalloon(int i)
    {
        var gc = _gc;
        var balloon = gc._listBalloons[i].transform;
        balloon.localPosition = new Vector3(Random.Range(gc.maxLeft, gc.maxRight), BalloonHeight, Random.Range(gc.maxDown, gc.maxUp));
        // Collectibles are triggers: this test must see them.
        return !gc.Physics.CheckSphere(balloon.position, BalloonKeepOut, gc._wall | gc._decor | gc._object, QueryTriggerInteraction.Collide)
            && (gc.basePosition == null || Vector3.Distance(balloon.position, gc.basePosition.transform.position) > BalloonBaseDistance);
    }

    /// <summary>On the menu, hides the collectibles that stand where a character of the start grid stands; a level's
    /// start places and shows them all again. Hiding draws nothing from the level's random numbers.</summary>
    public void ClearStartGrid()
    {
        foreach (var obj in _gc._listObjects)
            if (!ClearOfStartGrid(obj.transform.position)) obj.gameObject.SetActive(false);
    }

    // The start grid's spots are where the characters stand until play moves them.
    private bool ClearOfStartGrid(Vector3 position)
    {
        foreach (var spot in _gc._listPositionToHides)
        {
            var d = spot.position - position;
            if (d.X * d.X + d.Z * d.Z < GridKeepOut * GridKeepOut) return false;
        }
        return true;
    }

    /// <summary>Moves every seeker but a Hide-mode Orange to its start spot (the slot number indexes the shuffled spots).</summary>
    public void SetupBossPosition()
    {
        var gc = _gc;
        for (int slot = 0; slot < gc._listPlayers.Count; slot++)
        {
            var player = gc._listPlayers[slot];
            if (player.GetRole != Role.Seek) continue;
            if (gc._mode == GameMode.Hide && player.Type_Player == TypePlayer.Orange) continue;
            player.SetNavMesh(false);
            if (gc.curMap != null) player.transform.position = gc.listBossPositions[slot].position;
            else if (gc.basePosition != null)
            {
                var p = gc.basePosition.transform.position;
                player.transform.position = new Vector3(p.X, BossHeightWithoutMap, p.Z);
            }
            player.SetNavMesh(true);
        }
    }

    /// <summary>Aims the mode-choice camera above where the human will start.</summary>
    public void SetupCamera3Position(GameMode mode)
    {
        var gc = _gc;
        if (gc.curMap == null) return;
        var anchor = PlayViewAnchor(mode);
        if (anchor == null) return;
        gc.curMap.cameraPosition_3.localPosition = anchor.localPosition + PlayViewOffset(mode, anchor);
    }

    /// <summary>The spot the play view is aimed above: the first seeker spot in Seek, the centre in Hide.</summary>
    public Transform? PlayViewAnchor(GameMode mode) => mode == GameMode.Seek
        ? _gc.listBossPositions.Count > 0 ? _gc.listBossPositions[0] : null
        : _gc.centerPosition;

    /// <summary>Where the play view's camera stands from <paramref name="anchor"/>, before it is kept over the map.</summary>
    public static Vector3 PlayViewOffset(GameMode mode, Transform anchor) =>
        new(0f, Camera3Height - anchor.localPosition.Y, mode == GameMode.Seek ? Camera3OffsetSeek : Camera3OffsetHide);

    private bool Blocked(Vector3 position, float radius, int layerMask) => _gc.Physics.CheckSphere(position, radius, layerMask);

    private float HorizontalDistanceToBase(Vector3 position)
    {
        if (_gc.basePosition == null) return float.PositiveInfinity;
        var b = _gc.basePosition.transform.position;
        return new Vector2(position.X - b.X, position.Z - b.Z).Length();
    }
}
