using System.Text.Json.Serialization;

namespace HideSeek.Game.Characters.Models;

/// <summary>The strict reader of content/characters/models.json.</summary>
[JsonSourceGenerationOptions(
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    AllowDuplicateProperties = false,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Disallow)]
[JsonSerializable(typeof(CharacterModels))]
public sealed partial class CharacterModelsJsonContext : JsonSerializerContext;
