using HideSeek.Game.Audio;
using HideSeek.Game.Content.Reading;

namespace HideSeek.Game.Tests.Audio;

/// <summary>The shipped sounds as a player hears them: the music on repeat with no quiet gap and no click where it
/// starts again, under cues that are all about as loud as each other.</summary>
public sealed class MusicLoopTests
{
    private static readonly Lazy<SoundLibrary> Library = new(() => SoundLibrary.Read(ContentFolder.Find(), new ContentReport())!);

    // Quieter than this for a whole second and the music has stopped, as far as a player can tell.
    private const double FloorDb = -40;

    // The event cues and the volume each is played at.
    private static readonly (string clip, float volume)[] Cues =
    [
        ("click", 1f), ("pickup", 1f), ("base", 1f), ("captured", 1f), ("captured_main", 1f), ("gold", 1f), ("balloon", 1f),
        ("teleport", 1f), ("skill", 1f), ("door", 1f), ("countdown_tick", 1f), ("fifteen_sec_left", 1f), ("half_time_count", 1f),
        ("rengrengreng", 1f), ("purple", 1f), ("box", 1f), ("orange_warning", SoundManager.OrangeWarningVolume),
        ("hider_win", 1f), ("hider_lose", 1f), ("seeker_win", 1f), ("seeker_lose", 1f), ("winning", 1f), ("lose", 1f),
        ("skin_1", 1f), ("skin_2", 1f), ("skin_3", 1f),
    ];

    // Loudness as a player judges a short sound: its loudest tenth of a second, in dB of full scale.
    private static double Loudest(string name, float volume)
    {
        var clip = Library.Value[name];
        int window = Math.Min(clip.samples, clip.frequency / 10);
        double sum = 0, best = 0;
        var d = clip.data;
        for (int i = 0; i < d.Length; i++)
        {
            sum += d[i] * (double)d[i];
            if (i >= window) sum -= d[i - window] * (double)d[i - window];
            best = Math.Max(best, sum);
        }
        return 10 * Math.Log10(best / window * volume * volume + 1e-20);
    }

    [Fact]
    public void Every_cue_is_within_six_decibels_of_every_other_and_the_music_sits_under_them()
    {
        var levels = Cues.Select(c => (c.clip, db: Loudest(c.clip, c.volume))).ToList();
        string table = string.Join(", ", levels.Select(l => $"{l.clip} {l.db:0.0}"));
        Assert.True(levels.Max(l => l.db) - levels.Min(l => l.db) <= 6, table);
        foreach (var music in new[] { "music_hide", "music_seek" })
            Assert.True(Loudest(music, SoundManager.MusicVolume) <= levels.Min(l => l.db) - 3, $"{music} {Loudest(music, SoundManager.MusicVolume):0.0} dB over {table}");
    }

    [Theory]
    [InlineData("music_hide")]
    [InlineData("music_seek")]
    public void Every_second_of_the_loop_is_heard_and_its_join_is_no_harder_a_step_than_any_inside_it(string name)
    {
        var clip = Library.Value[name];
        var d = clip.data;
        int rate = clip.frequency;
        // Every second, the last one running on into the start again.
        for (int from = 0; from < d.Length; from += rate / 2)
        {
            double sum = 0;
            for (int i = 0; i < rate; i++) sum += d[(from + i) % d.Length] * (double)d[(from + i) % d.Length];
            double db = 10 * Math.Log10(sum / rate + 1e-20);
            Assert.True(db > FloorDb, $"{name}: the second from {from / (double)rate:0.0} s is at {db:0.0} dB");
        }

        float inside = 0f;
        for (int i = 1; i < d.Length; i++) inside = MathF.Max(inside, MathF.Abs(d[i] - d[i - 1]));
        float join = MathF.Abs(d[0] - d[^1]);
        Assert.True(join <= inside, $"{name}: the join steps {join:0.0000}, the loop at most {inside:0.0000}");
    }
}
