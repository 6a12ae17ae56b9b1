using System.Globalization;
using HideSeek.Engine.Core;

namespace HideSeek.Desktop.Run;

/// <summary>
/// Reads words against a flag table: <c>--name value</c> or <c>--name=value</c>, <c>-h</c> for <c>--help</c>,
/// each flag at most once; every other word goes to the caller's positional handler.
/// </summary>
internal static class CommandLineReader
{
    private static readonly Dictionary<string, string> Aliases = new(StringComparer.Ordinal) { ["-h"] = "--help" };

    /// <summary>Applies each flag of <paramref name="table"/> found in <paramref name="args"/> to
    /// <paramref name="options"/>; <paramref name="given"/> collects the names seen; a message about a word
    /// starts with <paramref name="prefix"/> (the verb, if any).</summary>
    public static T Read<T>(IReadOnlyList<string> args, CommandLineFlag<T>[] table, T options, string prefix,
        Func<T, string, T> positional, HashSet<string>? given = null)
    {
        given ??= new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string word = args[i];
            int equals = word.StartsWith("--", StringComparison.Ordinal) ? word.IndexOf('=') : -1;
            string name = equals < 0 ? word : word[..equals];
            name = Aliases.GetValueOrDefault(name, name);
            var flag = Array.Find(table, f => f.name == name);
            if (flag is null)
            {
                if (word.StartsWith('-') && word.Length > 1 && !IsNumber(word))
                    throw new CommandLineException($"{prefix}unknown option '{name}'{NearestNames.Hint(name, table.Select(f => f.name))}");
                options = positional(options, word);
                continue;
            }
            if (!given.Add(flag.name)) throw new CommandLineException($"{prefix}{flag.name} is given twice");
            string value;
            if (flag.value is null)
            {
                if (equals >= 0) throw new CommandLineException($"{prefix}{flag.name} takes no value, not '{word[(equals + 1)..]}'");
                value = "";
            }
            else if (equals >= 0) value = word[(equals + 1)..];
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
            else throw new CommandLineException($"{prefix}{flag.name} needs a value");
            options = flag.apply(options, flag.name, value);
        }
        return options;
    }

    private static bool IsNumber(string text) => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _);
}
