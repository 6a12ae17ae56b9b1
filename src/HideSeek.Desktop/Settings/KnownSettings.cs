using System.Collections;
using System.Reflection;

namespace HideSeek.Desktop.Settings;

/// <summary>
/// Every setting the program reads, by its path ("Window:Width"), letter case aside: the values, the
/// groups that hold them, and the lists (whose items are numbered below them). Taken from the settings
/// classes themselves, so a new setting is known the moment it is added.
/// </summary>
internal sealed class KnownSettings
{
    private readonly HashSet<string> _values = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _groups = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _lists = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The settings of <see cref="GameSettings"/>.</summary>
    public static readonly KnownSettings Game = new(typeof(GameSettings));

    private KnownSettings(Type root) => Walk(root, "");

    /// <summary>What <paramref name="path"/> is.</summary>
    public Kind KindOf(string path)
    {
        if (_values.Contains(path)) return Kind.Value;
        if (_groups.Contains(path)) return Kind.Group;
        if (_lists.Contains(path) || _lists.Any(list => path.StartsWith(list + ":", StringComparison.OrdinalIgnoreCase))) return Kind.List;
        return Kind.Unknown;
    }

    /// <summary>What a settings path names.</summary>
    public enum Kind { Unknown, Value, Group, List }

    private void Walk(Type type, string prefix)
    {
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // Only what the binder can set; a property worked out from others is no setting.
            if (property.SetMethod is not { IsPublic: true } || property.GetIndexParameters().Length > 0) continue;
            string path = prefix + property.Name;
            var kind = Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType;
            if (kind.IsPrimitive || kind.IsEnum || kind == typeof(string) || kind == typeof(decimal) || kind == typeof(TimeSpan)) _values.Add(path);
            else if (typeof(IEnumerable).IsAssignableFrom(kind)) _lists.Add(path);
            else
            {
                _groups.Add(path);
                Walk(kind, path + ":");
            }
        }
    }
}
