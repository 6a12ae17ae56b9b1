using HideSeek.Game.Characters;
using HideSeek.Game.Characters.Models;
using HideSeek.Game.UI.Tutorials;
using HideSeek.Game.Vision;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Content;

/// <summary>Every data asset of the game, loaded and checked; read-only and shared.</summary>
public sealed record GameContent
{
    /// <summary>The folder the content came from.</summary>
    public required string contentDir { get; init; }
    /// <summary>Physics layer names by number.</summary>
    public required LayerData layers { get; init; }
    /// <summary>Per-map tuning.</summary>
    public required MapData mapData { get; init; }
    /// <summary>Map template names, by map index.</summary>
    public required MapObjectData mapObjectData { get; init; }
    /// <summary>The authored maps, by template name.</summary>
    public required IReadOnlyDictionary<string, Maps.MapFile> maps { get; init; }
    /// <summary>Character tuning and templates.</summary>
    public required PlayerData playerData { get; init; }
    /// <summary>Skill durations.</summary>
    public required SkillData skillData { get; init; }
    /// <summary>Skill icons.</summary>
    public required SkillDisplay skillDisplay { get; init; }
    /// <summary>Skill particle effects.</summary>
    public required SkillEffectData skillEffectData { get; init; }
    /// <summary>The drain pad's attack timing.</summary>
    public required DrainPadTiming drainPad { get; init; }
    /// <summary>The shop catalogue.</summary>
    public required SkinData skinData { get; init; }
    /// <summary>The free-skin sequence.</summary>
    public required SkinFreeData skinFreeData { get; init; }
    /// <summary>The tutorial pages, indexed from 0.</summary>
    public required TutorialPages tutorialPages { get; init; }
    /// <summary>Every skin, boss skin and box recipe.</summary>
    public required CharacterModels models { get; init; }
    /// <summary>Every clip, synthesized from the sound recipes.</summary>
    public required Audio.SoundLibrary sounds { get; init; }
    /// <summary>The UI's fonts in the content folder.</summary>
    public required UiFontFiles fonts { get; init; }
    /// <summary>The screens' tuning.</summary>
    public required UI.ScreenTuning screenTuning { get; init; }
    /// <summary>The lose screen's tips.</summary>
    public required UI.LoseTips loseTips { get; init; }
    /// <summary>The bots' names text, one name per line.</summary>
    public required string botNames { get; init; }
    /// <summary>The view cones' and the level light's tuning and looks.</summary>
    public required VisionContent vision { get; init; }
    /// <summary>The loading scene's tuning.</summary>
    public required LoadingSceneData loading { get; init; }
}
