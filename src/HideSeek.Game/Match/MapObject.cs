using System.Numerics;
using HideSeek.Engine.Animation;
using HideSeek.Engine.Core;
using HideSeek.Engine.Navigation;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Characters;
using HideSeek.Game.Match.Collectibles;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match;

/// <summary>
/// The root of a map instance: lists what the match controller finds on the map and resets the map's
/// interactive objects between levels.
/// </summary>
public sealed class MapObject : Behaviour, ICharacterMap
{
    /// <summary>The map's kind of collectible.</summary>
    public TypeObject typeObj;
    /// <summary>Height added to a hider's carry anchor per carried collectible.</summary>
    public float offSet;
    /// <summary>The pop-corn tub's five looks on a Food map, from empty to full.</summary>
    public List<Material> popCornMats = new();
    /// <summary>The pop-corn tub (Food maps only).</summary>
    public MeshRenderer? popCorn;
    /// <summary>A dark map: the main light goes off and the map's own lights come on.</summary>
    public bool isLightOff;
    /// <summary>The dark map's own lights.</summary>
    public GameObject? spotLightBase;
    /// <summary>Width (x) and depth (z) of the floor, centred on the map's root.</summary>
    public Vector2 floorSize;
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
    /// <summary>The teleports.</summary>
    public List<Teleport> listTeleports = new();
    /// <summary>The paint puddles.</summary>
    public List<Paint> listPaints = new();
    /// <summary>The purple drain pads.</summary>
    public List<Purple> listPurples = new();
    /// <summary>Seekers' start spots.</summary>
    public List<Transform> listPositionForBoss = new();
    /// <summary>Start-grid and hiding spots, one per slot.</summary>
    public List<Transform> listPositionToHides = new();
    /// <summary>The orange seeker's paths.</summary>
    public OrangePathController orangePathController = null!;
    /// <summary>The safe area, when the map has one.</summary>
    public SafeAreaScript? safeAreaController;
    /// <summary>The collectibles.</summary>
    public List<ObjectScript> listObjects = new();
    /// <summary>The balloons.</summary>
    public List<GameObject> listBalloons = new();
    /// <summary>The skill pick-ups.</summary>
    public List<Skill> listSkills = new();
    /// <summary>The gold coins.</summary>
    public List<Gold> golds = new();
    /// <summary>Objects active only before play starts.</summary>
    public List<GameObject> wallAvoids = new();
    /// <summary>The doors.</summary>
    public List<Door> doors = new();
    /// <summary>The map's navigation, put in play while the map is.</summary>
    public NavMap navigation = null!;
    /// <summary>Shown only during Seek-mode play.</summary>
    public GameObject? blockObject;

    private List<Animator>? _animators;

    TypeObject ICharacterMap.typeObj => typeObj;
    float ICharacterMap.offSet => offSet;
    bool ICharacterMap.isLightOff => isLightOff;
    GameObject ICharacterMap.basePosition => basePosition;

    /// <summary>How far past the floor's edge the play view may look, so the outer walls show whole.</summary>
    public const float ViewMargin = 1.5f;
    /// <summary>How far toward a screen edge keeping the view over the map may push the followed character:
    /// far enough to show the map from a corner, not so far it hides under the HUD.</summary>
    public const float ViewTargetReach = 0.35f;

    /// <summary>What the play camera is kept over: the floor and <see cref="ViewMargin"/> around it.</summary>
    public ViewConfine playView
    {
        get
        {
            var half = new Vector3(floorSize.X * 0.5f + ViewMargin, 0f, floorSize.Y * 0.5f + ViewMargin);
            var at = transform.position;
            return new ViewConfine(new BoundingBox(at - half, at + half), ViewTargetReach);
        }
    }

    /// <summary>Every coin back, untaken.</summary>
    public void OnGold()
    {
        foreach (var coin in golds) coin.ResetGold();
    }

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

    /// <summary>Every skill pick-up hidden, its pending calls cancelled.</summary>
    public void TurnOffSkill()
    {
        foreach (var skill in listSkills)
        {
            skill.CancelInvoke();
            skill.gameObject.SetActive(false);
        }
    }

    /// <summary>Every animation back at its start and every door shut, as a newly built map has them
    /// (a level replayed after a loss keeps them as they were).</summary>
    public void RestartAnimations()
    {
        _animators ??= gameObject.GetComponentsInChildren<Animator>(includeInactive: true);
        foreach (var animator in _animators) animator.Restart();
        foreach (var door in doors) door.ResetDoor();
    }

    /// <summary>Puts the map's interactive objects back as a fresh level needs them.</summary>
    public void SetupMap()
    {
        foreach (var purple in listPurples) purple.PurpleDontHideIn();
        foreach (var teleport in listTeleports) teleport.canActive = true;
        foreach (var skill in listSkills) skill.isCanActive = true;
        foreach (var balloon in listBalloons) balloon.SetActive(true);
        foreach (var obj in listObjects) obj.ResetObject();
        foreach (var path in orangePathController.listOrangePaths)
            foreach (var marker in path.listPaths) marker.SetActive(false);
        orangePathController.ResetPath();
        safeAreaController?.SetupPanel();
        if (typeObj == TypeObject.Food && popCornMats.Count > 0 && popCorn != null) popCorn.material = popCornMats[0];
        blockObject?.SetActive(false);
    }

    /// <summary>The pop-corn tub fills with the delivered count (Food maps only).</summary>
    public void UpdateFoodProgress(int amount)
    {
        if (typeObj != TypeObject.Food || popCorn == null || popCornMats.Count == 0) return;
        int look = PopCornLook(amount);
        popCorn.material = popCornMats[Math.Min(look, popCornMats.Count - 1)];
    }

    /// <summary>The tub's look for a delivered count: 0–2 → 0, 3–5 → 1, 6–7 → 2, exactly 10 → 4, else 3.</summary>
    public static int PopCornLook(int delivered) => delivered switch
    {
        <= 2 => 0,
        <= 5 => 1,
        <= 7 => 2,
        10 => 4,
        _ => 3,
    };
}
