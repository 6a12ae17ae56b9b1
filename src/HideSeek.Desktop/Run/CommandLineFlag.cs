namespace HideSeek.Desktop.Run;

/// <summary>
/// One flag of the command line: its name, the placeholder of its value (null for a switch), its line in
/// the usage text, and what it does to the options. <paramref name="apply"/> gets the options so far, the
/// flag's name and its value ("" for a switch), and throws <see cref="CommandLineException"/> on a bad value.
/// </summary>
internal sealed record CommandLineFlag(string name, string? value, string help, Func<CommandLineOptions, string, string, CommandLineOptions> apply)
{
    /// <summary>A flag that takes no value.</summary>
    public static CommandLineFlag Switch(string name, string help, Func<CommandLineOptions, CommandLineOptions> apply) =>
        new(name, null, help, (options, _, _) => apply(options));

    /// <summary>A flag followed by a value.</summary>
    public static CommandLineFlag Valued(string name, string value, string help, Func<CommandLineOptions, string, string, CommandLineOptions> apply) =>
        new(name, value, help, apply);

    /// <summary>The flag as the usage text shows it, padded to <paramref name="width"/>, then its help.</summary>
    public string UsageLine(int width) => $"  {(value is null ? name : name + " " + value).PadRight(width)}  {help}";
}
