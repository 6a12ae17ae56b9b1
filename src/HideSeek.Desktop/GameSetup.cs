using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.Storage;
using HideSeek.Game.App;
using HideSeek.Game.Content;
using HideSeek.Game.Match;
using HideSeek.Game.Save;

namespace HideSeek.Desktop;

/// <summary>Builds the game's scenes into a scene from the content folder and the saved-progress store.</summary>
internal sealed class GameSetup : IDisposable
{
    private readonly SqliteKeyValueStore _store;

    private GameSetup(SqliteKeyValueStore store) => _store = store;

    /// <summary>Loads content and opens the store, registers the scenes and loads the first one; null
    /// (with a message on <paramref name="error"/>) when content is broken or the data folder refused.</summary>
    public static GameSetup? Start(Scene scene, CommandLineOptions options, TextWriter error)
    {
        GameContent content;
        try
        {
            content = ContentLoader.Load(ContentFolder.Find());
        }
        catch (ContentException e)
        {
            error.WriteLine($"HideSeek: the content is broken:{Environment.NewLine}{e.Message}");
            return null;
        }

        SqliteKeyValueStore store;
        try
        {
            store = SaveFolder.Open(SaveFolder.Resolve(options.dataDirectory), error.WriteLine);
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
        if (options.autoplay != null) AutoStart.WhenGameLoads(scene, options.autoplay == "seek" ? GameMode.Seek : GameMode.Hide);
        scene.LoadSceneImmediate(GameScenes.LoadingScene);
        return new GameSetup(store);
    }

    /// <summary>Closes the store and releases the data folder.</summary>
    public void Dispose() => _store.Dispose();
}
