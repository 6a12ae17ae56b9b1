using HideSeek.Game.Audio;
using HideSeek.Game.Content;

namespace HideSeek.Game.Tests.Audio;

/// <summary>The shipped music as a player hears it on repeat: no quiet gap and no click where it starts again.</summary>
public sealed class MusicLoopTests
{
    private static readonly Lazy<SoundLibrary> Library = new(() => SoundLibrary.Read(ContentFolder.Find(), new ContentReport())!);

    // Quieter than this for a whole second and the music has stopped, as far as a player can tell.
    private const double FloorDb = -40;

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
