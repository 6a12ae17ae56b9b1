using System.Text.Json;
using System.Text.RegularExpressions;
using HideSeek.Game.Content.Reading;

namespace HideSeek.Desktop.Settings;

/// <summary>
/// Turns the configuration binder's "cannot convert" failure into a line a player can act on: where the value
/// came from (the file and its JSON path, an environment variable or the command line), the setting, and
/// what it must be, in words. The value itself is never repeated: it may be a key.
/// </summary>
internal static class SettingTypeMessage
{
    /// <summary>The message for the binder's <paramref name="binderMessage"/>; <paramref name="where"/> names the
    /// place the setting was given, from its path ("Window:Width").</summary>
    public static string For(string binderMessage, Func<string, string> where)
    {
        var match = Failure.Match(binderMessage);
        if (!match.Success) return "a setting has a value of the wrong kind";
        return $"{where(match.Groups["path"].Value)} must be {Expected(match.Groups["type"].Value)}";
    }

    /// <summary>The JSON path in <paramref name="json"/> of the setting at <paramref name="setting"/> ("$.Window.Width"),
    /// spelt as the file spells it (settings are matched whatever their letter case).</summary>
    public static string JsonPath(string json, string setting)
    {
        var names = setting.Split(':');
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var at = document.RootElement;
            for (int i = 0; i < names.Length && at.ValueKind == JsonValueKind.Object; i++)
            {
                foreach (var property in at.EnumerateObject())
                {
                    if (!string.Equals(property.Name, names[i], StringComparison.OrdinalIgnoreCase)) continue;
                    names[i] = property.Name;
                    at = property.Value;
                    break;
                }
            }
        }
        catch (JsonException)
        {
            // Checked before binding; the path as the binder spells it will do.
        }
        return "$." + string.Join('.', names);
    }

    /// <summary>What a value of the .NET type <paramref name="typeName"/> is, in a player's words.</summary>
    public static string Expected(string typeName)
    {
        // Nullable`1[[System.Int32, ...]] is asked for as its inner type.
        var inner = NullableOf.Match(typeName);
        if (inner.Success) typeName = inner.Groups["type"].Value;
        return typeName switch
        {
            "System.Int32" or "System.Int64" or "System.Int16" or "System.Byte" or "System.UInt32" or "System.UInt64" or "System.UInt16"
                => "a whole number (for example 540)",
            "System.Double" or "System.Single" or "System.Decimal" => "a number (for example 0.5)",
            "System.Boolean" => "true or false",
            "System.TimeSpan" => "a length of time such as 00:00:05",
            _ => "a value of another kind (see the shipped appsettings.json)",
        };
    }

    // "Failed to convert configuration value '…' at 'Window:Width' to type 'System.Int32'."
    private static readonly Regex Failure = new("at '(?<path>[^']+)' to type '(?<type>[^']+)'");
    private static readonly Regex NullableOf = new(@"^System\.Nullable`1\[\[(?<type>[^,\]]+)");
}
