using System.Globalization;
using System.Text.Json;
using Microsoft.Extensions.Configuration;

namespace HideSeek.Desktop.Settings;

/// <summary>
/// Reads the settings: appsettings.json next to the program, then HIDESEEK_ environment variables, then
/// the command line, each overriding the one before. A broken file or value stops start-up with one
/// message naming the file and line or the setting; no message ever repeats a value.
/// </summary>
internal static class SettingsLoader
{
    /// <summary>The settings file's name.</summary>
    public const string FileName = "appsettings.json";
    /// <summary>The prefix of environment variables that are settings (HIDESEEK_Window__Width).</summary>
    public const string EnvironmentPrefix = "HIDESEEK_";

    /// <summary>
    /// Both ends are allowed: 120 passes and 119 does not.
    /// </summary>
    private const int MinimumWindowSide = 120, MaximumWindowSide = 16384;

    /// <summary>
    /// The settings for <paramref name="options"/>, read from <paramref name="folder"/>. The environment is
    /// the process's unless <paramref name="environment"/> stands in for it (tests).
    /// </summary>
    public static GameSettings Load(string folder, CommandLineOptions options, IReadOnlyDictionary<string, string>? environment = null)
    {
        string file = Path.Combine(folder, FileName);
        // Runs before the configuration library reads the file, so that broken JSON is reported
        // here with its line number.
        CheckSyntax(file);

        // The file is optional: without it, settings that no other layer gives keep the defaults
        // of their classes.
        var builder = new ConfigurationBuilder().AddJsonFile(file, optional: true, reloadOnChange: false);
        var environmentLayer = environment == null ? null : FromEnvironment(environment);
        if (environmentLayer == null) builder.AddEnvironmentVariables(EnvironmentPrefix);
        else builder.AddInMemoryCollection(environmentLayer);
        var commandLine = CommandLineLayer(options);
        // Added last, because for the same key a later source wins over an earlier one.
        builder.AddInMemoryCollection(commandLine);

        GameSettings settings;
        // Get returns null when no source holds anything, and the defaults are used then. The two
        // handlers are told apart by the binder's message text, so the filtered one must stay
        // first and its phrase must match the library's wording.
        try
        {
            // A misspelt setting would otherwise be ignored without a word.
            settings = builder.Build().Get<GameSettings>(o => o.ErrorOnUnknownConfiguration = true) ?? new GameSettings();
        }
        catch (InvalidOperationException e) when (e.Message.Contains("were not found", StringComparison.Ordinal))
        {
            throw new SettingsException($"an unknown setting: {e.Message}");
        }
        catch (InvalidOperationException e)
        {
            // The binder names the setting and the .NET type it wanted; say where it was set and what it must be.
            throw new SettingsException(SettingTypeMessage.For(e.Message, setting => SourceOf(setting, file, commandLine, environmentLayer)));
        }
        // Binding proves only that values have the right type; their ranges are checked here.
        Validate(settings);
        return settings;
    }

    /// <summary>The command line as settings: only what it was given.</summary>
    public static Dictionary<string, string?> CommandLineLayer(CommandLineOptions options)
    {
        var layer = new Dictionary<string, string?>();
        // Options carry no mark of having been given, so a size equal to both defaults adds
        // nothing and the lower layers stand. If either side differs both are written: a width of
        // 1000 with the default height also overrides the file's height.
        if (options.width != CommandLineOptions.DefaultWidth || options.height != CommandLineOptions.DefaultHeight)
        {
            layer["Window:Width"] = options.width.ToString(CultureInfo.InvariantCulture);
            layer["Window:Height"] = options.height.ToString(CultureInfo.InvariantCulture);
        }
        // The flags can only switch something on. Without the flag nothing is written, so a true
        // in the file still holds.
        if (options.fullscreen) layer["Window:Fullscreen"] = "true";
        if (options.offline) layer["Network:Reachable"] = NetworkSettings.Offline;
        return layer;
    }

