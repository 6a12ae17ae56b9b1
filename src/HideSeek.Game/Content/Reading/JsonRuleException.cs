using System.Text.Json;

namespace HideSeek.Game.Content.Reading;

/// <summary>A JSON reading error whose message is already a content rule, so it is shown as it is.</summary>
internal sealed class JsonRuleException(string rule) : JsonException(rule);
