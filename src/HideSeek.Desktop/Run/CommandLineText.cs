using System.Text;

namespace HideSeek.Desktop.Run;

/// <summary>Usage text laid out for a terminal: words wrapped at 100 columns, flags in a table whose help hangs beside them.</summary>
internal static class CommandLineText
{
    /// <summary>The widest line of the usage text.</summary>
    public const int Columns = 100;
    // Where the help column starts; a flag longer than that puts its help on the lines below.
    private const int FlagColumn = 28;

    /// <summary><paramref name="text"/> wrapped at <see cref="Columns"/>, every line after the first indented by <paramref name="indent"/>.</summary>
    public static string Wrap(string text, int indent = 0, int firstIndent = 0)
    {
        var lines = new List<string>();
        var line = new StringBuilder(new string(' ', firstIndent));
        int start = firstIndent;
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > start && line.Length + 1 + word.Length > Columns)
            {
                lines.Add(line.ToString());
                line.Clear().Append(' ', indent);
                start = indent;
            }
            if (line.Length > start) line.Append(' ');
            line.Append(word);
        }
        lines.Add(line.ToString());
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>One entry per flag: "  --name VALUE", then its help wrapped in the column beside it.</summary>
    public static string Table<T>(IEnumerable<CommandLineFlag<T>> flags) => string.Join(Environment.NewLine, flags.Select(Entry));

    private static string Entry<T>(CommandLineFlag<T> flag)
    {
        string head = "  " + flag.synopsis;
        if (head.Length + 2 <= FlagColumn)
            return head.PadRight(FlagColumn) + Wrap(flag.help, FlagColumn, FlagColumn)[FlagColumn..];
        return head + Environment.NewLine + Wrap(flag.help, FlagColumn, FlagColumn);
    }
}
