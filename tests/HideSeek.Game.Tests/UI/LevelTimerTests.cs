/*
 * Tests the level clock alone, feeding LevelTimer frame times by hand and reading its text, cues
 * and remaining second. CountDown advances the clock by one frame and returns the cue that falls
 * in it, or None. At sets up a chosen time and Run collects cues over a stretch of frames.
 */
using HideSeek.Game.UI;

namespace HideSeek.Game.Tests.UI;

public sealed class LevelTimerTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// A reset timer stands at the level's full length, so the wanted time is reached by adding the
    /// difference: 0:05 in a sixty-second level means adding 5 - 60 = -55.
    /// </summary>
    private static LevelTimer At(int minute, int second)
    {
        var timer = new LevelTimer();
        timer.Reset();
        timer.Add(minute * 60 + second - LevelTimer.LevelMinutes * 60);
        return timer;
    }

    // Runs whole seconds frame by frame and collects the cues.
    private static List<TimerCue> Run(LevelTimer timer, float seconds)
    {
        var cues = new List<TimerCue>();
        // Rounds before the cast, since a quotient that lands just under a whole number would be
        // cut to one frame too few.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            var cue = timer.CountDown(Frame);
            if (cue != TimerCue.None) cues.Add(cue);
            if (cue == TimerCue.TimeUp) break;
        }
        return cues;
    }

    [Fact]
    public void A_fresh_level_shows_one_minute_then_counts_down_a_second_at_a_time()
    {
        var timer = new LevelTimer();
        timer.Reset();
        Assert.Equal("01:00", timer.text);
        var firstShown = new Dictionary<string, int>();
        for (int frame = 1; frame <= 60 * 52; frame++)
        {
            timer.CountDown(Frame);
            // TryAdd keeps the first frame for a text and ignores later ones, so the dictionary
            // holds when the display changed.
            firstShown.TryAdd(timer.text, frame);
        }
        Assert.Equal(60, firstShown["00:59"]);
        Assert.Equal(51 * 60, firstShown["00:09"]);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(30)]
    [InlineData(7)]
    public void A_sixty_second_level_runs_out_after_sixty_seconds_at_any_frame_rate(int framesPerSecond)
    {
        var timer = new LevelTimer();
        timer.Reset();
        float dt = 1f / framesPerSecond;
        int frames = 0;
        while (timer.CountDown(dt) != TimerCue.TimeUp && frames < framesPerSecond * 70) frames++;
        // The loop leaves before counting the frame that returned TimeUp, so it is added here. A
        // timer that never ends stops at the cap and fails the range.
        frames++;
        // Within a frame: frame times that binary floats cannot hold exactly may cost the last one.
        Assert.InRange(frames, 60 * framesPerSecond - 1, 60 * framesPerSecond + 1);
    }

    [Theory]
    [InlineData(5, "00:25")]
    [InlineData(55, "01:15")]
    public void Bonus_time_adds_to_the_clock_and_restarts_the_current_second(int second, string shown)
    {
        var timer = At(0, second);
        // Uses up 0.4 of the current second, so that oneSec back at 1 proves the restart.
        timer.CountDown(0.4f);
        timer.Add(20);
        Assert.Equal(shown, timer.text);
        Assert.Equal(1f, timer.oneSec);
    }

    [Fact]
    public void Each_cue_comes_once_per_pass_and_again_after_time_is_added_back_above_it()
    {
        var timer = new LevelTimer();
        timer.Reset();
        Assert.Equal([TimerCue.HalfTime], Run(timer, 30f));
        timer.Add(20);
        // The clock goes from 0:30 to 0:50, so it passes 0:35 a second time. Run stops at TimeUp,
        // well before the 80 seconds are spent.
        var rest = Run(timer, 80f);
        Assert.Equal([TimerCue.HalfTime, TimerCue.FifteenLeft, TimerCue.TimeUp], rest);
    }

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(0, 21, false)]
    [InlineData(0, 20, true)]
    [InlineData(0, 0, true)]
    public void Twenty_seconds_left_counts_only_in_the_last_minute(int minute, int second, bool left)
    {
        // 1:00 has a seconds part of 0, which is below 20, so the minute must be checked too.
        Assert.Equal(left, At(minute, second).NSecondsLeft(20));
    }
}
