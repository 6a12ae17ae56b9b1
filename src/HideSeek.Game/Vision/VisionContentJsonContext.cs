using System.Text.Json.Serialization;

namespace HideSeek.Game.Vision;

/// <summary>The strict reader of content/vision/cones.json.</summary>
[JsonSourceGenerationOptions(
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    AllowDuplicateProperties = false,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Disallow)]
[JsonSerializable(typeof(VisionContent))]
public sealed partial class VisionContentJsonContext : JsonSerializerContext;
