using System.Globalization;
using System.Text;
using System.Text.Json;
using HideSeek.Desktop.Run;
using HideSeek.Engine.Storage;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.Save;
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

    // The simulated services' delays: ten minutes is already far past any real one.
    private const int MaximumDelayMilliseconds = 600_000;

    /// <summary>
    /// The settings for <paramref name="options"/>, read from <paramref name="folder"/>. The environment is
    /// the process's unless <paramref name="environment"/> stands in for it (tests). A HIDESEEK_ variable
    /// that names no setting is ignored with one line on <paramref name="warnings"/> (standard error when
    /// null): it may well belong to something else.
    /// </summary>
    public static GameSettings Load(string folder, CommandLineOptions options, IReadOnlyDictionary<string, string>? environment = null, TextWriter? warnings = null)
    {
        warnings ??= Console.Error;
        string file = Path.Combine(folder, FileName);
        string? text = ReadChecked(file);

        var builder = new ConfigurationBuilder();
        if (text != null)
        {
            CheckKnown(file, text);
            builder.AddJsonStream(new MemoryStream(Encoding.UTF8.GetBytes(text)));
        }
        var (environmentLayer, variables) = FromEnvironment(environment ?? ProcessEnvironment(), warnings);
        builder.AddInMemoryCollection(environmentLayer);
        var commandLine = CommandLineLayer(options);
        builder.AddInMemoryCollection(commandLine);

        GameSettings settings;
        try
        {
            // Every key was checked against the known settings above; this catches what that check misses.
            settings = builder.Build().Get<GameSettings>(o => o.ErrorOnUnknownConfiguration = true) ?? new GameSettings();
        }
        catch (InvalidOperationException e) when (e.Message.Contains("were not found", StringComparison.Ordinal))
        {
            throw new SettingsException("a setting this version does not know was given; see the shipped appsettings.json for the settings there are");
        }
        catch (InvalidOperationException e)
        {
            // The binder names the setting and the .NET type it wanted; say where it was set and what it must be.
            throw new SettingsException(SettingTypeMessage.For(e.Message, setting => SourceOf(setting, file, text, commandLine, variables)));
        }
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

    private static Dictionary<string, string> ProcessEnvironment()
    {
        var variables = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (System.Collections.DictionaryEntry entry in Environment.GetEnvironmentVariables())
            variables[(string)entry.Key] = entry.Value as string ?? "";
        return variables;
    }

    // The HIDESEEK_ variables that name a setting, by setting, and the variable behind each (for messages).
    private static (Dictionary<string, string?> layer, Dictionary<string, string> variables) FromEnvironment(
        IReadOnlyDictionary<string, string> environment, TextWriter warnings)
    {
        var layer = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        var variables = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, value) in environment.OrderBy(v => v.Key, StringComparer.Ordinal))
        {
            if (!name.StartsWith(EnvironmentPrefix, StringComparison.OrdinalIgnoreCase)) continue;
            string setting = name[EnvironmentPrefix.Length..].Replace("__", ConfigurationPath.KeyDelimiter);
            var kind = KnownSettings.Game.KindOf(setting);
            if (kind == KnownSettings.Kind.Value || (kind == KnownSettings.Kind.List && KnownSettings.Game.KindOf(ConfigurationPath.GetParentPath(setting) ?? "") == KnownSettings.Kind.List))
            {
                layer[setting] = value;
                variables[setting] = name;
            }
            else warnings.WriteLine($"HideSeek: the environment variable {name} names no setting, so it is ignored (a setting is given as {EnvironmentPrefix}Window__Width)");
        }
        return (layer, variables);
    }

    // The layer that won for the setting: the command line, then the environment, then the file.
    private static string SourceOf(string setting, string file, string? text, Dictionary<string, string?> commandLine, Dictionary<string, string> variables)
    {
        if (commandLine.Keys.Any(k => string.Equals(k, setting, StringComparison.OrdinalIgnoreCase))) return $"the command line's {setting}";
        if (variables.TryGetValue(setting, out string? variable)) return $"the environment variable {variable}";
        return text != null ? $"{file} at {SettingTypeMessage.JsonPath(text, setting)}" : $"the setting {setting}";
    }

    // Every key of the file is a setting, a group is given as a group and a value as a value.
    private static void CheckKnown(string file, string text)
    {
        var keys = new ConfigurationBuilder().AddJsonStream(new MemoryStream(Encoding.UTF8.GetBytes(text))).Build().AsEnumerable();
        foreach (var (key, value) in keys.OrderBy(k => k.Key, StringComparer.OrdinalIgnoreCase))
        {
            switch (KnownSettings.Game.KindOf(key))
            {
                case KnownSettings.Kind.Unknown:
                    throw new SettingsException($"{file} at {SettingTypeMessage.JsonPath(text, key)}: there is no such setting (the shipped {FileName} lists them all)");
                case KnownSettings.Kind.Group when value != null:
                    throw new SettingsException($"{file} at {SettingTypeMessage.JsonPath(text, key)} must be a group of settings in braces, not one value");
                // null, {} and [] all read as "no value", which no setting takes.
                case KnownSettings.Kind.Value when value == null:
                    throw new SettingsException($"{file} at {SettingTypeMessage.JsonPath(text, key)} must be one value, not null or a group");
            }
        }
    }

    // The file's text when there is one, once it is one JSON object with every key given once.
    private static string? ReadChecked(string file)
    {
        if (!File.Exists(file)) return null;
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
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new SettingsException($"{file} line 1: the settings must be one JSON object");
        }
        catch (JsonException e)
        {
            long line = (e.LineNumber ?? 0) + 1;
            throw new SettingsException($"{file} line {line.ToString(CultureInfo.InvariantCulture)}: not valid JSON ({FirstSentence(e.Message)})");
        }
        // Settings are matched whatever their letter case, so "width" after "Width" is the same setting again.
        if (RepeatedJsonKey.Find(text, StringComparer.OrdinalIgnoreCase) is { } repeat)
            throw new SettingsException($"{file} line {repeat.line.ToString(CultureInfo.InvariantCulture)}: $.{repeat.again} is given twice"
                + (repeat.again == repeat.first ? "" : $" (as $.{repeat.first} before; letter case does not tell settings apart)"));
        return text;
    }

    private static void Validate(GameSettings settings)
    {
        var problems = new List<string>();
        var window = settings.Window;
        if (!WindowLimits.Fits(window.Width, window.Height))
            problems.Add($"Window:Width and Window:Height must make a size {WindowLimits.range}");
        if (settings.Network.Reachable is not (NetworkSettings.Auto or NetworkSettings.Online or NetworkSettings.Offline))
            problems.Add("Network:Reachable must be auto, online or offline");
        var services = settings.Services;
        if (services.Analytics.QueueCapacity < 1) problems.Add("Services:Analytics:QueueCapacity must be at least 1");
        DataFile(problems, "Services:Analytics:File", services.Analytics.File);
        DataFile(problems, "Services:AttributionFile", services.AttributionFile);
        if (SameFile(services.Analytics.File, services.AttributionFile))
            problems.Add("Services:Analytics:File and Services:AttributionFile must be two files");
        var remote = services.RemoteConfig;
        if (string.IsNullOrWhiteSpace(remote.File)) problems.Add("Services:RemoteConfig:File is empty");
        if (remote.FetchDelayMinMilliseconds is < 0 or > MaximumDelayMilliseconds || remote.FetchDelayMaxMilliseconds is < 0 or > MaximumDelayMilliseconds
            || remote.FetchDelayMaxMilliseconds < remote.FetchDelayMinMilliseconds)
            problems.Add($"Services:RemoteConfig fetch delays must be 0 to {MaximumDelayMilliseconds} milliseconds, the longest at least the shortest");
        Rate(problems, "Services:RemoteConfig:FailureRate", remote.FailureRate);
        Rate(problems, "Services:Cloud:CheckFailureRate", services.Cloud.CheckFailureRate);
        if (remote.ThrottleLimit < 1 || remote.ThrottleWindowSeconds < 1)
            problems.Add("Services:RemoteConfig:ThrottleLimit and ThrottleWindowSeconds must be at least 1");
        if (services.Cloud.CheckDelayMilliseconds is < 0 or > MaximumDelayMilliseconds || services.Cloud.TokenDelayMilliseconds is < 0 or > MaximumDelayMilliseconds)
            problems.Add($"Services:Cloud delays must be 0 to {MaximumDelayMilliseconds} milliseconds");
        problems.AddRange(services.Ads.Problems().Select(AdsProblem));
        problems.AddRange(settings.AppConfig.Problems());
        if (problems.Count > 0) throw new SettingsException("the settings are not usable: " + string.Join("; ", problems));
    }

    // The simulated SDK names its values as its code spells them ("faults.duplicateRate must be …"); the
    // settings spell them as the file does (Services:Ads:Faults:DuplicateRate).
    private static string AdsProblem(string problem)
    {
        int space = problem.IndexOf(' ');
        var names = problem[..space].Split('.').Select(n => char.ToUpperInvariant(n[0]) + n[1..]);
        return "Services:Ads:" + string.Join(':', names) + problem[space..];
    }

    private static void Rate(List<string> problems, string setting, double value)
    {
        if (!(value >= 0 && value <= 1)) problems.Add($"{setting} must be a number from 0 to 1");
    }

    // The services write their records into the data folder and nowhere else: a plain relative file path,
    // and none of the files the game keeps there itself.
    private static void DataFile(List<string> problems, string setting, string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) problems.Add($"{setting} is empty");
        else if (Path.IsPathRooted(path) || path.Split('/', '\\').Contains("..") || string.IsNullOrEmpty(Path.GetFileName(path)))
            problems.Add($"{setting} must be a file name inside the data folder (no absolute path, no \"..\")");
        else if (GameFiles.Any(own => SameFile(path, own)))
            problems.Add($"{setting} must not name one of the game's own files ({string.Join(", ", GameFiles)})");
    }

    private static readonly string[] GameFiles =
    [
        SqliteKeyValueStore.FileName, SqliteKeyValueStore.FileName + "-wal", SqliteKeyValueStore.FileName + "-shm",
        SqliteKeyValueStore.FileName + "-journal", SaveFolder.LockFileName, WindowMemory.FileName, WindowMemory.FileName + ".new",
    ];

    // Two relative paths that land on one file in the data folder (file names are compared letter case aside,
    // as some file systems do).
    private static bool SameFile(string? a, string? b)
    {
        if (string.IsNullOrWhiteSpace(a) || string.IsNullOrWhiteSpace(b)) return false;
        string root = Path.GetFullPath(Path.DirectorySeparatorChar + "data");
        return string.Equals(Path.GetFullPath(Path.Combine(root, a)), Path.GetFullPath(Path.Combine(root, b)), StringComparison.OrdinalIgnoreCase);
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
