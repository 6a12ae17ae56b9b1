using HideSeek.Engine.Core;
using HideSeek.Game.Match.Collectibles;
using HideSeek.Game.Match.Services;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Characters;

/// <summary>
/// The level as its characters and the map's drain pads and skill pick-ups see it: its state and mode, who
/// plays in it, what lies on its map, and the few side-wide calls a character makes. The match fills it and
/// hands it to each of them when it adopts them; they never look the match up.
/// </summary>
public interface ICharacterLevel
{
    /// <summary>The level's state.</summary>
    GameState _gameState { get; }
    /// <summary>Mode of the current level.</summary>
    GameMode _mode { get; }
    /// <summary>The systems around the match (screens, sound, ads).</summary>
    MatchServices services { get; }
    /// <summary>Templates by content name: skins, boxes.</summary>
    TemplateCatalog templates { get; }
    /// <summary>Characters of the current level, by slot.</summary>
    List<Player> _listPlayers { get; }
    /// <summary>The current map's drain pads.</summary>
    List<Purple> _listPurples { get; }
    /// <summary>The current map's collectibles.</summary>
    List<ObjectScript> _listObjects { get; }
    /// <summary>The current map's start and hiding spots, one per slot.</summary>
    List<Transform> _listPositionToHides { get; }
    /// <summary>Way points of the orange seeker's current path.</summary>
    List<Transform> _listOrangePositions { get; }
    /// <summary>The current map, when one is made.</summary>
    ICharacterMap? curMap { get; }
    /// <summary>The current map's base.</summary>
    GameObject? basePosition { get; }
    /// <summary>The current map's parent for collectibles lying on the floor.</summary>
    GameObject? objectsParent { get; }
    /// <summary>Layer masks of floor, walls and decoration.</summary>
    int _ground { get; }
    /// <inheritdoc cref="_ground"/>
    int _wall { get; }
    /// <inheritdoc cref="_ground"/>
    int _decor { get; }
    /// <summary>The TrueView skill is active.</summary>
    bool trueView { get; set; }
    /// <summary>Skill durations, for a pick-up that was handed none.</summary>
    SkillData? skillData { get; }
    /// <summary>The skill bursts' particle templates by skill.</summary>
    SkillEffectData? skillEffData { get; }
    /// <summary>The sparkles of taken coins and rescues.</summary>
    GoldRescuePool goldRescues { get; }

    /// <summary>Shows or hides the orange path, the sleep markers and the screen-edge warning.</summary>
    void OrangePath(bool isAwake);
    /// <summary>Moves to the map's next orange path; returns a copy of its way points.</summary>
    List<Transform> ChangeOrangePath();
    /// <summary>Puts a delivered collectible on the base's next free slot.</summary>
    void ReturnItem(GameObject obj);
    /// <summary>A box a bot or seeker may carry.</summary>
    int RandomBotBox();
    /// <summary>The caught human calls free, empty-handed bot hiders to its rescue.</summary>
    void SavePlayer();
    /// <summary>The human is free again: the rescue errands end.</summary>
    void SavePlayerSucceed();
    /// <summary>Frees every caught hider.</summary>
    void SaveAllCharacter();
    /// <summary>Sets the Orange seekers' sleep time.</summary>
    void DelayOrange(float time);
    /// <summary>The chasing bot seekers head for a revealed hider.</summary>
    void TargetWhenSaveOrBalloon(Transform target);
    /// <summary>The chasing bot seekers give up and patrol again.</summary>
    void CancelTargetWhenSaveOrBalloon();
}
