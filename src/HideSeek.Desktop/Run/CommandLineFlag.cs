namespace HideSeek.Desktop.Run;

/// <summary>
/// One flag of a command line: its name, the placeholder of its value (null for a switch), its help line,
/// and what it does to the options. <paramref name="apply"/> gets the options so far, the flag's name and
/// its value ("" for a switch), and throws <see cref="CommandLineException"/> on a bad value.
/// </summary>
internal sealed record CommandLineFlag<T>(string name, string? value, string help, Func<T, string, string, T> apply)
{
    /// <summary>The flag as the usage text names it: its name, then its value's placeholder.</summary>
    public string synopsis => value is null ? name : name + " " + value;
}

/// <summary>Rows of the game's own flag table.</summary>
internal static class CommandLineFlag
{
    /// <summary>A flag that takes no value.</summary>
    public static CommandLineFlag<CommandLineOptions> Switch(string name, string help, Func<CommandLineOptions, CommandLineOptions> apply) =>
        new(name, null, help, (options, _, _) => apply(options));

    /// <summary>A flag followed by a value.</summary>
    public static CommandLineFlag<CommandLineOptions> Valued(string name, string value, string help, Func<CommandLineOptions, string, string, CommandLineOptions> apply) =>
        new(name, value, help, apply);
}
