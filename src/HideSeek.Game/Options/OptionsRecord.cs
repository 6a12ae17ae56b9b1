using System.Text.Json.Nodes;
using HideSeek.Engine.Input;

namespace HideSeek.Game.Options;

/// <summary>
/// The options as a JSON object, kept inside the window's record. Reading is strict, as the rest of the
/// record is: a value of the wrong kind, an unknown key name or a clash between two bindings throws a
/// <see cref="FormatException"/> saying which, and the caller falls back to the defaults.
/// </summary>
public static class OptionsRecord
{
    /// <summary>The options and bindings as a JSON object.</summary>
    public static JsonObject Write(PlayerOptions options)
    {
        var keys = new JsonObject();
        var buttons = new JsonObject();
        foreach (var (action, key, button) in options.bindings.All())
        {
            keys[action.ToString()] = key.ToString();
            if (button is { } b) buttons[action.ToString()] = b.ToString();
        }
        return new JsonObject
        {
            ["captions"] = options.captions,
            ["reducedMotion"] = options.reducedMotion,
            ["highContrast"] = options.highContrast,
            ["colourShapes"] = options.colourShapes,
            ["keys"] = keys,
            ["buttons"] = buttons,
        };
    }

    /// <summary>Fills <paramref name="options"/> from <paramref name="record"/>; a key left out keeps its default.</summary>
    public static void Read(JsonObject record, PlayerOptions options)
    {
        options.captions = Flag(record, "captions", options.captions);
        options.reducedMotion = Flag(record, "reducedMotion", options.reducedMotion);
        options.highContrast = Flag(record, "highContrast", options.highContrast);
        options.colourShapes = Flag(record, "colourShapes", options.colourShapes);
        var keys = new Dictionary<InputAction, Key>();
        foreach (var (action, value) in Entries(record, "keys"))
            keys[action] = Enum.TryParse(value, out Key key) && Enum.IsDefined(key) && key != Key.None
                ? key : throw new FormatException($"\"keys.{action}\": no key is called \"{value}\"");
        var buttons = new Dictionary<InputAction, GamepadButton>();
        foreach (var (action, value) in Entries(record, "buttons"))
            buttons[action] = Enum.TryParse(value, out GamepadButton button) && Enum.IsDefined(button)
                ? button : throw new FormatException($"\"buttons.{action}\": no gamepad button is called \"{value}\"");
        if (options.bindings.TakeAll(keys, buttons) is { } problem) throw new FormatException($"the bindings clash: {problem}");
    }

    private static bool Flag(JsonObject record, string name, bool fallback)
    {
        if (!record.ContainsKey(name)) return fallback;
        return record[name] is JsonValue v && v.TryGetValue(out bool b) ? b : throw new FormatException($"\"{name}\" must be true or false");
    }

    private static IEnumerable<(InputAction action, string value)> Entries(JsonObject record, string name)
    {
        if (!record.ContainsKey(name)) yield break;
        if (record[name] is not JsonObject table) throw new FormatException($"\"{name}\" must be an object");
        foreach (var (actionName, node) in table)
        {
            if (!Enum.TryParse(actionName, out InputAction action) || !Enum.IsDefined(action)) throw new FormatException($"\"{name}.{actionName}\" is no action");
            if (node is not JsonValue v || !v.TryGetValue(out string? value)) throw new FormatException($"\"{name}.{actionName}\" must be a name");
            yield return (action, value);
        }
    }
}
