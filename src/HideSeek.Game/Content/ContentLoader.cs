using HideSeek.Game.Characters;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.UI.Tutorials;
using HideSeek.Game.Vision;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Content;

/// <summary>
/// Loads and checks all the game's content: the data assets, the character models, the bot names, the
/// sound recipes, the screens' tuning and the cones' tuning. The
/// game's start-up and validate-content both come through <see cref="Read"/>, so what the check passes
/// the game loads, and every problem of every file is listed in one run.
/// </summary>
public static class ContentLoader
{
    /// <summary>The physics layer table.</summary>
    public const string LayersFile = "layers.json";
    /// <summary>Per-map tuning.</summary>
    public const string MapDataFile = "data/MapData.json";
    /// <summary>Map template names.</summary>
    public const string MapObjectDataFile = "data/MapObjectData.json";
    /// <summary>Character tuning and templates.</summary>
    public const string PlayerDataFile = "data/PlayerData.json";
    /// <summary>Skill durations.</summary>
    public const string SkillDataFile = "data/SkillData.json";
    /// <summary>Skill icons.</summary>
    public const string SkillDisplayFile = "data/SkillDisplay.json";
    /// <summary>Skill particle effects.</summary>
    public const string SkillEffectDataFile = "data/SkillEffectData.json";
    /// <summary>The shop catalogue.</summary>
    public const string SkinDataFile = "data/SkinData.json";
    /// <summary>The free-skin sequence.</summary>
    public const string SkinFreeDataFile = "data/SkinFreeData.json";
    /// <summary>The tutorial pages' pictures and captions.</summary>
    public const string TutorialPagesFile = "tutorials/pages.json";

    /// <summary>Every file this loader reads, relative to the content folder.</summary>
    public static readonly IReadOnlyList<string> files =
    [
        LayersFile, MapDataFile, MapObjectDataFile, PlayerDataFile, SkillDataFile,
        SkillDisplayFile, SkillEffectDataFile, DrainPadTiming.File, SkinDataFile, SkinFreeDataFile, TutorialPagesFile,
        CharacterModelsLoader.ModelsFile, CharacterModelsLoader.NamesFile, VisionContentLoader.File, LoadingSceneData.File, UI.ScreenTuning.File,
        UI.LoseTips.File,
    ];

    /// <summary>The content of <paramref name="contentDir"/>, or a <see cref="ContentException"/> listing every problem.</summary>
    public static GameContent Load(string contentDir)
    {
        var report = new ContentReport();
        var content = Read(contentDir, report);
        report.ThrowIfAny();
        return content!;
    }

    /// <summary>Reads and checks everything it can, reporting each problem; null when anything is broken.</summary>
    public static GameContent? Read(string contentDir, ContentReport report)
    {
        var json = ContentJsonContext.Default;
        int before = report.count;
        var layers = ReadChecked(contentDir, LayersFile, json.LayerData, report, LayerRules.Check);
        // The maps are built on the layers, so only on a table that keeps its rules.
        var mapLayers = report.count == before ? layers : null;
        var mapData = ReadChecked(contentDir, MapDataFile, json.MapData, report, DataAssetRules.Check);
        var mapObjectData = ReadChecked(contentDir, MapObjectDataFile, json.MapObjectData, report, DataAssetRules.Check);
        var playerData = ReadChecked(contentDir, PlayerDataFile, json.PlayerData, report, DataAssetRules.Check);
        var skillData = ReadChecked(contentDir, SkillDataFile, json.SkillData, report, DataAssetRules.Check);
        var skillDisplay = ReadChecked(contentDir, SkillDisplayFile, json.SkillDisplay, report, DataAssetRules.Check);
        var skillEffectData = ReadChecked(contentDir, SkillEffectDataFile, json.SkillEffectData, report, DataAssetRules.Check);
        var drainPad = ReadChecked(contentDir, DrainPadTiming.File, json.DrainPadTiming, report, DataAssetRules.Check);
        var skinData = ReadChecked(contentDir, SkinDataFile, json.SkinData, report, DataAssetRules.Check);
        var skinFreeData = ReadChecked(contentDir, SkinFreeDataFile, json.SkinFreeData, report, DataAssetRules.Check);
        var tutorialPages = ReadChecked(contentDir, TutorialPagesFile, json.TutorialPages, report, TutorialPagesRules.Check);
        var loseTips = ReadChecked(contentDir, UI.LoseTips.File, json.LoseTips, report, UI.LoseTipsRules.Check);

        var maps = mapObjectData is null ? null : MapFileLoader.Read(contentDir, mapObjectData, mapData, mapLayers, report);
        if (mapData is not null && mapObjectData is not null)
            CrossAssetRules.Check(Scope(contentDir, MapDataFile, report), mapData, Scope(contentDir, MapObjectDataFile, report), mapObjectData);
        if (skinData is not null && playerData is not null)
            CrossAssetRules.Check(Scope(contentDir, SkinDataFile, report), skinData, Scope(contentDir, PlayerDataFile, report), playerData);
        if (skinFreeData is not null && skinData is not null)
            CrossAssetRules.Check(Scope(contentDir, SkinFreeDataFile, report), skinFreeData, Scope(contentDir, SkinDataFile, report), skinData);

        var models = CharacterModelsLoader.Read(contentDir, playerData, report);
        string? botNames = CharacterModelsLoader.ReadNames(contentDir, report);
        var vision = VisionContentLoader.Read(contentDir, report);
        var loading = LoadingSceneData.Read(contentDir, report);
        var sounds = Audio.SoundLibrary.Read(contentDir, report);
        var screenTuning = UI.ScreenTuning.Read(contentDir, report);
        var fonts = UiFontFiles.Read(contentDir, report);

        if (report.hasProblems) return null;
        return new GameContent
        {
            contentDir = Path.GetFullPath(contentDir),
            layers = layers!,
            mapData = mapData!,
            mapObjectData = mapObjectData!,
            maps = maps!,
            playerData = playerData!,
            skillData = skillData!,
            skillDisplay = skillDisplay!,
            skillEffectData = skillEffectData!,
            drainPad = drainPad!,
            skinData = skinData!,
            skinFreeData = skinFreeData!,
            tutorialPages = tutorialPages!,
            models = models!,
            botNames = botNames!,
            vision = vision!,
            loading = loading!,
            sounds = sounds!,
            fonts = fonts!,
            screenTuning = screenTuning!,
            loseTips = loseTips!,
        };
    }

    /// <summary>The root of a content file, for rules reported into <paramref name="report"/>.</summary>
    public static ContentScope Scope(string contentDir, string relativePath, ContentReport report) =>
        new(report, ContentJson.DisplayName(contentDir, relativePath));

    /// <summary>Reads one file and, when it fits its record, runs <paramref name="rules"/> on it.</summary>
    public static T? ReadChecked<T>(string contentDir, string relativePath, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> info,
        ContentReport report, Action<ContentScope, T> rules) where T : class
    {
        var value = ContentJson.Read(contentDir, relativePath, info, report);
        if (value is not null) rules(Scope(contentDir, relativePath, report), value);
        return value;
    }
}