    /// <summary>
    /// Does for a given dictionary what the library does for the process environment:
    /// HIDESEEK_Window__Width becomes Window:Width, and names without the prefix are left out.
    /// </summary>
    private static Dictionary<string, string?> FromEnvironment(IReadOnlyDictionary<string, string> environment)
    {
        var layer = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, value) in environment)
            if (name.StartsWith(EnvironmentPrefix, StringComparison.OrdinalIgnoreCase))
                layer[name[EnvironmentPrefix.Length..].Replace("__", ConfigurationPath.KeyDelimiter)] = value;
        return layer;
    }

    // The layer that won for the setting: the command line, then the environment, then the file.
    private static string SourceOf(string setting, string file, Dictionary<string, string?> commandLine, Dictionary<string, string?>? environment)
    {
        // Looks through the layers from strongest to weakest, the reverse of the order they were
        // added, so the first hit is the one whose value was used.
        if (commandLine.Keys.Any(k => string.Equals(k, setting, StringComparison.OrdinalIgnoreCase))) return $"the command line's {setting}";
        string variable = EnvironmentPrefix + setting.Replace(ConfigurationPath.KeyDelimiter, "__");
        string? named = environment != null
            ? environment.Keys.FirstOrDefault(k => string.Equals(k, setting, StringComparison.OrdinalIgnoreCase)) is { } key ? EnvironmentPrefix + key.Replace(ConfigurationPath.KeyDelimiter, "__") : null
            : Environment.GetEnvironmentVariables().Keys.Cast<string>().FirstOrDefault(k => string.Equals(k, variable, StringComparison.OrdinalIgnoreCase));
        if (named != null) return $"the environment variable {named}";
        // The file is read again to find the path as it is spelt there. With no file, only the
        // setting's name can be given.
        return File.Exists(file) ? $"{file} at {SettingTypeMessage.JsonPath(File.ReadAllText(file), setting)}" : $"the setting {setting}";
    }

    private static void CheckSyntax(string file)
    {
        // A missing file is no error, because the file is optional.
        if (!File.Exists(file)) return;
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException($"{file} cannot be read: {e.Message}");
        }
        try
        {
            // Comments and trailing commas are accepted, as the configuration library's own JSON
            // reader accepts them, so this check does not refuse a file that would load.
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            // An array or a bare value is valid JSON but has no named settings. The exception
            // thrown here is not a JsonException, so the handler below lets it through.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new SettingsException($"{file} line 1: the settings must be one JSON object");
        }
        catch (JsonException e)
        {
            long line = (e.LineNumber ?? 0) + 1;
            throw new SettingsException($"{file} line {line.ToString(CultureInfo.InvariantCulture)}: not valid JSON ({FirstSentence(e.Message)})");
        }
    }

    /// <summary>
    /// Gathers the problems instead of stopping at the first, so a player can mend several settings
    /// after one failed start.
    /// </summary>
    private static void Validate(GameSettings settings)
    {
        var problems = new List<string>();
        var window = settings.Window;
        if (window.Width is < MinimumWindowSide or > MaximumWindowSide || window.Height is < MinimumWindowSide or > MaximumWindowSide)
            problems.Add($"Window:Width and Window:Height must be {MinimumWindowSide} to {MaximumWindowSide} pixels");
        // The match is exact, letter case included, so Offline with a capital is refused here and
        // not quietly treated as auto by Forced.
        if (settings.Network.Reachable is not (NetworkSettings.Auto or NetworkSettings.Online or NetworkSettings.Offline))
            problems.Add("Network:Reachable must be auto, online or offline");
        var services = settings.Services;
        if (string.IsNullOrWhiteSpace(services.Analytics.File) || services.Analytics.QueueCapacity < 1)
            problems.Add("Services:Analytics needs a File and a QueueCapacity of at least 1");
        var remote = services.RemoteConfig;
        if (string.IsNullOrWhiteSpace(remote.File)) problems.Add("Services:RemoteConfig:File is empty");
        // Equal delays are allowed and give a fixed wait. As the shortest is at least 0, the
        // longest is too.
        if (remote.FetchDelayMinMilliseconds < 0 || remote.FetchDelayMaxMilliseconds < remote.FetchDelayMinMilliseconds)
            problems.Add("Services:RemoteConfig fetch delays must be 0 or more, the longest at least the shortest");
        if (remote.FailureRate is < 0 or > 1 || services.Cloud.CheckFailureRate is < 0 or > 1)
            problems.Add("failure rates are 0 to 1");
        if (remote.ThrottleLimit < 1 || remote.ThrottleWindowSeconds < 1)
            problems.Add("Services:RemoteConfig:ThrottleLimit and ThrottleWindowSeconds must be at least 1");
        if (services.Cloud.CheckDelayMilliseconds < 0 || services.Cloud.TokenDelayMilliseconds < 0)
            problems.Add("Services:Cloud delays must be 0 or more");
        if (string.IsNullOrWhiteSpace(services.AttributionFile)) problems.Add("Services:AttributionFile is empty");
        // The advert options check themselves and throw; catching that here puts their message in
        // the list with the others.
        try { services.Ads.Validate(); }
        catch (ArgumentException e) { problems.Add($"Services:Ads: {e.Message}"); }
        problems.AddRange(settings.AppConfig.Problems());
        if (problems.Count > 0) throw new SettingsException("the settings are not usable: " + string.Join("; ", problems));
    }

    private static string FirstSentence(string message)
    {
        // Cuts at the first full stop followed by a space, which drops the position details the
        // parser adds at the end. Without one, only closing full stops are removed, since the text
        // goes inside brackets.
        int end = message.IndexOf(". ", StringComparison.Ordinal);
        return end > 0 ? message[..end] : message.TrimEnd('.');
    }
}
