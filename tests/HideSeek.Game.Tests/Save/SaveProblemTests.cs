/*
 * Runs the game over a store that can be switched to refuse writes, and follows the problem from
 * the store through DataController to the banner on screen. Leaving a level makes the game write,
 * so the tests flip full first and then call Leave to bring the reported state up to date.
 * Progress stays readable from memory throughout.
 */
using HideSeek.Engine.Storage;
using HideSeek.Game.Save;
using HideSeek.Game.UI;

namespace HideSeek.Game.Tests.Save;

[Collection(GameSceneCollection.Name)]
public class SaveProblemTests
{
    /// <summary>A store on a disk that fills up: values are kept in memory, and once full every write is
    /// refused as the SQLite store refuses it, with the problem reported.</summary>
    private sealed class FillingDiskStore : IKeyValueStore
    {
        private readonly MemoryKeyValueStore _memory = new();
        public bool full;
        public string? saveProblem { get; private set; }

        public int GetInt(string key, int defaultValue = 0) => _memory.GetInt(key, defaultValue);
        public void SetInt(string key, int value) { _memory.SetInt(key, value); Wrote(); }
        public string GetString(string key, string defaultValue = "") => _memory.GetString(key, defaultValue);
        public void SetString(string key, string value) { _memory.SetString(key, value); Wrote(); }
        public bool HasKey(string key) => _memory.HasKey(key);
        public void DeleteKey(string key) { _memory.DeleteKey(key); Wrote(); }
        public void Save() => Wrote();

        /// <summary>
        /// Evaluated at a write, so changing full alone alters nothing: the problem appears or
        /// clears with the next write. The value is already in memory by then, so a refused write
        /// still reads back.
        /// </summary>
        private void Wrote() => saveProblem = full ? "Progress cannot be saved: database or disk is full" : null;
    }

    [Fact]
    public void On_a_full_disk_the_game_plays_on_with_its_progress_in_memory_and_says_it_cannot_save()
    {
        var store = new FillingDiskStore();
        using var game = new GameHost(store);
        var data = DataController.instance!;
        game.Leave(next: true);
        Assert.True(data.canSaveProgress);

        store.full = true;
        game.Leave(next: true);
        game.Leave(next: true);

        Assert.False(data.canSaveProgress);
        Assert.Contains("cannot be saved", data.saveProblem);
        // One level was left before the disk filled and two after it, so 1 + 2 = 3 in the game and
        // in what is read back.
        Assert.Equal(3, game.gc.level);
        Assert.Equal(3, data.Load_Level());

        store.full = false;
        game.Leave(next: true);
        Assert.True(data.canSaveProgress);
        Assert.Equal(4, data.Load_Level());
    }

    [Fact]
    public void A_banner_says_on_screen_that_progress_cannot_be_saved_until_a_write_goes_through()
    {
        var store = new FillingDiskStore();
        using var game = new GameHost(store);
        var notice = game.screens.GetComponentInChildren<SaveNotice>()!;
        game.host.Step();
        Assert.False(notice.isShown);

        store.full = true;
        game.Leave(next: true);
        game.host.Step();
        Assert.True(notice.isShown);
        // The banner's reason is the part of the problem after the colon, not the whole message.
        Assert.Equal("database or disk is full", notice.reason!.text);
        // Ten seconds without a successful write must not time the banner out.
        game.host.RunSeconds(10f);
        Assert.True(notice.isShown);

        store.full = false;
        game.Leave(next: true);
        game.host.Step();
        Assert.False(notice.isShown);
    }
}
