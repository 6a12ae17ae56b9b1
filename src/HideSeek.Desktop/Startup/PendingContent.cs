using HideSeek.Desktop.Run;
using HideSeek.Engine.Storage;
using HideSeek.Game.Content;

namespace HideSeek.Desktop.Startup;

/// <summary>
/// The content, loaded and checked on a worker thread from the moment the command line is read, while the
/// settings load and the window opens; the SQLite library is readied alongside, for the store opened next.
/// Nothing before the first frame needs either.
/// </summary>
internal sealed class PendingContent
{
    private readonly Task<Loaded> _loading;

    private PendingContent(Task<Loaded> loading) => _loading = loading;

    private sealed record Loaded(GameContent? content, string errors);

    /// <summary>Starts loading the content of <paramref name="contentDirectory"/> (found as the game finds it when null).</summary>
    public static PendingContent Start(string? contentDirectory)
    {
        Task.Run(SqliteKeyValueStore.WarmUp);
        return new(Task.Run(() =>
        {
            // The messages wait for the caller, so they come out on its thread and in its order.
            var errors = new StringWriter();
            var content = GameSetup.ReadContent(contentDirectory, errors);
            return new Loaded(content, errors.ToString());
        }));
    }

    /// <summary>The content once it is loaded, checked against the run's final <paramref name="options"/>;
    /// null, with its message written to <paramref name="error"/>, when it is missing or broken or the command
    /// line does not fit it.</summary>
    public GameContent? Wait(CommandLineOptions options, TextWriter error, out int exitCode)
    {
        var loaded = _loading.GetAwaiter().GetResult();
        error.Write(loaded.errors);
        exitCode = ExitCodes.Failure;
        if (loaded.content == null) return null;
        return GameSetup.FitsCommandLine(loaded.content, options, error, out exitCode) ? loaded.content : null;
    }
}
