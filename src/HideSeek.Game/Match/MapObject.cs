using HideSeek.Engine.Core;
using HideSeek.Game.Characters;

namespace HideSeek.Game.Match;

/// <summary>
/// The root of a map instance: lists what the match controller finds on the map and resets the map's
/// interactive objects between levels.
/// </summary>
public sealed class MapObject : Behaviour
{
    /// <summary>The map's kind of collectible.</summary>
    public TypeObject typeObj;
    /// <summary>Height added to a hider's carry anchor per carried collectible.</summary>
    public float offSet;
    /// <summary>A dark map: the main light goes off and the map's own lights come on.</summary>
    public bool isLightOff;
    /// <summary>The dark map's own lights.</summary>
    public GameObject? spotLightBase;
    /// <summary>Menu camera start.</summary>
    public Transform cameraPosition_1 = null!;
    /// <summary>Menu camera target.</summary>
    public Transform cameraPosition_2 = null!;
    /// <summary>Mode-choice camera target.</summary>
    public Transform cameraPosition_3 = null!;
    /// <summary>The base where collectibles are delivered.</summary>
    public GameObject basePosition = null!;
    /// <summary>The base's delivery slots, filled in order.</summary>
    public List<Transform> listPositionForObjs = new();
    /// <summary>Parent of collectibles lying on the floor.</summary>
    public GameObject objectParent = null!;
    /// <summary>The map's centre; the start grid is laid around it.</summary>
    public Transform centerPosition = null!;
    /// <summary>The purple drain pads.</summary>
    public List<Purple> listPurples = new();
    /// <summary>Seekers' start spots.</summary>
    public List<Transform> listPositionForBoss = new();
    /// <summary>Start-grid and hiding spots, one per slot.</summary>
    public List<Transform> listPositionToHides = new();
    /// <summary>The collectibles.</summary>
    public List<ObjectScript> listObjects = new();
    /// <summary>The balloons.</summary>
    public List<GameObject> listBalloons = new();
    /// <summary>Objects active only before play starts.</summary>
    public List<GameObject> wallAvoids = new();
    /// <summary>Shown only during Seek-mode play.</summary>
    public GameObject? blockObject;

    /// <summary>Switches the before-play walls on or off.</summary>
    public void SetActiveWall(bool isActive)
    {
        foreach (var wall in wallAvoids) wall.SetActive(isActive);
    }

    /// <summary>Shows the Seek-mode blocker; Hide mode leaves it as it is.</summary>
    public void BlockArea(GameMode mode)
    {
        if (mode == GameMode.Seek) blockObject?.SetActive(true);
    }

    /// <summary>Puts the map's collectibles, balloons and pads back as a fresh level needs them.</summary>
    public void SetupMap()
    {
        foreach (var purple in listPurples) purple.PurpleDontHideIn();
        foreach (var balloon in listBalloons) balloon.SetActive(true);
        foreach (var obj in listObjects) obj.ResetObject();
        blockObject?.SetActive(false);
    }
}
