using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.Storage;
using HideSeek.Game.App;
using HideSeek.Game.Content;
using HideSeek.Game.Match;

namespace HideSeek.Desktop;

/// <summary>Builds the game's scenes into a scene from the content folder and the saved-progress store.</summary>
internal sealed class GameSetup : IDisposable
{
    private readonly SqliteKeyValueStore _store;

    private GameSetup(SqliteKeyValueStore store) => _store = store;

    /// <summary>
    /// The content the run plays with, checked the same way validate-content checks it, and the command
    /// line checked against it (--map names one of its maps); null, with the message on
    /// <paramref name="error"/>, when the content is missing or broken or the command line does not fit it.
    /// </summary>
    public static GameContent? LoadContent(CommandLineOptions options, TextWriter error, out int exitCode)
    {
        exitCode = ExitCodes.Failure;
        GameContent content;
        try
        {
            string folder = ContentFolder.Find(options.contentDirectory);
            Log.Info($"content from {folder}");
            content = ContentLoader.Load(folder);
        }
        catch (ContentMissingException e)
        {
            error.WriteLine($"HideSeek: {e.Message}");
            return null;
        }
        catch (ContentException e)
        {
            error.WriteLine($"HideSeek: the content is broken ({ContentCommandHint(options)}):{Environment.NewLine}{e.Message}");
            return null;
        }

        int maps = content.mapData.listMaps.Count;
        if (options.map is int map && map >= maps)
        {
            string list = string.Join(", ", content.mapData.listMaps.Select((m, i) => $"{i} {m.name}"));
            error.WriteLine($"HideSeek: --map {map}: the content has {maps} map{(maps == 1 ? "" : "s")}, numbered 0 to {maps - 1} ({list})");
            exitCode = ExitCodes.BadCommandLine;
            return null;
        }
        return content;
    }

    /// <summary>Opens the store, registers the scenes and loads the first one; null (with a message on
    /// <paramref name="error"/>) when the data folder refused.</summary>
    public static GameSetup? Start(Scene scene, GameContent content, CommandLineOptions options, TextWriter error)
    {
        SqliteKeyValueStore store;
        try
        {
            string data = DataFolder.Resolve(options.dataDirectory);
            Log.Info($"saved progress in {data}");
            store = SqliteKeyValueStore.Open(data, error.WriteLine);
        }
        catch (StorageException e)
        {
            error.WriteLine($"HideSeek: {e.Message}");
            return null;
        }

        try
        {
            GameScenes.Register(scene, content, store, new SystemClock());
        }
        catch (ContentException e)
        {
            store.Dispose();
            error.WriteLine($"HideSeek: the content is broken:{Environment.NewLine}{e.Message}");
            return null;
        }
        if (options.autoplay != null) AutoStart.WhenGameLoads(scene, options.autoplay == "seek" ? GameMode.Seek : GameMode.Hide, options.map);
        scene.LoadSceneImmediate(GameScenes.LoadingScene);
        return new GameSetup(store);
    }

    /// <summary>Closes the store and releases the data folder.</summary>
    public void Dispose() => _store.Dispose();

    private static string ContentCommandHint(CommandLineOptions options) =>
        $"check it with: HideSeek {CommandLine.ValidateContentVerb}{(options.contentDirectory is { } dir ? " " + dir : "")}";
}
