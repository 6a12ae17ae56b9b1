using System.Text.Json.Serialization;
using HideSeek.Game.Match;

namespace HideSeek.Game.Content.Maps;

/// <summary>The strict reader of map files, with the same options as the data assets' reader.</summary>
[JsonSourceGenerationOptions(
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    AllowDuplicateProperties = false,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Disallow,
    Converters = new[] { typeof(NamedEnumConverter<TypeObject>) })]
[JsonSerializable(typeof(MapFile))]
public sealed partial class MapJsonContext : JsonSerializerContext;
