using System.Text.Json.Serialization;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.UI.Tutorials;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Content;

/// <summary>
/// The source-generated reader of every content record. Strict on purpose: unknown members, repeated
/// members and nulls in non-nullable members are errors, and enumerations are read by name (add a
/// <see cref="NamedEnumConverter{T}"/> for every enumeration a content record holds).
/// </summary>
[JsonSourceGenerationOptions(
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    AllowDuplicateProperties = false,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Disallow,
    Converters = new[]
    {
        typeof(NamedEnumConverter<TypeBossPerMap>),
        typeof(NamedEnumConverter<UISkinState>),
        typeof(NamedEnumConverter<TypeObject>),
        typeof(NamedEnumConverter<TypeSkill>),
        typeof(NamedEnumConverter<TypePlayer>),
        typeof(NamedEnumConverter<GameMode>),
    })]
[JsonSerializable(typeof(LayerData))]
[JsonSerializable(typeof(MapData))]
[JsonSerializable(typeof(Maps.MapFile))]
[JsonSerializable(typeof(MapObjectData))]
[JsonSerializable(typeof(PlayerData))]
[JsonSerializable(typeof(SkillData))]
[JsonSerializable(typeof(SkillDisplay))]
[JsonSerializable(typeof(SkillEffectData))]
[JsonSerializable(typeof(Characters.DrainPadTiming))]
[JsonSerializable(typeof(SkinData))]
[JsonSerializable(typeof(SkinFreeData))]
[JsonSerializable(typeof(TutorialPages))]
[JsonSerializable(typeof(UI.LoseTips))]
public sealed partial class ContentJsonContext : JsonSerializerContext;
