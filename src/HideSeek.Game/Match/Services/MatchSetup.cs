using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Vision;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Match.Services;

/// <summary>
/// What the game scene hands its controller once it has made the scene's pieces: the services around the
/// match, the content, the camera, light and map parent, the vision pieces and the physics layers' masks.
/// The controller shows each under its own name and nobody changes them afterwards.
/// </summary>
public sealed class MatchSetup
{
    /// <summary>The systems around the match (UI, sound, analytics, tutorials).</summary>
    public required MatchServices services { get; init; }
    /// <summary>Templates by content name: maps, skins, boxes.</summary>
    public required TemplateCatalog templates { get; init; }
    /// <summary>Per-map tuning.</summary>
    public required MapData mapValue { get; init; }
    /// <summary>Map templates by map index.</summary>
    public required MapObjectData maps { get; init; }
    /// <summary>Skill icons.</summary>
    public SkillDisplay? skillDisplay { get; init; }
    /// <summary>Skill durations, handed to every pick-up of a map.</summary>
    public SkillData? skillData { get; init; }
    /// <summary>The skill bursts' particle templates by skill.</summary>
    public SkillEffectData? skillEffData { get; init; }
    /// <summary>Bot names, one per line.</summary>
    public string textNames { get; init; } = "";
    /// <summary>The scene camera and its follow rig.</summary>
    public Camera? theCamera { get; init; }
    /// <inheritdoc cref="theCamera"/>
    public FollowCamera? followCamera { get; init; }
    /// <summary>The scene's main light.</summary>
    public Light? theLight { get; init; }
    /// <summary>Parent of map instances.</summary>
    public Transform? mapContainer { get; init; }
    /// <summary>The scene light's view-cone caster.</summary>
    public ILightCaster? lightCaster { get; init; }
    /// <summary>Screen-edge warning of the orange seeker.</summary>
    public IOrangeWarning? warningOrange { get; init; }
    /// <summary>Message shown while the human seeker stands in a safe area.</summary>
    public GameObject? safeAreaText { get; init; }
    /// <summary>Layer masks of floor, walls, decoration and collectibles.</summary>
    public int ground { get; init; }
    /// <inheritdoc cref="ground"/>
    public int wall { get; init; }
    /// <inheritdoc cref="ground"/>
    public int decor { get; init; }
    /// <inheritdoc cref="ground"/>
    public int objects { get; init; }
}
