using System.Text.Json.Serialization;

namespace HideSeek.Game.Editor;

/// <summary>The editor's source-generated JSON reader and writer: its settings file and the strings it writes into map files.</summary>
[JsonSourceGenerationOptions(
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    AllowDuplicateProperties = false,
    Converters = new[] { typeof(Content.Reading.NamedEnumConverter<Vocabulary.TypeBossPerMap>) })]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(EditorSettings))]
internal sealed partial class EditorJsonContext : JsonSerializerContext;
