using System.Globalization;
using System.Text.Json;

namespace HideSeek.Platform.RemoteConfig;

/// <summary>Reads the served values: a JSON object whose members are the keys. Strings keep their text,
/// numbers and booleans their JSON spelling, objects and arrays their JSON.</summary>
public static class RemoteConfigFile
{
    /// <summary>The values in <paramref name="path"/>; a <see cref="RemoteConfigException"/> names what is wrong.</summary>
    public static Dictionary<string, string> Read(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RemoteConfigException(FetchFailureReason.Error, $"{path}: cannot be read ({e.Message})");
        }
        return Parse(path, text);
    }

    /// <summary>The values in <paramref name="text"/>; <paramref name="name"/> names it in messages.</summary>
    public static Dictionary<string, string> Parse(string name, string text)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            string line = e.LineNumber is { } n ? $" at line {(n + 1).ToString(CultureInfo.InvariantCulture)}" : "";
            throw new RemoteConfigException(FetchFailureReason.Error, $"{name}: not JSON{line}");
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new RemoteConfigException(FetchFailureReason.Error, $"{name}: $ is {document.RootElement.ValueKind}, expected an object of keys");
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                values[member.Name] = member.Value.ValueKind switch
                {
                    JsonValueKind.String => member.Value.GetString() ?? "",
                    JsonValueKind.Null => "",
                    _ => member.Value.GetRawText(),
                };
            }
            return values;
        }
    }
}
