using System.Text;
using HideSeek.Engine.Core;
using HideSeek.Engine.UI;
using HideSeek.Game.Options;

namespace HideSeek.Game.UI.Widgets;

/// <summary>
/// A label that names the player's keys: "{Hide}" in its template becomes the hide key ("Space"), "{Move}"
/// the four walking keys ("WASD"), any other action's name its key. It follows a rebinding at once.
/// </summary>
public sealed class KeyHint : Behaviour
{
    /// <summary>The words with the actions to name in braces.</summary>
    public string template = "";
    /// <summary>The label written.</summary>
    public Text label = null!;

    private int _shownVersion = -1;
    private string _shownTemplate = "";

    /// <summary>Puts a hint on <paramref name="text"/>, whose words become its template.</summary>
    public static KeyHint On(Text text, string? template = null)
    {
        var hint = text.gameObject.AddComponent<KeyHint>();
        hint.label = text;
        hint.template = template ?? text.text;
        hint.Refresh();
        return hint;
    }

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        if (PlayerOptions.Of(scene).bindings.version != _shownVersion || !ReferenceEquals(template, _shownTemplate)) Refresh();
    }

    private void Refresh()
    {
        if (label == null) return; // added, not yet handed its label
        var bindings = PlayerOptions.Of(scene).bindings;
        _shownVersion = bindings.version;
        _shownTemplate = template;
        label.text = Format(template, bindings);
    }

    /// <summary><paramref name="template"/> with each "{Action}" named by its key; an unknown name stays as written.</summary>
    public static string Format(string template, InputBindings bindings)
    {
        if (!template.Contains('{')) return template;
        var words = new StringBuilder();
        int at = 0;
        while (at < template.Length)
        {
            int open = template.IndexOf('{', at), close = open < 0 ? -1 : template.IndexOf('}', open);
            if (close < 0)
            {
                words.Append(template, at, template.Length - at);
                break;
            }
            words.Append(template, at, open - at);
            string name = template.Substring(open + 1, close - open - 1);
            words.Append(Name(name, bindings) ?? template.Substring(open, close - open + 1));
            at = close + 1;
        }
        return words.ToString();
    }

    private static string? Name(string name, InputBindings bindings)
    {
        if (name == "Move")
        {
            var keys = new[] { InputAction.MoveUp, InputAction.MoveLeft, InputAction.MoveDown, InputAction.MoveRight }.Select(a => InputBindings.KeyName(bindings.KeyFor(a))).ToArray();
            // Single letters run together as "WASD"; longer names are spaced.
            return keys.All(k => k.Length == 1) ? string.Concat(keys) : string.Join(" ", keys);
        }
        return Enum.TryParse(name, out InputAction action) && Enum.IsDefined(action) ? InputBindings.KeyName(bindings.KeyFor(action)) : null;
    }

    /// <summary>True when every brace in <paramref name="template"/> names an action (or "Move").</summary>
    public static bool NamesOnlyActions(string template) => !Format(template, new InputBindings()).Contains('{');
}
